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

    /// <summary>Raised when a forced step starts or ends, with the scroll offset it wants.</summary>
    public event Action<bool, float>? OnGuiding;

    /// <summary>Raised when the second floor first finishes its work in the tutorial.</summary>
    public event Action? OnSecondWorkLayerFinishWork;

    /// <summary>Raised when the third floor first finishes its work in the tutorial.</summary>
    public event Action? OnThirdWorkLayerFinishWork;

    /// <summary>Raised when the fourth floor first finishes its work in the tutorial.</summary>
    public event Action? OnFourthWorkLayerFinishWork;

    /// <summary>Raised when the first income tool was bought in the tutorial.</summary>
    public event Action? OnBuyFisrtIncomeTool;

    /// <summary>Idle-hint question of the game view: shows the next-floor hint when due.</summary>
    public Func<bool>? NeedShowNextWorkLayerGuide;

    /// <summary>Idle-hint question of the bottom bar: shows the map hint when due.</summary>
    public Func<bool>? NeedShowMapGuide;

    /// <summary>Parked by the bottom bar; shows the managers tab when the tutorial reaches it.</summary>
    public Action? showManagerOverviewButton;

    /// <summary>Parked by the second floor's lock panel; run when the first-1000-cash step starts.</summary>
    public Action? prepareFirst1000CashGuide;

    /// <summary>The customer hint, asked of the market view when it installed one.</summary>
    public bool ShowCustomerGuide() => NeedShowCustomerGuide?.Invoke() ?? false;

    /// <summary>Offers the first-unlock step; the prepare callback runs when the step starts (it does not exist yet).</summary>
    public void FirstUnlockWorker(Action? prepare)
    {
    }

    /// <summary>Offers the first step of a newly entered market (not built yet).</summary>
    public void FirstUnlockNewMarketGuide()
    {
    }

    /// <summary>Starts the first-1000-cash step (not built yet).</summary>
    public void First1000CashStart()
    {
    }

    /// <summary>Ends the step of a key (no step runs yet).</summary>
    public void GuideStepOver(string key)
    {
    }

    /// <summary>Resumes the first-income-tool step (not built yet).</summary>
    public void BuyFisrtIncomeTool()
    {
    }

    /// <summary>Receives the bottom tabs' rectangles for the tutorial's pointers.</summary>
    public void SetBottomButtonRTF(Engine.RectTransform? store, Engine.RectTransform? props, Engine.RectTransform? boost, Engine.RectTransform? map)
    {
    }

    /// <summary>The collect step of the first reward task (not built yet).</summary>
    public void FirstRewardTaskCollectGuide()
    {
    }

    /// <summary>The first reward task was collected.</summary>
    public void FirstRewardTaskCollected()
    {
    }

    /// <summary>Opens the hint overlay (the tutorial views arrive with their issue).</summary>
    public void ShowUnforceGuide()
    {
    }

    /// <summary>Opens the forced-step overlay (the tutorial views arrive with their issue).</summary>
    public void ShowForceGuide()
    {
    }

    /// <summary>Raises <see cref="OnGuiding"/>.</summary>
    public void RaiseGuiding(bool isGuiding, float offset) => OnGuiding?.Invoke(isGuiding, offset);

    /// <summary>Raises <see cref="OnSecondWorkLayerFinishWork"/>.</summary>
    public void RaiseSecondWorkLayerFinishWork() => OnSecondWorkLayerFinishWork?.Invoke();

    /// <summary>Raises <see cref="OnThirdWorkLayerFinishWork"/>.</summary>
    public void RaiseThirdWorkLayerFinishWork() => OnThirdWorkLayerFinishWork?.Invoke();

    /// <summary>Raises <see cref="OnFourthWorkLayerFinishWork"/>.</summary>
    public void RaiseFourthWorkLayerFinishWork() => OnFourthWorkLayerFinishWork?.Invoke();

    /// <summary>Raises <see cref="OnBuyFisrtIncomeTool"/>.</summary>
    public void RaiseBuyFisrtIncomeTool() => OnBuyFisrtIncomeTool?.Invoke();

    private Action? mCommonGuide;
    private Action? mNextGuide;

    /// <summary>Gate for steps that must wait until no popup is open: runs a deferred step (or the given one) when the screen is free, else parks it.</summary>
    public void ShowGuide(Action? guide, bool isCommon)
    {
        var free = !RavoWindowManager.HasPopupView() && !IsGuiding;
        var deferred = free ? mCommonGuide ?? mNextGuide : null;
        if (deferred != null)
        {
            if (mCommonGuide != null) mCommonGuide = null;
            else mNextGuide = null;
        }
        // A step that cannot run now (screen busy, or a parked step goes first) waits in a free slot.
        if (guide != null && (!free || deferred != null))
        {
            if (isCommon && mCommonGuide == null) mCommonGuide = guide;
            else if (mNextGuide == null) mNextGuide = guide;
            guide = null;
        }
        (deferred ?? guide)?.Invoke();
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
}
