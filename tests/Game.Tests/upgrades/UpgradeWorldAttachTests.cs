/*
 * Checks, on a booted market, that each station gets one set of upgrade widgets and that a floor
 * gets its set at the moment it is bought.
 */
using Engine;
using RavoView;

namespace Game.Tests.Upgrades;

public class UpgradeWorldAttachTests
{
    /// <summary>
    /// Passing true counts inactive buttons too, so a hidden duplicate would not go unnoticed.
    /// </summary>
    private static int FloorButtons(int layer) => GameObject.FindObjectsOfType<WorkerUpgradeButton>(true).Count(b => b.CurrentLayer == layer);

    [Fact]
    public void EachStationOfTheMarketCarriesOneSetOfWidgetsAndALockedFloorNone()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        g.Run(2);
        Assert.Single(GameObject.FindObjectsOfType<ElevatorUpgradeButton>(true));
        Assert.Single(GameObject.FindObjectsOfType<CustomerUpgradeButton>(true));
        Assert.Empty(g.M.WorkerDataModle.WorkerDataList);
        Assert.Equal(0, FloorButtons(1)); // the first floor is for sale, not yet bought
    }

    [Fact]
    public void AFloorCarriesItsWidgetsFromTheMomentItIsBoughtAndOnlyOnce()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var widgetsWhenBought = -1;
        // Counting inside the event records what exists at the purchase itself, before later
        // frames could add the widgets; -1 would show that the event did not fire.
        g.C.OnWorkerUnlocked += _ => widgetsWhenBought = FloorButtons(1);
        var group = RavoGameView.Instance.m_WorkerGroup!;
        var panel = group.GetChild(0).GameObject.GetComponentInChildren<RavoWorkerLockView>(true)!;
        g.C.ChangeCash(true, RavoWorkerLockView.FloorPrice(0), -1);
        panel.m_UnlockWithCashBtn!.OnClick.Invoke();
        g.Host.Step(60, 1f / 60f);
        Assert.Single(g.M.WorkerDataModle.WorkerDataList);
        Assert.Equal(1, widgetsWhenBought);
        g.Run(3);
        Assert.Equal(1, FloorButtons(1));
        Assert.Equal(0, FloorButtons(2));
    }
}
