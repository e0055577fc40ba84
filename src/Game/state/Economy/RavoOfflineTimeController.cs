namespace RavoController;

/// <summary>Measures time away, credits the markets' uncollected idle cash for it, ages props, skills and boosts, and offers the offline-earnings popup.</summary>
public sealed class RavoOfflineTimeController : Singleton<RavoOfflineTimeController>
{
    /// <summary>Seconds since the account's offline stamp (0 when under 10).</summary>
    public long OfflineTime;

    /// <summary>Seconds since the current market's offline stamp (0 when under 10).</summary>
    public long CurentIndexOfflineTime;

    /// <summary>The current market's uncollected idle cash, for the popup.</summary>
    public double BaseIncome;

    /// <summary>The current market's uncollected props and boost share, for the popup.</summary>
    public double ToolsIncome;

    /// <summary>Raised on resume for the barrier panel.</summary>
    public event Action? OnRegionTimeChange;

    private static RavoUserCommonDataModel Account => RavoUserDataController.Instance.GetUserCommonData();

    // How far each market's (and the account's) time away has been counted in this run. The game does not tick while
    // paused, so a resume credits the time since the pause; a second report of the same resume must not count it again.
    private readonly Dictionary<int, long> _creditedUntil = new();
    private long _accountCountedUntil;

    // The latest wall-clock second this run has seen and the real time at which it saw it: carried forward by real time,
    // it keeps stamps from going backwards when the clock is set back during a session.
    private long _latestSeen;
    private double _latestSeenAtRealTime;

    /// <summary>Seconds from a stamp to now; nothing for no stamp, a clock set back, or 9 seconds and less.</summary>
    public static long Span(long stamp)
    {
        if (stamp <= 0) return 0;
        var span = TimeUtils.GetCurrentUTSeconds() - stamp;
        return span <= 9 ? 0 : span;
    }

    // A span from a stamp, counted only from where this run already counted it.
    private static long SpanAfter(long stamp, long countedUntil) => stamp <= 0 ? 0 : Span(Math.Max(stamp, countedUntil));

    private static long Now => TimeUtils.GetCurrentUTSeconds();

    /// <summary>
    /// The moment an offline stamp takes: the wall clock, but never earlier than what this run has already seen plus the
    /// real time since, so a clock set back during a session does not move its stamps back. A stamp stored by an earlier
    /// run is no floor: one later than now (a session played with the clock ahead) credits nothing and is replaced by the
    /// wall clock at the next pause or quit, so time away counts again as soon as the clock is right.
    /// </summary>
    public long StampTime()
    {
        var real = Time.RealTimeSinceStartup;
        var carried = _latestSeen + (long)Math.Floor(Math.Max(0, real - _latestSeenAtRealTime));
        var wall = Now;
        if (wall >= carried) See(wall, real);
        return Math.Max(carried, _latestSeen);
    }

    private void See(long seconds, double real)
    {
        _latestSeen = seconds;
        _latestSeenAtRealTime = real;
    }

    /// <summary>Measures the account's time away and adds it to the account's total; on a resume it also credits the markets off screen for it.</summary>
    public void InitOfflineTime()
    {
        StampTime();
        var a = Account;
        OfflineTime = SpanAfter(a.OfflineStartTime, _accountCountedUntil);
        a.OfflineTime = RavoSaturating.Add(a.OfflineTime, OfflineTime);
        _accountCountedUntil = Math.Max(_accountCountedUntil, Now);
        // Markets off screen earn by their one-second routines, which stood still while the game was paused:
        // they are credited for that time by the start-up rule. At start-up they were credited just before, so this adds nothing then.
        CreditOtherMarkets(false);
    }

    /// <summary>Measures the current market's time away and, unless it was just entered from another market, credits it.</summary>
    public void InitCurrentIndexOfflineTime(bool isChangeMarket)
    {
        StampTime();
        var a = Account;
        var b = a.GetCurrentBaseData();
        if (isChangeMarket)
        {
            // Entered from another market: its routine earned meanwhile; the span only ages its managers.
            CurentIndexOfflineTime = Span(b.OfflineStartTime);
        }
        else
        {
            _creditedUntil.TryGetValue(b.Index, out var until);
            var span = SpanAfter(b.OfflineStartTime, until);
            CurentIndexOfflineTime = span;
            Credit(b, span);
            _creditedUntil[b.Index] = Math.Max(until, Now);
        }

        BaseIncome = b.HasIdleCash;
        ToolsIncome = b.HasBoostIdleCash;
    }

    /// <summary>Credits every other owned market for the time after the game went offline and starts its background income; cold start only.</summary>
    public void InitOtherOfflineTime() => CreditOtherMarkets(true);

    /// <summary>The resume after a pause, in its order: measure and credit, then age props, manager skills and boosts, then tell the barrier panel.</summary>
    public void ProcessResume()
    {
        InitOfflineTime();
        InitCurrentIndexOfflineTime(false);
        ProcessToolsTime();
        ProcessManagerEffectTime();
        ProcessBoostTime();
        ProcessRegionTime();
    }

