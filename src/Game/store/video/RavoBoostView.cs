namespace RavoController;

/// <summary>
/// The ad-boost popup: each rewarded video adds the once time to the market's boost (up to its maximum) and fills one
/// step of the market's watch box; after the third step the box opens for a reward.
/// </summary>
public sealed class RavoBoostView : RavoBasePopupUIView
{
    /// <summary>Watch steps a box needs.</summary>
    public const int BoxSteps = 3;

    /// <summary>Diamonds and X50 prop of the account's first box.</summary>
    public const int FirstBoxDiamonds = 50, FirstBoxBoostSeconds = 300;

    private static readonly string[] mUnits = { "d", "h", "m", "s" };

    /// <summary>Shown while no boost runs.</summary>
    public GameObject? m_ObjAwardinfo;
    /// <summary>Shown while a boost runs.</summary>
    public GameObject? m_ObjProgressInfo;
    /// <summary>Watch a video.</summary>
    public Button? m_BtnWatch;
    /// <summary>The boost time now and after one more watch.</summary>
    public Slider? m_SliderCurrentProgress, m_SliderWillProgress;
    /// <summary>Remaining boost time.</summary>
    public Text? m_TxtProgress;
    /// <summary>Title.</summary>
    public Text? m_TxtTitle;
    /// <summary>The rate texts.</summary>
    public Text? m_TxtIncomeRateWatching, m_TxtIncomeRateWatched;
    /// <summary>The once-time texts.</summary>
    public Text? m_TxtOnceBoostTimeWatching, m_TxtOnceBoostTimeWatched;
    /// <summary>The progress bar's separators go here.</summary>
    public HorizontalLayoutGroup? m_HorizontalLayoutGroupLine;
    /// <summary>Template of one separator.</summary>
    public Template? m_LineTemplate;
    /// <summary>The popup's background.</summary>
    public RectTransform? m_BackgroundRect;
    /// <summary>The subscription block and its entry.</summary>
    public GameObject? m_SubscriptionObj, m_SubscriptionEnterObj;
    /// <summary>Opens the box.</summary>
    public Button? m_GetRewardBtn;
    /// <summary>One marker per box step.</summary>
    public GameObject?[] m_RewardProcessObj = Array.Empty<GameObject?>();
    /// <summary>The currency icons.</summary>
    public Image? m_CashIcon1Img, m_CashIcon2Img;

    /// <summary>Run when the popup closes; set by the opener.</summary>
    public Action? AfterCloseBoostView;

    private RavoBaseData? _baseData;
    private bool mHasRemainTime;
    private float mOnceBoostTime;
    private Tween? _shake;
    private bool _watching;

