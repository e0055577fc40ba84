namespace RavoView;

/// <summary>One market's pin on the world map: its look by state, selection, entering, unlocking and the idle-cash label.</summary>
public sealed class RavoMapMarketView : Behaviour
{
    /// <summary>Name colour of an affordable next market.</summary>
    public static readonly Color CanUnlockColor = Hex("#ffe100");
    /// <summary>Cost colour while the next market is not affordable.</summary>
    public static readonly Color NotEnoughMoneyColor = Hex("#ff6f6f");
    /// <summary>Picture tint of a market not owned.</summary>
    public static readonly Color LockedBgColor = Hex("#c9c9c9");
    /// <summary>Rest scale of the building and market pictures.</summary>
    public static readonly Vector2 BuildingScale = new(0.8f, 0.8f);

    /// <summary>The market (1 to 20).</summary>
    public int MarketIndex = 1;
    /// <summary>The pin's state, computed when it is refreshed.</summary>
    public CityStatus mStatus;
    /// <summary>The continent whose cash pays for the market.</summary>
    public int mCashType;
    /// <summary>Income factor of the market's first level.</summary>
    public int mFactor = 1;
    /// <summary>The market's unlock cost.</summary>
    public double mUnlockCost;
    /// <summary>The affordable look is on (it stays on).</summary>
    public bool mHasEnoughMoney;
    /// <summary>A locked look has been applied.</summary>
    public bool mHasInit;
    /// <summary>The unlock hint was shown.</summary>
    public bool mIsShowTip;
    /// <summary>The highlight's current amount.</summary>
    public float mLerp;
    /// <summary>A highlight runs.</summary>
    public bool mMapClicked;

    /// <summary>Idle cash.</summary>
    public Text? m_CashText;
    /// <summary>The caption beside the cost.</summary>
    public Text? m_StaticCostText;
    /// <summary>The unlock cost.</summary>
    public Text? m_CostText;
    /// <summary>The name in capitals.</summary>
    public Text? m_NameTitleText;
    /// <summary>The name.</summary>
    public Text? m_NameText;
    /// <summary>The factor of a locked market.</summary>
    public Text? m_FactorText;
    /// <summary>The factor of an owned market.</summary>
    public Text? m_FactorTitleText;
    /// <summary>The pin itself.</summary>
    public Button? m_ClickBtn;
    /// <summary>Enters the market.</summary>
    public Button? m_ChangeBtn;
    /// <summary>The change button's caption.</summary>
    public Text? m_ChangeText;
    /// <summary>Shown for the selected (at first the current) market.</summary>
    public GameObject? m_UnlockedCurrentGroup;
    /// <summary>Shown for an owned market that is not selected.</summary>
    public GameObject? m_UnlockedOtherGroup;
    /// <summary>Shown for the next two markets.</summary>
    public GameObject? m_LockedGroup;
    /// <summary>Shown for markets further ahead.</summary>
    public GameObject? m_UnknownGroup;
    /// <summary>Shown for every owned market.</summary>
    public GameObject? m_UnlockedGroup;
    /// <summary>The lock of a locked market.</summary>
    public Image? m_LockIcon;
    /// <summary>The market picture that carries the highlight.</summary>
    public Image? m_BgImg;
    /// <summary>The cost's currency icon.</summary>
    public Image? m_CostCashIcon;
    /// <summary>The building and market pictures.</summary>
    public Transform? m_BuildingTra, m_MarketTra;
    /// <summary>The cost groups, kept at one size on screen.</summary>
    public Transform? m_UnlockCostTra, m_LockCostTra;
    /// <summary>Where the unlock hint points.</summary>
    public RectTransform? m_TipTra;

    /// <summary>Raised with the market when the pin is selected; set by the map.</summary>
    public Action<int>? OnMapClicked;
    /// <summary>The map view's transform, parent of the pin's tips; set by the map.</summary>
    public Transform? mMapTra;
    /// <summary>The map, whose zoom the labels follow; set by the map.</summary>
    public RavoMapView? mMap;

