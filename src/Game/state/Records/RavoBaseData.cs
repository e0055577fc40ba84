using Engine;
using Engine.Storage;
using RavoController;
using RavoGameData;

namespace RavoModel;

/// <summary>The small always-loaded record of one owned market: identity, prestige, idle income, piled-up idle cash, ad boost and away clock.</summary>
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

    /// <summary>Idle income per second before boosts.</summary>
    [SaveField("mIdleCash")] public double mIdleCash;

    /// <summary>Idle cash piled up while off screen, base part.</summary>
    [SaveField("HasIdleCash")] public double HasIdleCash;

    /// <summary>Idle cash piled up while off screen, the part boosts added.</summary>
    [SaveField("HasBoostIdleCash")] public double HasBoostIdleCash;

    /// <summary>Ad-boost seconds left; 0 or less is no boost.</summary>
    [SaveField("BoostTime")] public long BoostTime;

    /// <summary>UTC seconds when the market was last left or the game last paused in it; 0 never.</summary>
    [SaveField("OfflineStartTime")] public long OfflineStartTime;

    /// <summary>Seconds the market has been away, for its offline earnings.</summary>
    [SaveField("OfflineTime")] public long OfflineTime;

    private Routine? mBoostCoroutine;
    private Routine? mIdleCashCoroutine;
    private Behaviour? mScript;

    /// <summary>Market 1 in continent 0, factor 1, everything else 0.</summary>
    public RavoBaseData()
    {
    }

    /// <summary>A newly owned market: identity from its row, the given factor, everything else 0.</summary>
    public RavoBaseData(RavoIdentifierData row, int factor)
    {
        Index = row.Index;
        AreaIndex = row.AreaIndex;
        Factor = factor;
    }

    /// <summary>Raised at every idle accrual step and when the accrual ends.</summary>
    public event Action? OnIdleCashCoroutineAction;

    /// <summary>Raised with the ad-boost seconds left at every countdown step, at its end and when the time changes.</summary>
    public event Action<long>? OnBoostCoroutineAction;

    /// <summary>Idle income per second with the store's idle-cash offer; writing stores the unboosted income.</summary>
    public double IdleCash
    {
        get => mIdleCash * RavoBuffDataController.Instance.GetIapIdleCashFactor();
        set => mIdleCash = value;
    }

    /// <summary>The idle cash the world map offers to collect.</summary>
    public double StoreIdleCash => HasIdleCash + HasBoostIdleCash;

    /// <summary>Starts the ad-boost countdown on a host; a running countdown only reports the time left.</summary>
    public void StartBoost(Behaviour host)
    {
        if (mBoostCoroutine is { IsRunning: true })
        {
            OnBoostCoroutineAction?.Invoke(BoostTime);
            return;
        }

        mScript = host;
        mBoostCoroutine = host.StartRoutine(BoostOn());
    }

    /// <summary>Stops the ad-boost countdown.</summary>
    public void StopBoost()
    {
        if (mBoostCoroutine != null) mScript?.StopRoutine(mBoostCoroutine);
        mBoostCoroutine = null;
    }

    /// <summary>Stops the ad-boost countdown (the idle accrual is not touched).</summary>
    public void StopAllCoroutine() => StopBoost();

    /// <summary>Starts the idle accrual of a market off screen; a running accrual only raises its event.</summary>
    public void StartRunIdleCash(Behaviour host)
    {
        if (mIdleCashCoroutine is { IsRunning: true })
        {
            OnIdleCashCoroutineAction?.Invoke();
            return;
        }

        mScript = host;
        mIdleCashCoroutine = host.StartRoutine(RunIdleCash());
    }

    /// <summary>Stops the idle accrual.</summary>
    public void StopRunIdleCash()
    {
        if (mIdleCashCoroutine != null) mScript?.StopRoutine(mIdleCashCoroutine);
        mIdleCashCoroutine = null;
    }

    /// <summary>Takes seconds off the ad boost, ending it when nothing is left.</summary>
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

    /// <summary>Forgets the countdown, reports the end and tells the user data that this market's boost ended.</summary>
    public void OnBoostOver()
    {
        mBoostCoroutine = null;
        OnBoostCoroutineAction?.Invoke(BoostTime);
        RavoUserDataController.Instance.OnADBoostOver(Index);
    }

    private System.Collections.IEnumerator BoostOn()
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
            yield return new WaitRealSeconds(1f);
        }
    }

    private System.Collections.IEnumerator RunIdleCash()
    {
        var first = true;
        while (true)
        {
            if (!first)
            {
                var income = IdleCash;
                HasIdleCash += income;
                HasBoostIdleCash += income * (RavoBuffDataController.Instance.GetAllIdleCashFactor(Index) - 1);
                OfflineTime += 1;
            }

            first = false;
            if (OfflineStartTime <= 0)
            {
                mIdleCashCoroutine = null;
                OnIdleCashCoroutineAction?.Invoke();
                yield break;
            }

            OnIdleCashCoroutineAction?.Invoke();
            yield return new WaitRealSeconds(1f);
        }
    }
}
