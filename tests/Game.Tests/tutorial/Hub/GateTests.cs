/*
 * Checks the gate that decides whether a requested guide runs at once or is parked. A request goes
 * in through ShowGuide with its kind, and a running guide or an open popup keeps it waiting in the
 * common or the next slot. The tests then free the gate by a further call, by closing the popup or
 * by ending a step, and count what ran and what is still parked.
 */
using RavoGameData;

namespace Game.Tests.Tutorial.Hub;

public sealed class GateTests
{
    // busy: "free", "popup" or "guiding"; parked: what waits before the call ("none", "common", "next").
    // expectParked lists what is left afterwards in the order it will run, with its slot kind.
    [Theory]
    [InlineData("free", "none", false, "new", "")]
    [InlineData("free", "none", true, "new", "")]
    [InlineData("free", "common", false, "common", "next:new")]
    [InlineData("free", "common", true, "common", "common:new")]
    [InlineData("free", "next", true, "next", "common:new")]
    [InlineData("free", "next", false, "next", "next:new")]
    [InlineData("popup", "none", true, "", "common:new")]
    [InlineData("popup", "none", false, "", "next:new")]
    [InlineData("popup", "common", false, "", "common:common next:new")]
    [InlineData("guiding", "common", true, "", "common:common common:new")]
    [InlineData("guiding", "next", false, "", "next:next next:new")]
    [InlineData("guiding", "next", true, "", "common:new next:next")]
    public void GateRunsOrParksByBusyStateSlotContentsAndKind(string busy, string parked, bool isCommon, string expectRun, string expectParked)
    {
        using var w = new GuideWorld();
        var ran = new List<string>();
        Action Req(string name) => () => ran.Add(name);
        // The gate is held busy just long enough for this request to be parked instead of run. In
        // the row free, common, false, the later call then runs "common" and leaves "new" parked
        // as next, since one call runs one request.
        if (parked != "none")
        {
            w.Hub.IsGuiding = true;
            w.Hub.ShowGuide(Req(parked), parked == "common");
            w.Hub.IsGuiding = false;
        }
        if (busy == "popup") w.OpenPopup();
        if (busy == "guiding") w.Hub.IsGuiding = true;

        w.Hub.ShowGuide(Req("new"), isCommon);

        Assert.Equal(expectRun, string.Join(" ", ran));
        // Read back what is left, one gate call at a time.
        ran.Clear();
        // Must come before ClosePopup: closing a popup runs a parked request, which would escape
        // the readout below.
        w.Hub.IsGuiding = true;
        if (busy == "popup") w.ClosePopup();
        var left = new List<string>();
        while (w.Hub.ParkedCount > 0)
        {
            // Read before the gate call, which takes the request out of its slot. With something
            // parked and no common request, the next slot is the one that runs.
            var kind = w.Hub.CommonForceGuide != null ? "common" : "next";
            w.Hub.IsGuiding = false;
            var countBefore = ran.Count;
            w.Hub.ShowGuide(null, false);
            // Exactly one request per call keeps the order readable, and a call that runs nothing
            // fails here instead of looping forever.
            Assert.Equal(countBefore + 1, ran.Count);
            left.Add(kind + ":" + ran[^1]);
            w.Hub.IsGuiding = true;
        }
        Assert.Equal(expectParked, string.Join(" ", left));
    }

    [Fact]
    public void ARequestParkedBehindAPopupRunsWhenThePopupCloses()
    {
        using var w = new GuideWorld();
        var ran = 0;
        w.OpenPopup();
        w.Hub.ShowGuide(() => ran++, false);
        Assert.Equal(0, ran);
        w.ClosePopup();
        Assert.Equal(1, ran);
        Assert.Equal(0, w.Hub.ParkedCount);
    }

    [Fact]
    public void AStepEndingRunsTheGateOnTheNextFrame()
    {
        using var w = new GuideWorld();
        var ran = 0;
        w.Hub.Guiding(true, 0, true);
        w.Hub.ShowGuide(() => ran++, false);
        w.Hub.Guiding(false, 0, true);
        // Ending the step does not run the request within the same call; it takes the frames
        // stepped below.
        Assert.Equal(0, ran);
        w.Step(2);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void RepeatsOfOneGuideAreCoalescedAndAFullSlotDropsWithAWarning()
    {
        using var w = new GuideWorld();
        w.Hub.IsGuiding = true;
        Action same = () => { };
        w.Hub.ShowGuide(same, false);
        w.Hub.ShowGuide(same, false);
        Assert.Equal(1, w.Hub.ParkedCount);
        for (var i = 0; i < 10; i++)
        {
            // Capturing a fresh n gives each pass its own delegate, so these requests are not
            // coalesced as repeats.
            var n = i;
            w.Hub.ShowGuide(() => GC.KeepAlive(n), false);
        }
        Assert.Equal(RavoController.RavoGuideEventController.SlotCapacity, w.Hub.ParkedCount);
        var warnings = w.State.Logs.Logged.Where(l => l.Level == Engine.LogLevel.Warning).Select(l => l.Text);
        Assert.Contains(warnings, m => m.Contains("request dropped"));
    }

    [Fact]
    public void GuideStepOverNeedsTheOverlayAndNullWritesNoKey()
    {
        using var w = new GuideWorld();
        var over = 0;
        w.Hub.OnGuideStepOver += () => over++;
        const string key = RavoConstKey.RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER;
        w.Hub.GuideStepOver(key);
        Assert.Equal(GuideState.NotStart, w.State0(key));
        Assert.Equal(0, over);
        w.OpenOverlay();
        // With the overlay open, null still raises the event but leaves the key's state alone.
        w.Hub.GuideStepOver(null);
        Assert.Equal(1, over);
        Assert.Equal(GuideState.NotStart, w.State0(key));
        w.Hub.GuideStepOver(key);
        Assert.Equal(GuideState.Complete, w.State0(key));
    }
}
