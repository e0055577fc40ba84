namespace RavoView;

/// <summary>The read-only manager card of the sell popup: always the ready face.</summary>
public sealed class RavoManagerBaseItem : Behaviour
{
    /// <summary>Avatar frame.</summary>
    public Image? m_ImgAvator;
    /// <summary>Skill icon.</summary>
    public Image? m_ImgSkill;
    /// <summary>Name.</summary>
    public Text? m_TxtName;
    /// <summary>Level.</summary>
    public Text? m_TxtLevel;
    /// <summary>Skill time.</summary>
    public Text? m_TxtSkillTime;
    /// <summary>Skill value.</summary>
    public Text? m_TxtSkillValue;
    /// <summary>Skill name.</summary>
    public Text? m_TxtSkillName;
    /// <summary>The manager shown.</summary>
    public RavoManagerData? mCurrentManagerData;
    /// <summary>The avatar object shown.</summary>
    public GameObject? m_ObjAvator;

    /// <summary>Stores the manager and draws the card.</summary>
    public void Refresh(RavoManagerData manager)
    {
        mCurrentManagerData = manager;
        RefreshUI();
    }

    /// <summary>Draws the face and the ready skill status.</summary>
    public void RefreshUI()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        ManagerFace.DrawFace(m, m_TxtName, m_TxtLevel, m_ImgAvator, m_TxtSkillValue, m_TxtSkillName);
        ManagerFace.SetSprite(m_ImgSkill, ManagerFace.EffectIcon(m.SkillEffectId, false));
        if (m_TxtSkillTime != null)
        {
            m_TxtSkillTime.Value = ManagerFace.SkillTimeText(m.SkillActiveTime);
            m_TxtSkillTime.Color = ManagerFace.LevelColor(m.Level);
        }
    }
}
