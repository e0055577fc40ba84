using RavoView;

namespace RavoController;

/// <summary>
/// The offline-earnings popup: what the market earned while the player was away, to collect, or twice that (and the
/// research factor) for a rewarded video. The credit and the reset of the away amounts are saved together at once.
/// </summary>
public sealed class RavoOfflineRewardView : RavoBasePopupUIView
{
    /// <summary>The normal amount.</summary>
    public Text? m_OfflineIncome;
    /// <summary>The video amount.</summary>
    public Text? m_OfflineVideoIncome;
    /// <summary>The time away.</summary>
    public Text? m_OfflineTime;
    /// <summary>Twice for a video.</summary>
    public Button? m_BtnVideoReward;
    /// <summary>The subscription block, shown to a player who is not subscribed while the offer is on.</summary>
    public GameObject? m_SubscriptionObj;
    /// <summary>The tappable entry to the subscription inside the block.</summary>
    public GameObject? m_SubscriptionEnterObj;
    /// <summary>The popup's background, taller with the subscription block.</summary>
    public RectTransform? m_BackgroundRect;
    /// <summary>The currency icons beside the amounts.</summary>
    public Image? m_cash1IconImg, m_cash2IconImg;
    /// <summary>The normal amount.</summary>
    public double mIncomeCash;
    /// <summary>The video amount.</summary>
    public double mDoubleIncomeCash;

    /// <summary>Run when the popup is gone; set by the opener.</summary>
    public Action? OnCloseView;

    /// <summary>The open popup of this run of the game, or none.</summary>
    public static RavoOfflineRewardView? Current
    {
        get => Game.GameRoot.Scoped<Shown>().View;
        private set => Game.GameRoot.Scoped<Shown>().View = value;
    }

    /// <summary>What the popup paid, once it has.</summary>
    public double Paid { get; private set; }

    /// <summary>Size of the background when the subscription block shows.</summary>
    public static readonly Vector2 SubscriptionBackground = new(946, 1536);

    private bool _paid;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Opens the popup with its close action; when it cannot open, the close action runs at once and nothing is paid.</summary>
    public static RavoOfflineRewardView? Open(Action? onClose)
    {
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE)?.GetComponent<RavoOfflineRewardView>();
        if (view == null)
        {
            onClose?.Invoke();
            return null;
        }
        view.OnCloseView = onClose;
        return view;
    }

    protected override void Awake()
    {
        Current = this;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW) != null) RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MAPVIEW);
        EventLogger.LogEvent("dialog_offline_earnings", "action", "show");
        SetUIName(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE);
        var offerSubscription = RavoSubscribeManager.CanShowSubscriptionView() && !Users.GetUserCommonData().SubscribeModel.IsSubscription;
        if (offerSubscription)
        {
            if (m_BackgroundRect != null) m_BackgroundRect.SizeDelta = SubscriptionBackground;
            m_SubscriptionObj?.SetActive(true);
        }
        var offline = RavoOfflineTimeController.Instance;
        mIncomeCash = offline.BaseIncome + offline.ToolsIncome;
        mDoubleIncomeCash = mIncomeCash * 2 * RavoBuffDataController.Instance.GetSkillFactor(SkillType.OfflineRewardRate);
        if (m_OfflineIncome != null) m_OfflineIncome.Value = NumberUnit.MinifyFormat(mIncomeCash);
        if (m_OfflineVideoIncome != null) m_OfflineVideoIncome.Value = NumberUnit.MinifyFormat(mDoubleIncomeCash);
        if (m_OfflineTime != null) m_OfflineTime.Value = NumberUnit.TimeFormat((int)Math.Min(int.MaxValue, Users.GetUserCommonData().GetCurrentBaseData().OfflineTime));
        if (m_BtnVideoReward != null)
        {
            if (m_BtnVideoReward.Interactable) EventLogger.LogEvent("dialog_offline_earnings", "action", "video_double_showed");
            m_BtnVideoReward.OnClick.AddListener(WatchVideo);
        }
        if (m_SubscriptionEnterObj != null) EventTriggerListener.Get(m_SubscriptionEnterObj).onClick += _ => OpenSubscription();
        foreach (var img in new[] { m_cash1IconImg, m_cash2IconImg })
            if (img != null && SpriteLoadHelper.GetCashIconSprite() is { } s) img.Sprite = s;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
        var after = OnCloseView;
        OnCloseView = null;
        after?.Invoke();
    }

    /// <summary>Collects the normal amount (the back button).</summary>
    public override void CloseAction()
    {
        EventLogger.LogEvent("dialog_offline_earnings", "action", "collect");
        if (Pay(mIncomeCash, "normal", m_OfflineIncome?.Transform)) KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }

    private void WatchVideo()
    {
        if (_paid) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        EventLogger.LogEvent("dialog_offline_earnings", "action", "video_double");
        RavoAdsShowController.Instance.ShowVideo("OfflineReward", (reward, _) =>
        {
            if (!reward || !IsAlive || !Pay(mDoubleIncomeCash, "ad", m_BtnVideoReward?.Transform)) return;
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE);
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        }, Transform);
    }

    // Once: the credit and the reset of the away amounts go into the save file together, so a kill right after neither
    // loses nor repeats them.
    private bool Pay(double amount, string way, Transform? flyFrom)
    {
        if (_paid) return false;
        _paid = true;
        if (!double.IsFinite(amount) || amount < 0) amount = 0;
        Paid = amount;
        var offline = RavoOfflineTimeController.Instance;
        RavoZuBehaviorTrackHelper.TrackOfflineEarning(amount, way, (int)Math.Min(int.MaxValue, Users.GetUserCommonData().GetCurrentBaseData().OfflineTime));
        var lastCash = Users.GetUserCommonData().GetCurrentCash();
        Users.ChangeCash(true, amount, -1);
        offline.InitOfflineTimes();
        offline.BaseIncome = 0;
        offline.ToolsIncome = 0;
        RavoGameDataController.Instance.SavePoint();
        Log.Info("offline earnings paid: " + amount.ToString("R", CultureInfo.InvariantCulture));
        FlyCoins(flyFrom, lastCash, amount);
        return true;
    }

    // From where the amount was shown to the heads-up cash counter, which counts up from the cash before.
    private static void FlyCoins(Transform? from, double lastCash, double amount)
    {
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        if (counter?.TxtCurrentCash == null || counter.TransIcon == null || from == null || amount <= 0) return;
        var p = from.Position;
        CashAnimController.CashFlyAnim(counter.TxtCurrentCash, counter.TransIcon.GameObject, new Vector2(p.X, p.Y), lastCash, amount, RavoRewardViewController.FlyCoins, null);
    }

    // The subscription offer takes the place of this popup, which keeps its amounts unpaid and comes back (without a close
    // action: the start-up queue goes on when this one closes) when the offer is left or bought. Without the offer's
    // popup this one stays.
    private void OpenSubscription()
    {
        if (_paid) return;
        var offer = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SUBSCRIPTION)?.GetComponent<RavoSubscribeView>();
        if (offer == null) return;
        offer.DoAnimation();
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE);
        offer.OnClickBackBtn = offer.OnSubscribeSucc = Reopen;
    }

    private static void Reopen()
    {
        RavoSubscribeManager.Instance.ChangeShowMainEntry(false);
        Open(null);
    }

    private sealed class Shown
    {
        public RavoOfflineRewardView? View;
    }
}
