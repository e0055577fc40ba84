namespace RavoView;

/// <summary>Celebrates a skill bought for the first time: its node and the text of its level.</summary>
public sealed class RavoSkillUnlockedView : RavoBasePopupUIView
{
    /// <summary>The skill's node (no taps, no arrow).</summary>
    public RavoSkillItem? m_SkillItem;
    /// <summary>The level's text.</summary>
    public Text? m_TxtDes;
    /// <summary>The sparkle that grows in and out.</summary>
    public Transform? m_TFParticle;

    private bool _closing;

    protected override void Awake()
    {
        SetUIName(RavoViewPrefabName.RAVO_SKILLUNLOCKEDVIEW);
        if (m_TFParticle == null) return;
        m_TFParticle.LocalScale = Vector3.Zero;
        m_TFParticle.TweenScale(1f, 0.1f);
    }

    /// <summary>Shows a skill of a category at its current level.</summary>
    public void Init(int id, int category)
    {
        m_SkillItem?.UpdateInfo(id, category, false);
        if (m_TxtDes != null) m_TxtDes.Value = RavoSkillTreeHelper.GetSkillEffectDescription(id, RavoBuffDataController.Instance.GetBuffCommonData().GetSkillLevel(id));
    }

    /// <inheritdoc />
    public override void CloseAction()
    {
        if (_closing) return;
        _closing = true;
        if (m_BackBtn != null) m_BackBtn.Interactable = false;
        m_TFParticle?.TweenScale(0f, 0.1f);
    }
}
