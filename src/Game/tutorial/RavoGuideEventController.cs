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
}
