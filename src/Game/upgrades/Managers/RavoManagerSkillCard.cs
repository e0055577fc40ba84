using System.Diagnostics.CodeAnalysis;

namespace RavoView;

/// <summary>
/// What the manager panel's card and the market overview's card share: the manager's face, the skill's status, countdown
/// and button, and the skill's start from that button. Each card says whose avatar frame it draws into, when its
/// button may start the skill and what else a start reports.
/// </summary>
public abstract class RavoManagerSkillCard : Behaviour
{
    /// <summary>Skill icon.</summary>
    public Image? m_ImgSkill;
    /// <summary>Countdown bar (filled); its parent is the bar's frame.</summary>
    public Image? m_ImageProgress;
    /// <summary>Name.</summary>
    public Text? m_TxtName;
    /// <summary>Level.</summary>
    public Text? m_TxtLevel;
    /// <summary>Skill tip.</summary>
    public Text? m_TxtSkillTip;
    /// <summary>Skill time.</summary>
    public Text? m_TxtSkillTime;
    /// <summary>Skill value.</summary>
    public Text? m_TxtSkillValue;
    /// <summary>Skill name.</summary>
    public Text? m_TxtSkillName;
    /// <summary>Start the skill.</summary>
    public Button? m_BtnSkill;
    /// <summary>The manager shown, or null.</summary>
    public RavoManagerData? mCurrentManagerData;
    /// <summary>The avatar object shown.</summary>
    public GameObject? m_ObjAvator;

    private protected GameObject? BarFrame => m_ImageProgress?.Transform.Parent?.GameObject;

    // The frame the manager's face is drawn into.
    private protected abstract Image? AvatarFrame { get; }

    // Whether this card's button may start a ready skill.
    private protected abstract bool SkillAllowed { get; }

    /// <summary>Face, skill status and skill button.</summary>
    public void RefreshUI()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        ManagerFace.DrawFace(m, m_TxtName, m_TxtLevel, AvatarFrame, m_TxtSkillValue, m_TxtSkillName);
        RefreshSkillStatus();
        RefreshSkillButton();
    }

    /// <summary>Skill status by the countdown: a running countdown is (re)started on the skill host, a ready one shows its active time.</summary>
    public virtual void RefreshSkillStatus()
    {
        if (mCurrentManagerData is { } m) ManagerFace.ShowSkillStatus(m, m_TxtSkillValue, m_TxtSkillName, m_TxtSkillTime, m_TxtSkillTip, m_ImageProgress);
    }

    /// <summary>The skill button: interactable exactly while the skill is ready and the card may start it.</summary>
    public void RefreshSkillButton()
    {
        var m = mCurrentManagerData;
        if (m != null && m_BtnSkill != null) ManagerFace.ShowSkillButton(m, m_BtnSkill, m_ImgSkill, SkillAllowed, StartSkill);
    }

    // What a card reports when its button starts the skill, before the skill starts.
    private protected virtual void OnSkillStarting()
    {
    }

    // The type the start is tracked under.
    private protected abstract ManagerType TrackedType(RavoManagerData m);

    private void StartSkill()
    {
        var m = mCurrentManagerData;
        if (m == null || m_BtnSkill == null || !m_BtnSkill.Interactable) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        OnSkillStarting();
        m_BtnSkill.Interactable = false;
        ManagerFace.SetSprite(m_ImgSkill, ManagerFace.EffectIcon(m.SkillEffectId, false));
        UpgradeServices.StartSkill(m);
        UpgradeServices.Track("activate_manager", TrackedType(m).ToString());
    }

    // The start of a countdown tick: true with the manager when the tick is to be drawn; a card that is gone or shows
    // no manager draws nothing, and the tick for 0 redraws the status and the button instead.
    private protected bool Ticking(int seconds, [NotNullWhen(true)] out RavoManagerData? m)
    {
        m = IsAlive ? mCurrentManagerData : null;
        if (m == null) return false;
        if (seconds != 0) return true;
        RefreshSkillStatus();
        RefreshSkillButton();
        return false;
    }

    private protected void ShowTick(RavoManagerData m, int seconds) =>
        ManagerFace.ShowSkillTick(m, seconds, m_TxtSkillValue, m_TxtSkillName, m_TxtSkillTime, m_TxtSkillTip, m_ImageProgress);
}