    private Tween? _lerpTween;
    private bool _cashSubscribed;
    private bool _scaleSubscribed;
    private Material? _material;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private static Color Hex(string html) => Color.TryParseHtml(html, out var c) ? c : Color.White;

    protected override void Awake() => Refresh();

    /// <summary>Computes the state, the figures and the look; run again after the pin's continent is opened.</summary>
    public void Refresh()
    {
        InitStatus();
        InitData();
        InitUI();
    }

    /// <summary>The pin's state from the owned markets and the current one.</summary>
    public void InitStatus()
    {
        var a = Users.GetUserCommonData();
        mStatus = StatusOf(MarketIndex, a.BaseDataList.Count, a.CurrentIndex);
    }

    /// <summary>The state of market <paramref name="m"/> with <paramref name="owned"/> markets owned and <paramref name="current"/> on screen.</summary>
    public static CityStatus StatusOf(int m, int owned, int current)
    {
        if ((m - 1) / 5 * 5 >= owned) return CityStatus.LockedArea;
        if (m > owned + 2) return CityStatus.Unknown;
        if (m == owned + 1) return CityStatus.Locked;
        if (m == owned + 2) return CityStatus.LockedPreview;
        return m == current ? CityStatus.UnlockedCurrent : CityStatus.UnlockedOther;
    }

    /// <summary>Cash type, unlock cost and factor of the market's first level.</summary>
    public void InitData()
    {
        mCashType = RavoMarketUnlock.CashType(MarketIndex);
        var row = RavoGameDataController.Instance.GetRavoFactorData(MarketIndex, 0);
        mUnlockCost = row?.UnlockCost ?? double.PositiveInfinity;
        mFactor = row?.Factor ?? 1;
    }

    /// <summary>The look of the state.</summary>
    public void InitUI()
    {
        var name = RavoMapNames.GetMapCityName(MarketIndex - 1);
        if (m_NameText != null) m_NameText.Value = name;
        if (m_NameTitleText != null) m_NameTitleText.Value = name.ToUpperInvariant();
        var factor = "x" + mFactor.ToString(CultureInfo.InvariantCulture) + "00%";
        if (m_FactorTitleText != null) m_FactorTitleText.Value = factor;
        RavoMapCityPrestigeItem.SetCashIcon(m_CostCashIcon, mCashType);
        m_ChangeBtn?.OnClick.RemoveAllListeners();
        m_ClickBtn?.OnClick.RemoveAllListeners();
        if (m_ClickBtn != null) m_ClickBtn.Interactable = true;
        switch (mStatus)
        {
            case CityStatus.Unknown:
                Groups(unknown: true);
                if (m_ClickBtn != null) m_ClickBtn.Interactable = false;
                Tint(LockedBgColor);
                break;
            case CityStatus.Locked:
            case CityStatus.LockedPreview:
                Groups(locked: true);
                if (m_FactorText != null) m_FactorText.Value = factor;
                Tint(LockedBgColor);
                if (mStatus == CityStatus.LockedPreview)
                {
                    if (m_CostText != null) m_CostText.Value = "???";
                    if (m_NameText != null) m_NameText.Value = "????";
                    InitLockedPreviewUI();
                }
                else
                {
                    if (m_CostText != null) m_CostText.Value = NumberUnit.MinifyFormat(mUnlockCost);
                    RefreshLockUI();
                    if (!_cashSubscribed) Users.OnCashChanged += RefreshLockUI;
                    _cashSubscribed = true;
                }
                FollowZoom();
                break;
            case CityStatus.UnlockedCurrent:
            case CityStatus.UnlockedOther:
                var current = mStatus == CityStatus.UnlockedCurrent;
                Groups(unlocked: true, current: current, other: !current);
                if (m_ChangeText != null) m_ChangeText.Value = RavoGameDataController.Instance.GetLocalizationText(current ? "Map_Tip_2" : "View_Static_Map_Tip1");
                Tint(Color.White);
                m_ChangeBtn?.OnClick.AddListener(EnterMarket);
                m_ClickBtn?.OnClick.AddListener(ChangeClick);
                // One material per pin: the highlight of one pin must not light the others.
                _material ??= new Material(Material.ColorLerp) { Name = "Material/Shader/ColorLerp" };
                if (m_BgImg != null) m_BgImg.Material = _material;
                RefreshCash();
                FollowZoom();
                break;
            case CityStatus.LockedArea:
                Groups();
                break;
        }
    }

