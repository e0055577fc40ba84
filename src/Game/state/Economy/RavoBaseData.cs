namespace RavoModel;

/// <summary>One owned market inside the account record: identity, prestige, idle income, uncollected idle cash, ad boost and away clock.</summary>
public sealed class RavoBaseData
{
    /// <summary>Market number, 1-20.</summary>
    [SaveField("Index")] public int Index = 1;

    /// <summary>Continent, 0-3.</summary>
    [SaveField("AreaIndex")] public int AreaIndex;

    /// <summary>Prestige level reached.</summary>
    [SaveField("PrestigeLevel")] public int PrestigeLevel;

    /// <summary>Income factor of that prestige level.</summary>
    [SaveField("Factor")] public int Factor = 1;

    /// <summary>Idle income per second before boosts and the store offer.</summary>
    [SaveField("mIdleCash")] public double mIdleCash;

    /// <summary>Idle cash piled up while off screen, base part.</summary>
    [SaveField("HasIdleCash")] public double HasIdleCash;

    /// <summary>Idle cash piled up while off screen, the part boosts added.</summary>
    [SaveField("HasBoostIdleCash")] public double HasBoostIdleCash;

    /// <summary>Ad-boost seconds left; 0 or less means no boost.</summary>
    [SaveField("BoostTime")] public long BoostTime;

    /// <summary>UTC seconds when the market was last left or the game last paused in it; 0 = never.</summary>
    [SaveField("OfflineStartTime")] public long OfflineStartTime;

    /// <summary>Seconds away not yet collected.</summary>
    [SaveField("OfflineTime")] public long OfflineTime;

    private Routine? mBoostCoroutine;
    private Routine? mIdleCashCoroutine;
    private Behaviour? mScript;

    /// <summary>Market 1 in continent 0 with factor 1 and nothing else.</summary>
    public RavoBaseData()
    {
    }

    /// <summary>A new market's record from its identifier row and start factor.</summary>
    public RavoBaseData(RavoIdentifierData row, int factor)
    {
        Index = row.Index;
        AreaIndex = row.AreaIndex;
        Factor = factor;
    }

    /// <summary>Raised at every accrual step and when the accrual ends.</summary>
    public event Action? OnIdleCashCoroutineAction;

    /// <summary>Raised with the seconds left at every countdown step, when the boost ends and when its time changes.</summary>
    public event Action<long>? OnBoostCoroutineAction;

    /// <summary>Idle income per second with the store's idle offer; writing stores the unboosted income.</summary>
    public double IdleCash
    {
        get => mIdleCash * RavoBuffDataController.Instance.GetIapIdleCashFactor();
        set => mIdleCash = value;
    }

    /// <summary>The cash waiting to be collected: both parts.</summary>
    public double StoreIdleCash => HasIdleCash + HasBoostIdleCash;

    /// <summary>True while the background accrual runs.</summary>
    public bool IsRunningIdleCash => RavoRoutines.IsLive(mIdleCashCoroutine);

    /// <summary>True while the ad-boost countdown runs.</summary>
    public bool IsBoostRunning => RavoRoutines.IsLive(mBoostCoroutine);

    /// <summary>Starts the one-second background accrual on the host; when it runs already only its event is raised.</summary>
    public void StartRunIdleCash(Behaviour host)
    {
        if (IsRunningIdleCash)
        {
            OnIdleCashCoroutineAction?.Invoke();
            return;
        }

        mScript = host;
        var r = host.StartRoutine(RunIdleCash());
        mIdleCashCoroutine = r.IsRunning ? r : null;
    }

    /// <summary>Stops the background accrual.</summary>
    public void StopRunIdleCash()
    {
        if (RavoRoutines.IsLive(mIdleCashCoroutine)) mIdleCashCoroutine!.Owner!.StopRoutine(mIdleCashCoroutine);
        mIdleCashCoroutine = null;
    }

    /// <summary>Starts the one-second ad-boost countdown on the host; when it runs already only its event is raised.</summary>
    public void StartBoost(Behaviour host)
    {
        if (IsBoostRunning)
        {
            OnBoostCoroutineAction?.Invoke(BoostTime);
            return;
        }

        mScript = host;
        mBoostCoroutine = null;
        var r = host.StartRoutine(BoostOn());
        // The countdown may have ended in its first step (no seconds left); then nothing is left running.
        if (r.IsRunning) mBoostCoroutine = r;
    }

    /// <summary>Stops the ad-boost countdown.</summary>
    public void StopBoost()
    {
        if (RavoRoutines.IsLive(mBoostCoroutine)) mBoostCoroutine!.Owner!.StopRoutine(mBoostCoroutine);
        mBoostCoroutine = null;
    }

    /// <summary>Stops the ad-boost countdown (the accrual is left alone).</summary>
    public void StopAllCoroutine() => StopBoost();

    /// <summary>The boost ended: forget the countdown, report it and let the controller refresh the income.</summary>
    public void OnBoostOver()
    {
        mBoostCoroutine = null;
        OnBoostCoroutineAction?.Invoke(BoostTime);
        RavoUserDataController.Instance.OnADBoostOver(Index);
    }

    /// <summary>Takes seconds off the boost; at 0 or below the boost ends.</summary>
    public void ChangeBoostTime(int time)
    {
        BoostTime -= time;
        if (BoostTime <= 0)
        {
            BoostTime = 0;
            StopBoost();
            OnBoostOver();
            return;
        }

        OnBoostCoroutineAction?.Invoke(BoostTime);
    }

    private IEnumerator RunIdleCash()
    {
        var first = true;
        while (true)
        {
            if (!first)
            {
                var income = IdleCash;
                HasIdleCash = RavoSaturating.Add(HasIdleCash, income);
                HasBoostIdleCash = RavoSaturating.Add(HasBoostIdleCash, income * (RavoBuffDataController.Instance.GetAllIdleCashFactor(Index) - 1));
                OfflineTime = RavoSaturating.Add(OfflineTime, 1);
            }

            first = false;
            if (OfflineStartTime <= 0)
            {
                mIdleCashCoroutine = null;
                OnIdleCashCoroutineAction?.Invoke();
                yield break;
            }

            OnIdleCashCoroutineAction?.Invoke();
            yield return new WaitRealSeconds(1);
        }
    }

    private IEnumerator BoostOn()
    {
        var first = true;
        while (true)
        {
            if (!first) BoostTime -= 1;
            first = false;
            if (BoostTime <= 0)
            {
                OnBoostOver();
                yield break;
            }

            OnBoostCoroutineAction?.Invoke(BoostTime);
            yield return new WaitRealSeconds(1);
        }
    }

    internal Behaviour? Host => mScript;
}
