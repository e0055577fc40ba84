/*
 * Plays a game in the folder named by MP_DIR: it unlocks floors through their lock panels, adds
 * currency and quits. Without that variable the test returns at once, so ordinary runs pass
 * through it.
 */
using static Game.Tests.Meta.MetaWorld;
namespace Game.Tests;
[Collection("Singletons")]
public sealed class ZzSaveMaker
{
    [Fact]
    public void Make()
    {
        var dir = Environment.GetEnvironmentVariable("MP_DIR");
        if (dir == null) return;
        var owned = int.Parse(Environment.GetEnvironmentVariable("MP_OWNED") ?? "2");
        var floors = int.Parse(Environment.GetEnvironmentVariable("MP_FLOORS") ?? "6");
        using var g = Boot(dir, DateTime.UtcNow, b => Own(b, owned));
        for (var f = 0; f < floors; f++)
        {
            // Grants this floor's price first, so that the panel's cash unlock below can be paid
            // for.
            g.C.ChangeCash(true, RavoView.RavoWorkerLockView.FloorPrice(f), -1);
            var panel = RavoView.RavoGameView.Instance.m_WorkerGroup!.GetChild(f).GameObject.GetComponentInChildren<RavoView.RavoWorkerLockView>(true)!;
            panel.UnlockBtnWithCashListener();
            g.Run(3);
        }
        g.C.ChangeCash(true, 1e12, -1);
        g.C.ChangeSuperCash(true, 5000);
        g.Host.Quit();
    }
}
