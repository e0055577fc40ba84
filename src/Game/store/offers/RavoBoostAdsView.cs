namespace RavoView;

/// <summary>
/// The special boost offer: the kind's boost for 30 s after a rewarded video or for 120 s for diamonds. Only one grant
/// is ever made by one popup, and a popup that goes away without a grant (back, or torn down with the market) ends
/// the offer, so the next one can come after its cooldown.
/// </summary>
public sealed class RavoBoostAdsView : Behaviour
{
    /// <summary>The kind on offer.</summary>
    public RewardAdsType mCurAdsType;
    /// <summary>Diamond price of the 120-s boost.</summary>
    public int mDiamondCost;
    /// <summary>The kind's picture.</summary>
    public Image? m_BoostIconImg;
    /// <summary>What the boost does.</summary>
    public Text? m_DescriptionText;
    /// <summary>Diamond price.</summary>
    public Text? m_DiamondCostText;
    /// <summary>Duration bought with diamonds.</summary>
    public Text? m_DiamondDurationText;
    /// <summary>Duration bought with a video.</summary>
    public Text? m_AdsDurationText;
    /// <summary>Watch a video.</summary>
    public Button? m_WatchAdBtn;
    /// <summary>Pay diamonds.</summary>
    public Button? m_DiamondBtn;
    /// <summary>Close without a choice.</summary>
    public Button? m_BackBtn;

    private bool _granted;
    private bool _ended;
    private bool _bound;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>True once this popup started a boost.</summary>
    public bool Granted => _granted;

    /// <summary>Shows the offer of a kind.</summary>
    public void Init(RewardAdsType kind)
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        mCurAdsType = kind;
        mDiamondCost = Math.Max(0, NuboClient.NuboConfigCache.Instance.RemoteConfig.ads_display_config?.special_boost?.diamond_cost ?? 0);
        if (m_BoostIconImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_RewardAdsView, RavoSpecialBoost.PopupIcon(kind)) is { } icon)
            m_BoostIconImg.Sprite = icon;
        if (m_DescriptionText != null) m_DescriptionText.Value = RavoSpecialBoost.Description(kind, RavoGameView.Localized);
        if (m_DiamondCostText != null) m_DiamondCostText.Value = mDiamondCost.ToString(CultureInfo.InvariantCulture);
        if (m_DiamondDurationText != null) m_DiamondDurationText.Value = RavoUserDataController.BoostEffectDiamondDuration.ToString(CultureInfo.InvariantCulture) + "s";
        if (m_AdsDurationText != null) m_AdsDurationText.Value = RavoUserDataController.BoostEffectDuration.ToString(CultureInfo.InvariantCulture) + "s";
        if (_bound) return;
        _bound = true;
        m_BackBtn?.OnClick.AddListener(Back);
        m_WatchAdBtn?.OnClick.AddListener(WatchVideo);
        m_DiamondBtn?.OnClick.AddListener(PayDiamonds);
    }

    private void WatchVideo()
    {
        if (_granted || _ended) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoAdsShowController.Instance.ShowVideo(RavoSpecialBoost.AdPlace, (reward, _) =>
        {
            // A popup already gone has ended its offer; a late or second report grants nothing.
            if (!reward || _granted || _ended || !IsAlive) return;
            Grant(RavoUserDataController.BoostEffectDuration);
            RavoZuBehaviorTrackHelper.TrackAdsSpecialBoost(RavoSpecialBoost.TypeWord(mCurAdsType), "watch");
            EventLogger.LogEvent("ad_specialboost", "action", "watch");
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_BOOST_ADS_VIEW);
        }, Transform);
    }

    private void PayDiamonds()
    {
        if (_granted || _ended) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (Users.GetUserCommonData().SuperCash >= mDiamondCost)
        {
            RavoZuBehaviorTrackHelper.TrackDiamondSpecialBoost(RavoSpecialBoost.TypeWord(mCurAdsType));
            EventLogger.LogEvent("ad_specialboost", "action", "diamond");
            Users.ChangeSuperCash(false, mDiamondCost);
            Grant(RavoUserDataController.BoostEffectDiamondDuration);
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_BOOST_ADS_VIEW);
            return;
        }
        var store = WindowManager.GetPrefab(RavoViewPrefabName.RAVO_STOREVIEW) == null
            ? null
            : RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>();
        if (store != null) store.AfterFinishedInit = store.MoveToDiamond;
        else RavoMessageBoxManager.ShowLabelTips(RavoGameView.Localized("Base_Tip_12"), GameObject);
    }

    // From here the offer belongs to the running boost, whose end ends it.
    private void Grant(int seconds)
    {
        _granted = true;
        Users.StartAdsBoostEffect(mCurAdsType, seconds);
    }

    private void Back()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        EndWithoutGrant();
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_BOOST_ADS_VIEW);
    }

    private void EndWithoutGrant()
    {
        if (_granted || _ended) return;
        _ended = true;
        RavoSpecialBoost.EndOffer();
    }

    protected override void OnDestroy() => EndWithoutGrant();
}
