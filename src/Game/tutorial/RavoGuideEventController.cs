using GameUtil;

namespace RavoController;

/// <summary>The tutorial hub, in the least form the player state needs: the forced-step flag and the cash-step triggers, which act only while their step runs.</summary>
public sealed class RavoGuideEventController : Singleton<RavoGuideEventController>
{
    /// <summary>True while a forced step is on screen.</summary>
    public bool IsGuiding;

    /// <summary>Checks whether the unlock-new-market hint is due (no hint exists yet, so nothing happens).</summary>
    public void CheckShowUnlockNewMarketGuide()
    {
    }

    /// <summary>The third 100-cash step's trigger (its step is not built yet).</summary>
    public void Third100CashEarned()
    {
    }

    /// <summary>The fourth 100-cash step's trigger (its step is not built yet).</summary>
    public void Fourth100CashEarned()
    {
    }

    /// <summary>The first 1000-cash step's trigger (its step is not built yet).</summary>
    public void First1000CashEarned()
    {
    }

    /// <summary>Idle hint of the market station; installed by the market view.</summary>
    public Func<bool>? NeedShowCustomerGuide;

    /// <summary>Idle hint of the elevator station; installed by the elevator view.</summary>
    public Func<bool>? NeedShowElevatorGuide;

    /// <summary>Idle hint of the floors; installed by the elevator view.</summary>
    public Func<bool>? NeedShowWorkerGuide;

    /// <summary>Whether the elevator counts as tapped for the tutorial (no forced step exists yet, so it always does).</summary>
    public bool IsElevatorClicked => true;

    /// <summary>Runs the market's customer start now (no forced first-elevator step exists yet).</summary>
    public void PrepareElevatorFirstFinishWork(Action? prepare) => prepare?.Invoke();

    /// <summary>Runs the elevator's first-tap preparation now (no forced first-elevator step exists yet).</summary>
    public void PrepareFirstClickElevatorGuide(Action? prepare) => prepare?.Invoke();

    /// <summary>The elevator finished its first cycle (the step that waits for it is not built yet).</summary>
    public void ElevatorFirstFinishWork()
    {
    }

    /// <summary>A customer walked out after paying (the step that waits for it is not built yet).</summary>
    public void FirstCustomerAfterCheckout()
    {
    }

    private Action? mCommonGuide;
    private Action? mNextGuide;

    /// <summary>Gate for steps that must wait until no popup is open: runs a deferred step (or the given one) when the screen is free, else parks it.</summary>
    public void ShowGuide(Action? guide, bool isCommon)
    {
        var free = !RavoWindowManager.HasPopupView() && !IsGuiding;
        if (!free)
        {
            if (guide == null) return;
            if (isCommon && mCommonGuide == null) mCommonGuide = guide;
            else if (mNextGuide == null) mNextGuide = guide;
            return;
        }
        var deferred = mCommonGuide ?? mNextGuide;
        if (deferred != null)
        {
            if (mCommonGuide != null) mCommonGuide = null;
            else mNextGuide = null;
            deferred();
            return;
        }
        guide?.Invoke();
    }
}