    private static RavoUserDataController Users => RavoUserDataController.Instance;
    private static RavoBuffDataController Buff => RavoBuffDataController.Instance;
    private static RavoBuffCommonDataModle Box => Buff.GetBuffCommonData();

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        SetUIName(RavoViewPrefabName.RAVO_BOOSTVIEW);
    }

    protected override void Start()
    {
        EventLogger.LogEvent("dialog_adboost", "action", "use");
        Build();
        mHasRemainTime = _baseData!.BoostTime > 0;
        ShowRunning(mHasRemainTime);
        OnBoostTime(_baseData.BoostTime);
        foreach (var img in new[] { m_CashIcon1Img, m_CashIcon2Img })
            if (img != null && SpriteLoadHelper.GetCashIconSprite() is { } s) img.Sprite = s;
    }

    private void Build()
    {
        var once = Buff.GetADBoostOnceTime();
        var max = Buff.GetADBoostMaxTime();
        var n = once > 0 ? max / once : 0;
        if (n > 1 && m_HorizontalLayoutGroupLine != null && m_LineTemplate != null)
        {
            var layout = m_HorizontalLayoutGroupLine;
            float lineWidth = 0;
            for (var i = 0; i < n - 1; i++)
                if (m_LineTemplate.Instantiate(layout.Transform) is { } line) lineWidth = line.RectTransform.SizeDelta.X;
            var segment = (int)((layout.RectTransform.Rect.Width - lineWidth * (n - 1)) / n);
            layout.Padding = layout.Padding with { Left = segment };
            layout.Spacing = segment;
        }
        _baseData = Users.GetUserCommonData().GetCurrentBaseData();
        _baseData.OnBoostCoroutineAction += OnBoostTime;
        mOnceBoostTime = once / 3600f;
        var factor = Buff.GetADShowFactor();
        SetText(m_TxtTitle, Format("x{0} ", factor) + Localized("Base_Ad_Boost").ToUpperInvariant());
        SetText(m_TxtIncomeRateWatching, Format("x{0} ", factor) + Localized("Base_Income_Low"));
        SetText(m_TxtIncomeRateWatched, Format("x{0} ", factor) + Localized("Base_Income_FirstUpper"));
        SetText(m_TxtOnceBoostTimeWatching, OnceHours(mOnceBoostTime) + "h");
        m_BtnWatch?.OnClick.AddListener(OnWatchClick);
        m_GetRewardBtn?.OnClick.AddListener(GetBoxReward);
        RefreshBox();
        SetSubscription();
        if (m_SubscriptionEnterObj?.GetComponent<Button>() is { } enter) enter.OnClick.AddListener(OpenSubscription);
    }

    /// <summary>The once time in hours as the popup writes it: one decimal when it has one (1.5), else whole (4).</summary>
    public static string OnceHours(float hours)
    {
        var a = (int)(hours * 10);
        return a % 10 != 0
            ? (a / 10f).ToString(CultureInfo.InvariantCulture)
            : (a / 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A duration as the popup writes it: 59s, 1h 2m 5s, 1d 0h 0m (no seconds from a day on); 0 is empty.</summary>
    public static string DurationText(long t)
    {
        if (t <= 0) return "";
        var parts = new[] { t / 86400, t / 3600 - 24 * (t / 86400), t / 60 - 60 * (t / 3600), t % 60 };
        var count = t >= 86400 ? 3 : 4;
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < count; i++)
        {
            if (sb.Length == 0 && parts[i] == 0) continue;
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(parts[i].ToString(CultureInfo.InvariantCulture)).Append(mUnits[i]);
        }
        return sb.ToString();
    }

    private void ShowRunning(bool running)
    {
        m_ObjAwardinfo?.SetActive(!running);
        m_ObjProgressInfo?.SetActive(running);
        if (m_TxtOnceBoostTimeWatched == null) return;
        m_TxtOnceBoostTimeWatched.Value = running ? Localized("Base_Add") + " " + OnceHours(mOnceBoostTime) + "h!" : Localized("Base_Watch");
        m_TxtOnceBoostTimeWatched.Alignment = running ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
    }

    private void OnBoostTime(long t)
    {
        var running = t > 0;
        if (running)
        {
            float max = Math.Max(1, Buff.GetADBoostMaxTime());
            m_SliderCurrentProgress?.SetValueWithoutNotify(t / max);
            m_SliderWillProgress?.SetValueWithoutNotify(Math.Clamp((t + Buff.GetADBoostOnceTime()) / max, 0f, 1f));
            SetText(m_TxtProgress, DurationText(t));
        }
        if (running == mHasRemainTime) return;
        mHasRemainTime = running;
        ShowRunning(running);
    }

    /// <summary>Watches a video for the once time and a box step.</summary>
    public void OnWatchClick()
    {
        if (_watching) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        EventLogger.LogEvent("dialog_adboost", "action", "watch");
        _watching = true;
        RavoAdsShowController.Instance.ShowVideo("Boost", (reward, _) =>
        {
            _watching = false;
            if (!reward || !IsAlive) return;
            RavoZuBehaviorTrackHelper.TrackBaseEvent(ZuEventLoggerId.PLAY_ADBOOST);
            Users.AddADBoostTime(Buff.GetADBoostOnceTime(), Buff.GetADBoostMaxTime());
            WatchBoxStep();
            RavoGameDataController.Instance.SavePoint();
        }, Transform);
    }

    private void WatchBoxStep()
    {
        var c = Box.GetCurMaketAdsTimes();
        if (c >= BoxSteps) return;
        Box.AddCurMaketAdsTimes(1);
        RavoZuBehaviorTrackHelper.TrackZuAdBoostTimes(c + 1);
        RefreshBox();
    }

    /// <summary>Shows the box's steps; a full box can be opened and shakes.</summary>
    public void RefreshBox()
    {
        var c = Box.GetCurMaketAdsTimes();
        for (var i = 0; i < m_RewardProcessObj.Length; i++) m_RewardProcessObj[i]?.SetActive(i < c);
        var full = c >= BoxSteps;
        if (m_GetRewardBtn != null) m_GetRewardBtn.Interactable = full;
        if (full) StartShake();
        else StopShake();
    }

    private void StartShake()
    {
        if (_shake is { IsActive: true } || m_GetRewardBtn == null) return;
        var t = m_GetRewardBtn.Transform;
        var seq = Tween.NewSequence();
        foreach (var z in new[] { -10f, 10f, 0f, -10f, 10f, 0f }) seq.Append(t.TweenLocalRotateZ(z, 0.1f));
        seq.AppendInterval(0.5f);
        seq.SetLoops(-1, LoopType.Restart).SetTarget(t);
        _shake = seq;
    }

    private void StopShake()
    {
        _shake?.Kill(true);
        _shake = null;
        if (m_GetRewardBtn != null && m_GetRewardBtn.IsAlive) m_GetRewardBtn.Transform.LocalRotationZ = 0f;
    }

    /// <summary>Opens a full box: the account's first pays a fixed reward, every later one a rare expedition's.</summary>
    public void GetBoxReward()
    {
        // The count is the guard: a second tap on the same box finds it empty.
        if (Box.GetCurMaketAdsTimes() < BoxSteps) return;
        StopShake();
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        List<RavoExplorRewardModel> rewards;
        if (Box.FirstGetWatchBoostAdsReward)
        {
            rewards = new List<RavoExplorRewardModel>
            {
                new() { RewardType = TypeOfExplorReward.Boost, BoostFactor = (int)TypeOfProp.X50Prop, RewardTime = FirstBoxBoostSeconds },
                new() { RewardType = TypeOfExplorReward.Diamonds, DiamondsCount = FirstBoxDiamonds },
            };
            Box.FirstGetWatchBoostAdsReward = false;
        }
        else
        {
            rewards = RavoExplorManager.Instance.GetRandomReward(TypeOfExplorLevel.Rare);
        }
        RavoExplorManager.Instance.GetExplorRewards(rewards, () =>
        {
            Box.ResetCurMaketAdsTimes();
            RavoGameDataController.Instance.SavePoint();
            if (IsAlive) RefreshBox();
        });
    }

    private void SetSubscription()
    {
        if (!RavoSubscribeManager.CanShowSubscriptionView()) return;
        var subscribed = Users.GetUserCommonData().SubscribeModel.IsSubscription;
        if (m_BackgroundRect != null) m_BackgroundRect.SizeDelta = new Vector2(946, subscribed ? 1450 : 1588);
        m_SubscriptionObj?.SetActive(!subscribed);
    }

    // The offer opens over this popup with its opening animation; left or bought, the block here follows what it did.
    private void OpenSubscription()
    {
        var offer = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SUBSCRIPTION)?.GetComponent<RavoView.RavoSubscribeView>();
        if (offer == null) return;
        offer.DoAnimation();
        offer.OnClickBackBtn = offer.OnSubscribeSucc = AfterSubscription;
    }

    private void AfterSubscription()
    {
        RavoSubscribeManager.Instance.ChangeShowMainEntry(false);
        if (IsAlive) SetSubscription();
    }

    public override void CloseAction()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
        var after = AfterCloseBoostView;
        AfterCloseBoostView = null;
        after?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_baseData != null) _baseData.OnBoostCoroutineAction -= OnBoostTime;
        StopShake();
    }

    private static string Format(string format, float value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static string Localized(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
