namespace RavoView;

/// <summary>The one popup that announces every reward, purchase and prop use: title, icon with a burst, description, claim.</summary>
public sealed class RavoBoughtOrUseView : Behaviour
{
    /// <summary>Scale the burst grows to: its template is built that many times smaller than it shows.</summary>
    public const float ParticleScale = 1300f;

    /// <summary>Claim (close).</summary>
    public Button? m_ClaimBtn;
    /// <summary>Description.</summary>
    public Text? m_DescriptionText;
    /// <summary>Title.</summary>
    public Text? m_TitleText;
    /// <summary>Icon, at its sprite's native size.</summary>
    public Image? m_IconImg;
    /// <summary>Parent of the burst; where most currency flies start.</summary>
    public Transform? m_ParticleContainerTra;
    /// <summary>The burst's template.</summary>
    public Template? m_PropParticleObj;
    /// <summary>The prestige block, hidden unless a prestige is announced.</summary>
    public GameObject? m_PrestigeObj;
    /// <summary>Prestige income factor.</summary>
    public Text? m_PrestigeIncomeText;
    /// <summary>Prestige diamonds; where the prestige and subscription diamond flies start.</summary>
    public Text? m_PrestigeDiamondText;

    /// <summary>The live burst, or none.</summary>
    public GameObject? mCurParticleObj;

    /// <summary>Run after the popup closed on claim; the entry that opened it sets it.</summary>
    public Action? OnCloseView;

    private bool _claimed;

    /// <summary>Where most currency flies start.</summary>
    public Transform? ParticleContainerTra => m_ParticleContainerTra;

    /// <summary>Where the prestige and subscription diamond flies start.</summary>
    public Transform? PrestigeDiamondTrans => m_PrestigeDiamondText?.Transform;

    protected override void Start() => m_ClaimBtn?.OnClick.AddListener(Claim);

    /// <summary>Sets the title.</summary>
    public void SetTitle(string text)
    {
        if (m_TitleText != null) m_TitleText.Value = text;
    }

    /// <summary>Sets the description.</summary>
    public void SetDescriptionText(string text)
    {
        if (m_DescriptionText != null) m_DescriptionText.Value = text;
    }

    /// <summary>Shows a sprite as the icon at its native size; without one the icon keeps what it has, and an icon with no picture stays hidden.</summary>
    public void SetImage(Sprite? sprite)
    {
        if (m_IconImg == null) return;
        if (sprite != null)
        {
            m_IconImg.Sprite = sprite;
            m_IconImg.SetNativeSize();
        }

        // An image without a sprite would be drawn as a plain white square.
        m_IconImg.GameObject.SetActive(m_IconImg.Sprite != null);
    }

    /// <summary>Makes (for Prop) and grows the burst.</summary>
    public void SetParticle(TypeOfParticle type)
    {
        if (type == TypeOfParticle.Prop && m_PropParticleObj != null && m_ParticleContainerTra != null && mCurParticleObj == null)
            mCurParticleObj = m_PropParticleObj.Instantiate(m_ParticleContainerTra);
        if (mCurParticleObj == null) return;
        mCurParticleObj.Transform.LocalScale = Vector3.Zero;
        mCurParticleObj.Transform.TweenScale(ParticleScale, 0.1f).SetTarget(mCurParticleObj.Transform);
    }

    /// <summary>Shows the prestige block with the new income factor and the diamonds it paid.</summary>
    public void PrestigeSuccessful(float incomeFactor, int diamonds)
    {
        m_PrestigeObj?.SetActive(true);
        if (m_PrestigeIncomeText != null) m_PrestigeIncomeText.Value = incomeFactor.ToString(CultureInfo.InvariantCulture) + "x";
        if (m_PrestigeDiamondText != null) m_PrestigeDiamondText.Value = NumberUnit.MinifyFormat(diamonds);
    }

    /// <summary>Closes the popup, then runs its close action; a second tap does nothing.</summary>
    public void Claim()
    {
        if (_claimed) return;
        _claimed = true;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW, OnCloseView);
        if (mCurParticleObj != null) mCurParticleObj.Transform.TweenScale(0f, 0.1f).SetTarget(mCurParticleObj.Transform);
    }
}