    private void CreditOtherMarkets(bool startRoutines)
    {
        var a = Account;
        foreach (var b in a.BaseDataList.Values.ToList())
        {
            if (b.Index == a.CurrentIndex) continue;
            // Left while the clock was ahead: nothing to credit, and its stamp comes back to now, as the current market's
            // does at the next pause, or it would earn nothing at any start until that date.
            if (b.OfflineStartTime > Now) b.OfflineStartTime = Now;
            // The routine earned up to the moment the game last went offline, so only the time after that counts.
            _creditedUntil.TryGetValue(b.Index, out var until);
            var span = SpanAfter(b.OfflineStartTime, Math.Max(a.OfflineStartTime, until));
            Credit(b, span);
            if (b.OfflineStartTime > 0) _creditedUntil[b.Index] = Math.Max(until, Now);
            if (startRoutines) b.StartRunIdleCash(RavoStateTables.Host);
        }
    }

    private void Credit(RavoBaseData b, long span)
    {
        if (span <= 0) return;
        b.OfflineTime = RavoSaturating.Add(b.OfflineTime, span);
        b.HasIdleCash = RavoSaturating.Add(b.HasIdleCash, CalculateBaseIncome(b.Index, span));
        b.HasBoostIdleCash = RavoSaturating.Add(b.HasBoostIdleCash, CalculateToolsIncome(b.Index, span));
    }

    /// <summary>A market's base idle income for a span; an amount beyond the largest finite one is that one, never nothing.</summary>
    public double CalculateBaseIncome(int index, long time)
    {
        var b = BaseOf(index);
        if (b == null || time <= 0) return 0;
        return RavoSaturating.Finite(b.IdleCash * time);
    }

    /// <summary>A market's extra from the running props over a span, with the ad boost for the seconds it still had; held at the largest finite amount.</summary>
    public double CalculateToolsIncome(int index, long offlineTime)
    {
        var a = Account;
        var b = BaseOf(index);
        if (b == null || offlineTime <= 0) return 0;
        var i = b.IdleCash;
        var boost = Math.Max(0, b.BoostTime);
        double ad = RavoBuffDataController.Instance.GetADFactor(index);
        double sum = 0;
        foreach (var (kind, remain) in a.UserPropModel.UsingProps)
        {
            var m = (int)kind;
            // Instant cash pays once and never multiplies; only real multipliers add an extra.
            if (m <= 1) continue;
            var t = Math.Min(Math.Max(remain, 0), offlineTime);
            if (t <= boost) sum += i * (m - 1) * ad * t;
            else sum += i * (m - 1) * ad * boost + i * (m - 1) * (t - boost);
        }

        return RavoSaturating.Finite(sum);
    }

    private static RavoBaseData? BaseOf(int index) => Account is { } a && a.BaseDataList.TryGetValue(index, out var b) ? b : null;

    /// <summary>Opens the offline-earnings popup when it is due, else runs the callback; while a forced tutorial step shows, it keeps the earnings for later and runs the callback.</summary>
    public void ShowOfflineReward(Action? OnCloseView)
    {
        // The popups queued behind this one must not wait for a popup that will not come.
        if (RavoGuideTriggers.Ask(GuideQuestion.Guiding))
        {
            OnCloseView?.Invoke();
            return;
        }
        var b = Account.GetCurrentBaseData();
        if (b.OfflineTime > 9 && BaseIncome + ToolsIncome > 0)
        {
            RavoOfflineRewardView.Open(OnCloseView);
            return;
        }

        OnCloseView?.Invoke();
    }

    /// <summary>After the popup paid out: the account's and the current market's away time and uncollected cash become 0.</summary>
    public void InitOfflineTimes()
    {
        var a = Account;
        a.OfflineTime = 0;
        var b = a.GetCurrentBaseData();
        b.OfflineTime = 0;
        b.HasIdleCash = 0;
        b.HasBoostIdleCash = 0;
    }

    /// <summary>Takes the time away off every running prop.</summary>
    public void ProcessToolsTime() => RavoPropsSystemController.Instance.ChangeRemainTimesAfterOffline();

    /// <summary>Advances the current market's manager skills by its time away.</summary>
    public void ProcessManagerEffectTime() =>
        RavoUserDataController.Instance.GetUserData().ManagerDataModel.ChangeAllManagerSkillEffectTime((int)Math.Min(CurentIndexOfflineTime, int.MaxValue));

    /// <summary>Takes the time away off every owned market's ad boost.</summary>
    public void ProcessBoostTime()
    {
        var a = Account;
        var t = (int)Math.Min(OfflineTime, int.MaxValue);
        foreach (var b in a.BaseDataList.Values.ToList()) b.ChangeBoostTime(t);
    }

    /// <summary>Tells the barrier panel that time passed.</summary>
    public void ProcessRegionTime() => OnRegionTimeChange?.Invoke();

    /// <summary>Nothing to do for store packs.</summary>
    public void ProcessStorePackTime()
    {
    }
}
