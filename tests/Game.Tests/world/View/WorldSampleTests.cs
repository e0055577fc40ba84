/*
 * Runs the sample market with four unlocked floors, once to see the stations raise their events
 * and once to see that floor graphics stay within their cull areas. Both tests create the
 * WorldFixture first, as the market builds on loaded state.
 */
using Engine.UI;
using RavoView;

namespace Game.Tests.World.View;

/// <summary>The sample market the desktop app shows: it builds on the loaded state and runs on its own.</summary>
public sealed class WorldSampleTests
{
    [Fact]
    public void TheRunningMarketSampleHasItsFloorsManagedAndEveryStationAtWork()
    {
        using var w = new WorldFixture(0);
        var holder = WorldSamples.BuildRunningMarket(4);
        var scene = holder.GetComponentInChildren<RavoCustomerView>();
        Assert.NotNull(scene);
        var floors = holder.GetComponentsInChildren<RavoWorkerView>();
        // The sample holds one floor beyond the four unlocked ones, so the manager check at the
        // end filters on IsUnlocked.
        Assert.Equal(5, floors.Count);
        Assert.Equal(4, floors.Count(f => f.IsUnlocked));
        var elevator = holder.GetComponentInChildren<RavoElevator>()!;
        var trips = 0;
        // The counters are hooked up before the run, since a late subscriber would miss events
        // already raised.
        elevator.OnFinishOnceWork += () => trips++;
        var checkouts = 0;
        w.C.OnCustomerCheckout += () => checkouts++;
        w.Run(40);
        Assert.True(trips > 0, "elevator trips");
        Assert.True(checkouts > 0, "checkouts");
        Assert.All(floors.Where(f => f.IsUnlocked), f => Assert.True(f.mIsSetManager));
    }

    [Fact]
    public void EverythingABusyFloorDrawsStaysInsideItsCullArea()
    {
        using var w = new WorldFixture(0);
        var holder = WorldSamples.BuildRunningMarket(4);
        var floors = holder.GetComponentsInChildren<RavoWorkerView>();
        Assert.Equal(4, floors.Count(f => f.IsUnlocked));
        var seen = 0;
        // 2400 frames in strides of 5 give 480 samples of the moving parts.
        for (var frame = 0; frame < 40 * 60; frame += 5)
        {
            w.Step(5);
            foreach (var floor in floors)
            {
                var area = floor.GetComponent<CullArea>()!.ScreenRect;
                // Fetched anew in each sample, so graphics created during the run are checked too.
                foreach (var g in floor.GetComponentsInChildren<Graphic>())
                {
                    if (!g.IsActiveAndEnabled) continue;
                    var r = g.RectTransform.WorldRect;
                    Assert.True(r.XMin >= area.XMin && r.XMax <= area.XMax && r.YMin >= area.YMin && r.YMax <= area.YMax,
                        $"{g.GameObject.Name} at {r} outside {area} on floor {floor.CurFloorIndex}");
                    seen++;
                }
            }
        }
        // Without this the test would pass if no active graphic were found.
        Assert.True(seen > 0);
    }
}
