/*
 * Boots the game past its tutorial, presses the station buttons through their listeners and looks
 * for the resulting events at both analytics services and in the game's log.
 */
using Engine;
using NuboClient;
using RavoGameData;
using RavoView;

namespace Game.Tests.Client;

/// <summary>The taps on the stations and the screens' behaviour events reach the analytics services' stand-ins.</summary>
public sealed class AnalyticsHookTests
{
    [Fact]
    public void TheStationTapsAreLoggedAsProduceElevatorAndSale()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        // Floor 0 has to be unlocked and the game run on before its worker view is looked up,
        // because First throws when there is no match.
        GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0).UnlockBtnWithCashListener();
        g.Run(3);
        GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 0).WorkingBtnListener();
        GameObject.FindObjectOfType<RavoElevatorView>()!.WorkingBtnListener();
        GameObject.FindObjectOfType<RavoCustomerView>()!.WorkingBtnListener();
        foreach (var value in new[] { "produce", "elevator", "sale" })
        {
            // Contains is used because the running game may record other events around the taps.
            Assert.Contains("Event main_scene {click: " + value + "}", UmengAnalytics.Calls.Recent);
            Assert.Contains("LogAppEvent main_scene - {click: " + value + "}", FacebookAppEvents.Calls.Recent);
        }
    }

    [Fact]
    public void TheScreensBehaviourEventsGoToTheTracker()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        UpgradeServices.Track("activate_manager", ManagerType.Customer.ToString());
        Assert.Contains("behaviour activate_manager Customer", g.Lines);
    }
}
