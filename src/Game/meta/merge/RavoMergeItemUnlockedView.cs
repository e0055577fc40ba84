namespace RavoView;

/// <summary>Announces a tile level reached for the first time on a floor, with the income bonus it gives; runs the board's next step when closed.</summary>
public sealed class RavoMergeItemUnlockedView : RavoBasePopupUIView
{
    /// <summary>Goods name and level.</summary>
    public Text? m_TitleText;
    /// <summary>The income bonus.</summary>
    public Text? m_TipText;
    /// <summary>The new tile, shown only.</summary>
    public RavoMergeGridItem? m_ShowItem;
    /// <summary>The shine behind the tile.</summary>
    public RectTransform? m_ParticleTra;

    private bool _closing;

    /// <summary>Raised when the popup is gone.</summary>
    public event Action? OnCloseView;

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        SetUIName(RavoViewPrefabName.RAVO_MERGE_ITEM_UNLOCKED_VIEW);
    }

    /// <summary>Shows a floor's (0-based) new level; <paramref name="after"/> runs once the popup is gone.</summary>
    public void Init(int floor, int level, Action? after)
    {
        if (after != null) OnCloseView += after;
        if (m_TitleText != null) m_TitleText.Value = RavoGoodsManager.Instance.GetGoodsName(floor) + " " + level.ToString(CultureInfo.InvariantCulture);
        m_ShowItem?.Init(null, floor, level, -1);
        var row = RavoMergeBoard.Open(floor).Row(level);
        if (m_TipText != null)
        {
            var bonus = NumberUnit.MinifyFormat(((row?.ProfitCoefficient ?? 1) - 1) * 100);
            m_TipText.Value = string.Format(CultureInfo.InvariantCulture, ViewKit.Text("View_Static_Merge_Unlocked_Tip1"), bonus);
            m_TipText.Color = RavoMergeGridItem.ColorOf(level);
        }
        if (m_ParticleTra == null) return;
        m_ParticleTra.LocalScale = Vector3.Zero;
        m_ParticleTra.TweenScale(1f, 0.1f).SetUnscaled().SetTarget(m_ParticleTra);
    }

    public override void CloseAction()
    {
        if (_closing) return;
        _closing = true;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        if (m_BackBtn != null) m_BackBtn.Interactable = false;
        m_ParticleTra?.TweenScale(0f, 0.1f).SetUnscaled().SetTarget(m_ParticleTra);
    }

    protected override void OnDestroy()
    {
        var after = OnCloseView;
        OnCloseView = null;
        after?.Invoke();
    }
}
