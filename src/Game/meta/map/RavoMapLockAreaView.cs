namespace RavoView;

/// <summary>The lock over a continent no market of which is owned: its price, and the unlock once the previous continent is complete and its price is covered.</summary>
public sealed class RavoMapLockAreaView : Behaviour
{
    /// <summary>Name colour when the continent can be unlocked.</summary>
    public static readonly Color CanUnlockColor = RavoMapMarketView.CanUnlockColor;
    /// <summary>Cost colour while it cannot.</summary>
    public static readonly Color LockedColor = RavoMapMarketView.NotEnoughMoneyColor;

    /// <summary>Tip shown while the previous continent has markets left to buy.</summary>
    public const string PreviousContinentTip = "Unlock all markets of last \ncontinent first";
    /// <summary>Tip shown while the price is not covered.</summary>
    public const string NotEnoughCashTip = "Not Enough Cash";

    /// <summary>The continent (1 to 3).</summary>
    public int AreaIndex = 1;
    /// <summary>The continent's five pins in market order.</summary>
    public RavoMapMarketView[] m_Markets = Array.Empty<RavoMapMarketView>();
    /// <summary>Parent of the tips (none: the heads-up display layer).</summary>
    public Transform? m_MapTra;
    /// <summary>The lock.</summary>
    public Image? m_LockImg;
    /// <summary>The continent's name.</summary>
    public Text? m_NameText;
    /// <summary>The caption beside the cost.</summary>
    public Text? m_StaticCostText;
    /// <summary>The price.</summary>
    public Text? m_CostText;
    /// <summary>The unlock (or tip) button.</summary>
    public Button? m_ClickBtn;

    /// <summary>The continent's first market.</summary>
    public int mFirstMarket;
    /// <summary>No market of the continent is owned.</summary>
    public bool mIsLocked;
    /// <summary>The continent whose cash pays for the first market.</summary>
    public int mCashType;
    /// <summary>The first market's unlock cost.</summary>
    public double mUnlockCost;

    /// <summary>Raised after the continent was bought here, with its first market.</summary>
    public Action<int>? OnUnlocked { get; set; }

    private bool _subscribed;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Start()
    {
        mFirstMarket = 5 * AreaIndex + 1;
        mIsLocked = RavoMarketUnlock.Owned < mFirstMarket;
        mCashType = RavoMarketUnlock.CashType(mFirstMarket);
        SetUi();
    }

    /// <summary>Hides an opened continent; shows a locked one with its price and keeps it in step with the balance.</summary>
    public void SetUi()
    {
        if (!mIsLocked)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        mUnlockCost = RavoMarketUnlock.Cost(mFirstMarket);
        if (m_NameText != null) m_NameText.Value = RavoMapNames.GetMapAreaName(AreaIndex);
        if (m_CostText != null) m_CostText.Value = NumberUnit.MinifyFormat(mUnlockCost);
        RefreshLockUI();
        if (_subscribed) return;
        Users.OnCashChanged += RefreshLockUI;
        _subscribed = true;
    }

    /// <summary>Every previous market owned and the price covered.</summary>
    public bool CanUnlock() => RavoMarketUnlock.Owned >= mFirstMarket - 1 && RavoMarketUnlock.CanPay(mFirstMarket);

    /// <summary>The look and the button follow the balance and the owned markets.</summary>
    public void RefreshLockUI()
    {
        if (!mIsLocked) return;
        var can = CanUnlock();
        if (m_LockImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MapView, can ? "rv_map_city_unlocked" : "rv_map_city_locked") is { } s) m_LockImg.Sprite = s;
        if (m_NameText != null) m_NameText.Color = can ? CanUnlockColor : Color.White;
        var cost = can ? Color.White : LockedColor;
        if (m_StaticCostText != null) m_StaticCostText.Color = cost;
        if (m_CostText != null) m_CostText.Color = cost;
        if (m_ClickBtn == null) return;
        m_ClickBtn.OnClick.RemoveAllListeners();
        m_ClickBtn.OnClick.AddListener(can ? UnlockClick : TipClick);
    }

    /// <summary>Buys the continent's first market; the player stays on the map with it selected.</summary>
    public void UnlockClick()
    {
        if (!mIsLocked || !CanUnlock() || !RavoMarketUnlock.Buy(mFirstMarket)) return;
        mIsLocked = false;
        GameObject.SetActive(false);
        foreach (var pin in m_Markets) pin.Refresh();
        if (m_Markets.Length > 0) m_Markets[0].ChangeClick();
        RavoRewardViewController.ShowMarketUnlockedView(mFirstMarket, null);
        OnUnlocked?.Invoke(mFirstMarket);
    }

    /// <summary>Says why the continent cannot be unlocked.</summary>
    public void TipClick()
    {
        var tip = RavoMarketUnlock.Owned < mFirstMarket - 1 ? PreviousContinentTip : NotEnoughCashTip;
        RavoMessageBoxManager.ShowLabelTips(tip, m_MapTra?.GameObject, 3f);
    }

    protected override void OnDestroy()
    {
        if (_subscribed) Users.OnCashChanged -= RefreshLockUI;
    }
}
