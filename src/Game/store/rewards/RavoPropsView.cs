namespace RavoView;

/// <summary>
/// The props popup: the running props with their time left, the owned props with their counts and use buttons, and the
/// combined idle-income multiplier. Kinds used while it is open fly to the props bar when it closes.
/// </summary>
public sealed class RavoPropsView : RavoBasePopupUIView
{
    /// <summary>Running kinds in a line of the running grid.</summary>
    public const int RunningPerLine = 4;

    /// <summary>Entries in a line of the owned list.</summary>
    public const int OwnedPerLine = 3;

    /// <summary>Template of a running cell.</summary>
    public Template? m_UsingPropItemObj;
    /// <summary>Template of an owned entry.</summary>
    public Template? m_NoUsedPropItemObj;
    /// <summary>Template of the highlight over an owned entry's use button.</summary>
    public Template? m_HighlightObj;
    /// <summary>The running grid; it holds nothing but cells.</summary>
    public RectTransform? m_UsingPropContentTra;
    /// <summary>The owned list; its first child is its header, entries follow.</summary>
    public RectTransform? m_PropContentTra;
    /// <summary>Opens the boost overview.</summary>
    public Button? m_BoostViewBtn;
    /// <summary>Opens the store at its boosts.</summary>
    public Button? m_GoShopBtn;
    /// <summary>The combined multiplier.</summary>
    public Text? m_BoostNumText;
    /// <summary>The multiplier's tip.</summary>
    public Text? m_BoostTipsText;
    /// <summary>The popup's background.</summary>
    public Image? m_BGImg;
    /// <summary>Said in the multiplier's place while nothing lifts the income, so its bar is never left empty.</summary>
    public Text? m_NoBoostText;

    /// <summary>Running kind to its cell.</summary>
    public readonly Dictionary<TypeOfProp, RavoUsingPropItem> mAllUsingPropsDic = new();
    /// <summary>Height of a line of the running grid.</summary>
    public float UsingPropSizeY = 290;
    /// <summary>Height of a line of the owned list.</summary>
    public float NotUsedPropSizeY = 460;
    /// <summary>The "+" cell, there only while no kind runs.</summary>
    public GameObject? m_EmptyItemObj;
    /// <summary>Run when the popup closes; set by the opener.</summary>
    public Action? AfterClosePropView;
    /// <summary>Kinds used while the popup is open, in order of first use, without instant cash.</summary>
    public readonly List<TypeOfProp> mCurrentUsedPropList = new();

