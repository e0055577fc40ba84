using RavoView;
namespace RavoController;

/// <summary>
/// The VIP tap game: 3, 2, 1 on the game's clock, then every tap on the VIP earns a fifth of one customer's purchase for
/// the length bought. At the stop the sum is credited and saved at once; the coins fly 2 s later. Taken away before
/// that (a market change), it still credits what was collected, once, to the continent it was played for.
/// </summary>
public sealed class RavoVipTapRewardView : Behaviour
{
    /// <summary>Seconds of real time between the stop and the coins.</summary>
    public const float PayoutDelay = 2f;

    /// <summary>Coins that fly to the cash counter.</summary>
    public const int FlyCoins = 30;

    /// <summary>Sorting order of the cash burst of a tap.</summary>
    public const int BurstOrder = 61;

    /// <summary>The state text's colour while tapping counts.</summary>
    public static readonly Color TapColor = new(1f, 0xd7 / 255f, 0xad / 255f);

    /// <summary>Game length in seconds.</summary>
    public int mDuration;
    /// <summary>Taps count only while true.</summary>
    public bool mIsStart;
    /// <summary>Taps so far.</summary>
    public int mClickCount;
    /// <summary>Cash collected so far.</summary>
    public double mGetCashCount;

    /// <summary>Collected cash, tap count, countdown and state text.</summary>
    public Text? m_CashCountTxt, m_ClickCountTxt, m_StartTxt;
    /// <summary>The radial timer; its fill runs to 0 during the game.</summary>
    public Image? m_CountDownImg;
    /// <summary>Starts the countdown; hidden once pressed.</summary>
    public Button? m_StartBtn;
    /// <summary>Parent of a tap's cash burst.</summary>
    public Transform? m_CashAniTra;
    /// <summary>The VIP.</summary>
    public SkeletonGraphic? m_SkeletonGraphic;
    /// <summary>The continent's cash icon.</summary>
    public Image? m_cashIconImg;

    private int _area = -1;
    private bool _started;
    private bool _stopped;
    private bool _credited;
    private Tween? _timer;

    /// <summary>The game's stage, for the view and the tests.</summary>
    public bool IsStopped => _stopped;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Ends the VIP offer: its cooldown starts now and a new offer may come after it.</summary>
    public static void EndOffer()
    {
        Users.GetUserCommonData().AdsShowDataModel.VipAdsShowLastTime = TimeUtils.GetCurrentUTSeconds();
        Users.HasVipAds = false;
    }

    /// <summary>Sets the game up for a length in seconds; the start button begins it.</summary>
    public void Init(int duration)
    {
        mDuration = duration;
        _area = Users.GetUserCommonData().AreaIndex;
        Set(m_ClickCountTxt, Localized("Reward_Ads_Tip_5") + " 0");
        Set(m_CashCountTxt, "0");
        m_StartBtn?.OnClick.AddListener(OnStartClick);
        if (m_SkeletonGraphic?.AnimationState is { } anim) anim.SetAnimation(0, "daiji", true);
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } s) m_cashIconImg.Sprite = s;
    }

    /// <summary>Hides the start button and counts 3, 2, 1 on the game's clock.</summary>
    public void OnStartClick()
    {
        if (_started) return;
        _started = true;
        m_StartBtn?.GameObject.SetActive(false);
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        foreach (var n in new[] { "3", "2", "1" })
        {
            Set(m_StartTxt, n);
            yield return new Wait(Delay.Seconds(1));
        }
        if (m_StartTxt != null)
        {
            m_StartTxt.Value = Localized("Reward_Ads_Tip_7");
            m_StartTxt.Color = TapColor;
        }
        mIsStart = true;
        if (m_CountDownImg != null)
        {
            _timer = m_CountDownImg.TweenFillAmount(0f, mDuration).SetEase(Ease.Linear).SetTimeBase(TimeBase.Unscaled).SetTarget(m_CountDownImg).OnComplete(Stop);
        }
        else
        {
            Schedule(Delay.UnscaledSeconds(mDuration), Stop);
        }
    }

    /// <summary>A tap on the VIP: counts only while the game runs.</summary>
    public void TapAction(PointerEventData? data)
    {
        if (!mIsStart || _stopped) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_VIP_CLICK, false, 1f, 0f);
        mGetCashCount += Users.GetVipEachTapCount();
        mClickCount++;
        Set(m_ClickCountTxt, Localized("Reward_Ads_Tip_5") + " " + mClickCount.ToString(CultureInfo.InvariantCulture));
        Set(m_CashCountTxt, NumberUnit.MinifyFormat(mGetCashCount));
        if (m_CashAniTra != null) CashAnimController.ShowVipCashExplosion(BurstOrder, m_CashAniTra.GameObject);
        if (m_SkeletonGraphic?.AnimationState is { } anim && anim.CurrentAnimationName(0) == "daiji")
        {
            anim.SetAnimation(0, "saqian", false);
            anim.AddAnimation(0, "daiji", true, 0f);
        }
    }

    /// <summary>Time is up: taps stop counting and the sum is credited and saved at once; the coins fly 2 s later.</summary>
    public void Stop()
    {
        if (_stopped) return;
        _stopped = true;
        mIsStart = false;
        if (m_StartTxt != null)
        {
            m_StartTxt.Value = Localized("Reward_Ads_Tip_6");
            m_StartTxt.Color = Color.White;
        }
        RavoZuBehaviorTrackHelper.TrackAdVIPClick(mClickCount, mGetCashCount);
        var before = Users.GetUserCommonData().GetCurrentCash();
        Credit();
        RavoGameDataController.Instance.SavePoint();
        Schedule(Delay.RealSeconds(PayoutDelay), () => Payout(before));
    }

    // Once, whichever comes first: the stop or the view going away.
    private void Credit()
    {
        if (_credited) return;
        _credited = true;
        var amount = double.IsFinite(mGetCashCount) && mGetCashCount > 0 ? mGetCashCount : 0;
        if (amount > 0) Users.ChangeCash(true, amount, _area);
        EndOffer();
        Log.Info("VIP tap game paid " + amount.ToString("R", CultureInfo.InvariantCulture) + " for " + mClickCount.ToString(CultureInfo.InvariantCulture) + " taps");
    }

    private void Payout(double before)
    {
        var cash = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        var p = Transform.Position;
        CashAnimController.CashFlyAnim(cash?.TxtCurrentCash, cash?.TransIcon?.GameObject, new Vector2(p.X, p.Y), before, mGetCashCount, FlyCoins, null);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_VIP_TAP_REWARD_VIEW);
    }

    protected override void OnDestroy()
    {
        _timer?.Kill();
        mIsStart = false;
        Credit();
    }

    private static string Localized(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
