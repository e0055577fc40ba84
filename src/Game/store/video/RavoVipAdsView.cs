namespace RavoController;

/// <summary>
/// The VIP customer offer: a 10-s tap game for a rewarded video or a 30-s one for diamonds, every tap worth a fifth of
/// one customer's purchase. Closed without playing (or taken away with the market) the offer ends and its cooldown starts.
/// </summary>
public sealed class RavoVipAdsView : RavoVideoOfferView
{
    /// <summary>The diamond price of the place "vip_customer".</summary>
    public int mDiamondCost;

    /// <summary>Per-tap amount, diamond price, the two game lengths.</summary>
    public Text? m_EachTapCountText, m_DiamondCostText, m_DiamondDurationText, m_AdsDurationText;
    /// <summary>The two choices and the close button.</summary>
    public Button? m_WatchAdBtn, m_DiamondBtn, m_BackBtn;
    /// <summary>The continent's cash icon.</summary>
    public Image? m_cashIconImg;

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        mDiamondCost = RavoOfferStore.DiamondCost(p => p.vip_customer);
        m_BackBtn?.OnClick.AddListener(OnBackClick);
        m_WatchAdBtn?.OnClick.AddListener(OnWatchClick);
        m_DiamondBtn?.OnClick.AddListener(OnDiamondClick);
        Set(m_EachTapCountText, NumberUnit.MinifyFormat(Users.GetVipEachTapCount()));
        Set(m_DiamondCostText, mDiamondCost.ToString(CultureInfo.InvariantCulture));
        Set(m_DiamondDurationText, RavoUserDataController.VipCustomerDiamondDuration.ToString(CultureInfo.InvariantCulture) + "s");
        Set(m_AdsDurationText, RavoUserDataController.VipCustomerDuration.ToString(CultureInfo.InvariantCulture) + "s");
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } s) m_cashIconImg.Sprite = s;
    }

    /// <summary>A video for the 10-s game; without the reward the popup stays.</summary>
    public void OnWatchClick()
    {
        if (Busy) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        WatchVideo("play_ad_vip", "ad_vip", () => StartGame(RavoUserDataController.VipCustomerDuration));
    }

    /// <summary>Diamonds for the 30-s game; too few opens the store at its diamonds and the popup stays.</summary>
    public void OnDiamondClick()
    {
        if (Busy) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (!RavoOfferStore.TryPay(mDiamondCost)) return;
        RavoZuBehaviorTrackHelper.TrackBaseEvent("diamond_vip");
        EventLogger.LogEvent("ad_vip", "action", "diamond");
        StartGame(RavoUserDataController.VipCustomerDiamondDuration);
    }

    // The game owns the offer from here: its stop starts the cooldown.
    private void StartGame(int duration)
    {
        Closed = true;
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_VIP_ADS_VIEW);
        var game = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_VIP_TAP_REWARD_VIEW)?.GetComponent<RavoVipTapRewardView>();
        if (game != null) game.Init(duration);
        else RavoVipTapRewardView.EndOffer();
    }

    /// <summary>Closes without playing: the offer ends and its cooldown starts.</summary>
    public void OnBackClick()
    {
        if (Closed) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        Closed = true;
        RavoVipTapRewardView.EndOffer();
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_VIP_ADS_VIEW);
    }

    // Taken away with the market before a choice: the offer ends as if closed, or no VIP would come again until a restart.
    protected override void OnDestroy()
    {
        if (Closed) return;
        Closed = true;
        RavoVipTapRewardView.EndOffer();
    }
}