    private RavoBaseData? _market;
    private bool _closed;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static RavoUserPropModel Props => Users.GetUserCommonData().UserPropModel;

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        EventLogger.LogEvent("dialog_boosts", "action", "show");
        InitUsingGrid();
        InitOwnedList();
        RefreshBoostNum();
        m_BoostViewBtn?.OnClick.AddListener(OpenBoostOverview);
        m_GoShopBtn?.OnClick.AddListener(GoShop);
        SetUIName(RavoViewPrefabName.RAVO_PROPSVIEW);
        if (mAllUsingPropsDic.Count == 0) AddEmptyCell();
        Users.OnUseOutProp += OnUseOutProp;
        Users.OnAddNewUsingProp += OnAddNewUsingProp;
        _market = Users.GetUserCommonData().GetCurrentBaseData();
        if (_market != null) _market.OnBoostCoroutineAction += OnBoostTick;
    }

    // The guide points at the entries once they have their places on screen.
    protected override void Start()
    {
        if (RavoGameView.OnceGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP) != GuideState.Guiding) return;
        var first = OwnedEntries().FirstOrDefault();
        if (first == null) return;
        first.StartGuide();
        var shown = Transform.ChildCount > 1 ? Transform.GetChild(1) as RectTransform : null;
        RavoGuideTriggers.ReportArea(GuideMoment.PropsViewShown, -1, shown, first._UseBtn?.GameObject.RectTransform ?? first.GameObject.RectTransform);
    }

    protected override void OnDestroy()
    {
        Users.OnUseOutProp -= OnUseOutProp;
        Users.OnAddNewUsingProp -= OnAddNewUsingProp;
        if (_market != null) _market.OnBoostCoroutineAction -= OnBoostTick;
    }

    /// <summary>The owned entries now in the list.</summary>
    public IEnumerable<RavoNoUsedPropItem> OwnedEntries() =>
        m_PropContentTra == null ? Enumerable.Empty<RavoNoUsedPropItem>()
            : m_PropContentTra.Children.Select(c => c.GameObject.GetComponent<RavoNoUsedPropItem>()).OfType<RavoNoUsedPropItem>().Where(e => e.IsAlive);

    /// <summary>A cell for each running kind that has none; the "+" cell goes once any runs.</summary>
    public void InitUsingGrid()
    {
        if (m_UsingPropContentTra == null || m_UsingPropItemObj == null) return;
        foreach (var kind in Props.UsingProps.Keys.ToList())
        {
            if (mAllUsingPropsDic.ContainsKey(kind)) continue;
            var cell = m_UsingPropItemObj.Instantiate(m_UsingPropContentTra)?.GetComponent<RavoUsingPropItem>();
            if (cell == null) continue;
            cell.Init(kind);
            mAllUsingPropsDic[kind] = cell;
        }
        if (mAllUsingPropsDic.Count > 0 && m_EmptyItemObj != null) RemoveEmptyCell();
        SizeUsingGrid();
    }

    /// <summary>An entry for each owned kind and duration.</summary>
    public void InitOwnedList()
    {
        if (m_PropContentTra == null || m_NoUsedPropItemObj == null) return;
        foreach (var (kind, byTime) in Props.AllNoUsedProps.ToList())
        {
            foreach (var useTime in byTime.Keys.ToList())
            {
                var entry = m_NoUsedPropItemObj.Instantiate(m_PropContentTra)?.GetComponent<RavoNoUsedPropItem>();
                if (entry == null) continue;
                entry.AfterDestory = SizeOwnedList;
                entry.OnClickUse += used =>
                {
                    if (used != TypeOfProp.InstantCash && !mCurrentUsedPropList.Contains(used)) mCurrentUsedPropList.Add(used);
                };
                entry.Init(kind, useTime);
            }
        }
        SizeOwnedList();
    }

    /// <summary>Lines of the running grid times their height.</summary>
    public void SizeUsingGrid()
    {
        if (m_UsingPropContentTra == null) return;
        var n = m_UsingPropContentTra.ChildCount;
        m_UsingPropContentTra.SizeDelta = m_UsingPropContentTra.SizeDelta with { Y = UsingPropSizeY * ((n - 1) / RunningPerLine + 1) };
    }

    /// <summary>Lines of the owned list (its header counted out) times their height.</summary>
    public void SizeOwnedList()
    {
        if (m_PropContentTra == null) return;
        var n = m_PropContentTra.ChildCount;
        m_PropContentTra.SizeDelta = m_PropContentTra.SizeDelta with { Y = NotUsedPropSizeY * ((n - 1) / OwnedPerLine + 1) };
    }

    /// <summary>The combined idle-income multiplier; hidden at 1.</summary>
    public void RefreshBoostNum()
    {
        var f = RavoBuffDataController.Instance.GetAllIdleCashFactor();
        var boosted = f > 1;
        if (m_BGImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_PropsView, boosted ? "rv_prop_bg_boost" : "rv_prop_bg_no") is { } bg) m_BGImg.Sprite = bg;
        m_BoostNumText?.GameObject.SetActive(boosted);
        m_BoostTipsText?.GameObject.SetActive(boosted);
        m_NoBoostText?.GameObject.SetActive(!boosted);
        if (boosted && m_BoostNumText != null) m_BoostNumText.Value = "x" + NumberUnit.MinifyFormat(f);
    }

    /// <summary>Sound, the opener's action, then the fly of the kinds used meanwhile.</summary>
    public override void CloseAction()
    {
        if (_closed) return;
        _closed = true;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        AfterClosePropView?.Invoke();
        if (mCurrentUsedPropList.Count == 0) return;
        RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW)?.GetComponent<RavoPropUsedAnimView>()?.ShowPropAnim(mCurrentUsedPropList);
    }

    private void OnAddNewUsingProp()
    {
        InitUsingGrid();
        RefreshBoostNum();
    }

    private void OnUseOutProp(TypeOfProp kind)
    {
        if (mAllUsingPropsDic.Remove(kind, out var cell) && cell.IsAlive)
        {
            cell.Transform.SetParent(null, false);
            GameObject.Destroy(cell.GameObject);
        }
        SizeUsingGrid();
        if (mAllUsingPropsDic.Count == 0 && m_EmptyItemObj == null) AddEmptyCell();
        RefreshBoostNum();
    }

    private void OnBoostTick(long seconds)
    {
        if (seconds <= 0) RefreshBoostNum();
    }

    private void AddEmptyCell()
    {
        if (m_UsingPropContentTra == null || m_UsingPropItemObj == null) return;
        var cell = m_UsingPropItemObj.Instantiate(m_UsingPropContentTra)?.GetComponent<RavoUsingPropItem>();
        if (cell == null) return;
        cell.InitEmpty(OnEmptyCell);
        m_EmptyItemObj = cell.GameObject;
        SizeUsingGrid();
    }

    private void RemoveEmptyCell()
    {
        if (m_EmptyItemObj == null) return;
        m_EmptyItemObj.Transform.SetParent(null, false);
        GameObject.Destroy(m_EmptyItemObj);
        m_EmptyItemObj = null;
    }

    // With nothing owned the "+" leads to the store; otherwise it shows where the owned props are used.
    private void OnEmptyCell()
    {
        var entries = OwnedEntries().ToList();
        if (entries.Count == 0)
        {
            GoShop();
            return;
        }
        if (m_HighlightObj == null) return;
        foreach (var entry in entries)
        {
            if (entry.Transform.ChildCount > 1 && entry.Transform.GetChild(1).GameObject.GetComponent<ButtonHighlightAnim>() is { IsAlive: true }) continue;
            var highlight = m_HighlightObj.Instantiate(entry.Transform);
            if (highlight == null) continue;
            highlight.Transform.SetSiblingIndex(1);
            highlight.GetComponent<ButtonHighlightAnim>()?.StartAnim(entry._UseBtn?.GameObject.RectTransform);
        }
    }

    private void OpenBoostOverview()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        EventLogger.LogEvent("dialog_boosts", "action", "total");
        RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_BOOSTOVERVIEW);
    }

    private void GoShop()
    {
        EventLogger.LogEvent("dialog_boosts", "action", "open_shop");
        if (WindowManager.GetPrefab(RavoViewPrefabName.RAVO_STOREVIEW) == null)
        {
            RavoMessageBoxManager.ShowLabelTips("Coming soon");
            return;
        }
        var store = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>();
        if (store != null)
            store.AfterFinishedInit = () =>
            {
                KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
                store.MoveToIncome();
            };
        CloseView();
    }
}
