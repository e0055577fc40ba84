namespace RavoController;

/// <summary>
/// The bus offer: a busload of N extra customers (20 to 40, drawn at opening) for a rewarded video, or 2N for diamonds.
/// However the popup goes (a choice, the back button, or taken away with the market), the offer ends and its cooldown starts.
/// </summary>
public sealed class RavoBusAdsView : RavoVideoOfferView
{
    /// <summary>Fewest and most customers a video brings.</summary>
    public const int MinCustomers = 20, MaxCustomers = 40;

    /// <summary>Offer text, video amount, diamond price, diamond amount.</summary>
    public Text? m_TxtTip, m_TxtAdsTip, m_TxtDiamondCost, m_TxtDiamondTip;
    /// <summary>The two choices and the close button.</summary>
    public Button? m_WatchAdBtn, m_DiamondBtn, m_BackBtn;

    /// <summary>N, the customers for the video.</summary>
    public int mBusCustomerNum;

    /// <summary>The diamond price of the place "bus".</summary>
    public int mDiamondCost;

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        mBusCustomerNum = RavoDice.Instance.Bus.Next(MinCustomers, MaxCustomers + 1);
        mDiamondCost = RavoOfferStore.DiamondCost(p => p.bus);
        Set(m_TxtTip, "+" + mBusCustomerNum.ToString(CultureInfo.InvariantCulture) + " " + RavoGameDataController.Instance.GetLocalizationText("Reward_Ads_Tip_4"));
        Set(m_TxtAdsTip, "+" + mBusCustomerNum.ToString(CultureInfo.InvariantCulture));
        Set(m_TxtDiamondCost, mDiamondCost.ToString(CultureInfo.InvariantCulture));
        Set(m_TxtDiamondTip, "+" + (2 * mBusCustomerNum).ToString(CultureInfo.InvariantCulture));
    }

    protected override void Start()
    {
        m_BackBtn?.OnClick.AddListener(Close);
        m_WatchAdBtn?.OnClick.AddListener(OnWatchClick);
        m_DiamondBtn?.OnClick.AddListener(OnDiamondClick);
    }

    /// <summary>A video for N customers; without the reward the popup stays.</summary>
    public void OnWatchClick()
    {
        if (Busy) return;
        WatchVideo("play_ad_bus", "ad_bus", () =>
        {
            var n = mBusCustomerNum;
            Close();
            Users.AddBusCustomers(n);
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUS_COMING, false, 1f, 0f);
        });
    }

    /// <summary>2N customers for diamonds; too few opens the store at its diamonds and the popup stays.</summary>
    public void OnDiamondClick()
    {
        if (Busy) return;
        if (!RavoOfferStore.TryPay(mDiamondCost)) return;
        RavoZuBehaviorTrackHelper.TrackBaseEvent("diamond_bus");
        EventLogger.LogEvent("ad_bus", "action", "diamond");
        var n = 2 * mBusCustomerNum;
        Close();
        Users.AddBusCustomers(n);
    }

    /// <summary>Closes the popup; the offer ends and its cooldown starts now.</summary>
    public void Close()
    {
        if (Closed) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        End();
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_BUS_ADS_VIEW);
    }

    private void End()
    {
        if (Closed) return;
        Closed = true;
        var ads = Users.GetUserCommonData().AdsShowDataModel;
        ads.isBusAdsShown = false;
        ads.BusAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
    }

    // Taken away with the market: the offer still ends, or no bus would come again until a restart.
    protected override void OnDestroy() => End();
}