    private void Groups(bool unknown = false, bool locked = false, bool unlocked = false, bool current = false, bool other = false)
    {
        m_UnknownGroup?.SetActive(unknown);
        m_LockedGroup?.SetActive(locked);
        m_UnlockedGroup?.SetActive(unlocked);
        m_UnlockedCurrentGroup?.SetActive(current);
        m_UnlockedOtherGroup?.SetActive(other);
    }

    private void Tint(Color color)
    {
        if (m_BgImg != null) m_BgImg.Color = color;
    }

    private void FollowZoom()
    {
        if (mMap == null) return;
        OnScaleChanged(mMap.MapScale);
        if (_scaleSubscribed) return;
        mMap.ScaleChanged += OnScaleChanged;
        _scaleSubscribed = true;
    }

    /// <summary>The grey look of a market that cannot be bought yet.</summary>
    public void InitLockedPreviewUI()
    {
        mHasInit = true;
        SetLock("rv_map_city_locked");
        if (m_NameText != null) m_NameText.Color = Color.White;
        CostColor(NotEnoughMoneyColor);
        if (mStatus != CityStatus.Locked || m_ClickBtn == null) return;
        m_ClickBtn.OnClick.RemoveAllListeners();
        m_ClickBtn.OnClick.AddListener(NotEnoughMoneyClick);
    }

