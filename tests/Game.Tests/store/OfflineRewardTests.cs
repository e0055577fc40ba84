using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

[Collection("Singletons")]
public sealed class OfflineRewardTests
{
    [Fact]
    public void The_start_up_queue_pays_the_time_away_and_goes_on_to_what_comes_after()
    {
        using var w = new StateWorld();
        w.UnlockFloor();
        w.HireAndAssign(ManagerType.Worker);
        w.HireAndAssign(ManagerType.Elevator);
        w.HireAndAssign(ManagerType.Customer);
        w.Restart(3600);
        var idle = w.A.GetCurrentBaseData().IdleCash;
        var cash = w.A.GetCurrentCash();
        var after = 0;
        RavoActionQueue.Enqueue(() => RavoOfflineTimeController.Instance.ShowOfflineReward(RavoActionQueue.Dequeue));
        RavoActionQueue.Enqueue(() => after++);
        RavoActionQueue.Dequeue();
        Assert.Equal(1, after);
        Assert.Equal(0, RavoActionQueue.Count);
        Assert.Equal(cash + 3600 * idle, w.A.GetCurrentCash(), 3);
        Assert.Equal(0L, w.A.GetCurrentBaseData().OfflineTime);
    }
}