    private void SetLock(string sprite)
    {
        if (m_LockIcon != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MapView, sprite) is { } s) m_LockIcon.Sprite = s;
    }

    private void CostColor(Color color)
    {
        if (m_StaticCostText != null) m_StaticCostText.Color = color;
        if (m_CostText != null) m_CostText.Color = color;
    }

    /// <summary>The next market's look follows the balance: once affordable it shows so, and a tap buys it.</summary>
    public void RefreshLockUI()
    {
        if (mStatus != CityStatus.Locked) return;
        if (!mHasEnoughMoney && RavoMarketUnlock.CanPay(MarketIndex))
        {
            mHasEnoughMoney = true;
            mHasInit = true;
            SetLock("rv_map_city_unlocked");
            if (m_NameText != null) m_NameText.Color = CanUnlockColor;
            CostColor(Color.White);
            if (m_ClickBtn != null)
            {
                m_ClickBtn.OnClick.RemoveAllListeners();
                m_ClickBtn.OnClick.AddListener(EnterMarket);
            }
            CheckShowUnlockTip();
            return;
        }
        if (!mHasInit) InitLockedPreviewUI();
    }

    /// <summary>The idle cash the market holds for collecting.</summary>
    public void RefreshCash()
    {
        if (m_CashText == null || !Users.GetUserCommonData().BaseDataList.TryGetValue(MarketIndex, out var b)) return;
        m_CashText.Value = NumberUnit.FloorMinifyFormat(b.HasIdleCash + b.HasBoostIdleCash);
    }

    /// <summary>A tap on an owned market's pin: it becomes the selected one.</summary>
    public void ChangeClick()
    {
        if (m_UnlockedCurrentGroup is { ActiveSelf: false } && m_ChangeBtn != null)
        {
            var t = m_ChangeBtn.Transform;
            var rest = t.LocalScale;
            t.LocalScale = rest * 0.7f;
            Tween.NewSequence().Append(t.TweenScale(rest, 0.1f)).Append(t.TweenScale(rest * 1.2f, 0.1f)).Append(t.TweenScale(rest, 0.1f)).SetTarget(t);
        }
        Pop(m_BuildingTra);
        Pop(m_MarketTra);
        m_UnlockedCurrentGroup?.SetActive(true);
        m_UnlockedOtherGroup?.SetActive(false);
        if (mMap != null) OnScaleChanged(mMap.MapScale);

        mLerp = 0.001f;
        mMapClicked = true;
        _lerpTween?.Kill();
        _lerpTween = Tween.NewSequence()
            .Append(Tween.To(() => mLerp, v => mLerp = v, 0.5f, 0.25f))
            .Append(Tween.To(() => mLerp, v => mLerp = v, 0f, 0.25f))
            .SetTarget(this);
        OnMapClicked?.Invoke(MarketIndex);
    }

    private static void Pop(Transform? t)
    {
        if (t == null) return;
        Tween.KillTweensOf(t, true);
        var s = new Vector3(BuildingScale, 1f);
        t.LocalScale = s * 0.7f;
        Tween.NewSequence().Append(t.TweenScale(s, 0.1f)).Append(t.TweenScale(s * 1.2f, 0.1f)).Append(t.TweenScale(s, 0.1f)).SetTarget(t);
    }

    /// <summary>Another pin was selected.</summary>
    public void OtherClick()
    {
        m_UnlockedCurrentGroup?.SetActive(false);
        if (MarketIndex != Users.GetUserCommonData().CurrentIndex) m_UnlockedOtherGroup?.SetActive(true);
    }

    protected override void Update()
    {
        if (!mMapClicked || mLerp < 0) return;
        _material?.SetFloat("_Lerp", mLerp);
        if (mLerp <= 0) mMapClicked = false;
    }

    /// <summary>Enters an owned market, or buys the next one when its cash covers the cost now.</summary>
    public void EnterMarket()
    {
        if (mMap is { Leaving: true }) return;
        var owned = RavoMarketUnlock.Owned;
        var unlocking = MarketIndex == owned + 1;
        if (unlocking && !RavoMarketUnlock.CanPay(MarketIndex))
        {
            NotEnoughMoneyClick();
            return;
        }
        string label;
        if (m_LockedGroup is { ActiveSelf: true })
        {
            EventLogger.LogEvent("new_market", "action", "unlock");
            label = "unlock_market_1";
        }
        else label = "enter";
        EventLogger.LogEvent("map_scene", "click", label);

        if (unlocking)
        {
            if (!RavoMarketUnlock.Buy(MarketIndex)) return;
            mMap?.OpenUnlockedMarket(MarketIndex);
            return;
        }
        if (MarketIndex == Users.GetUserCommonData().CurrentIndex)
        {
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAPVIEW);
            return;
        }
        if (mMap != null) mMap.GoTo(MarketIndex);
        else RavoGameWindowController.Instance.ChangeToOtherMap(MarketIndex);
    }

    /// <summary>The next market cannot be paid.</summary>
    public void NotEnoughMoneyClick()
    {
        EventLogger.LogEvent("map_scene", "click", "unlock_market_0");
        RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_6"), mMapTra?.GameObject, 3f);
    }

    /// <summary>Keeps the change button and the cost labels at about one size on screen whatever the zoom.</summary>
    public void OnScaleChanged(Vector3 scale)
    {
        if (scale.X <= 0) return;
        var s = 0.642f / scale.X + 0.708f;
        var v = new Vector3(s, s, 1f);
        if (m_ChangeBtn != null) m_ChangeBtn.Transform.LocalScale = v;
        if (m_UnlockCostTra != null) m_UnlockCostTra.LocalScale = v;
        if (m_LockCostTra != null) m_LockCostTra.LocalScale = v;
    }

    /// <summary>Once per pin, after the player has met the unlock guide: an arrow over the affordable market.</summary>
    public void CheckShowUnlockTip()
    {
        if (mIsShowTip || RavoGameView.OnceGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET) != GuideState.Complete) return;
        mIsShowTip = true;
        RavoGuideTriggers.ShowHint(m_TipTra ?? GameObject.RectTransform, GuideHintLook.ArrowOnly);
    }

    /// <summary>Sets the map view's transform.</summary>
    public void InitTF(Transform mapTra) => mMapTra = mapTra;

    protected override void OnDestroy()
    {
        if (_cashSubscribed) Users.OnCashChanged -= RefreshLockUI;
        if (_scaleSubscribed && mMap != null) mMap.ScaleChanged -= OnScaleChanged;
        _lerpTween?.Kill();
    }
}
