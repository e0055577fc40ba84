using Engine;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoView;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.World.View;

/// <summary>The game view's go-up and go-down arrows scroll the market; a forced step, which stops the scrolling, shows neither.</summary>
[Collection("Singletons")]
public sealed class ScrollArrowTests
{
    // A step list that scrolls the market to the checkout (too much on the market pile) and one that leaves it where it
    // is (the map guide).
    [Theory]
    [InlineData(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF)]
    [InlineData(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_FOUR)]
    public void No_scroll_arrow_stands_beside_a_step_and_both_come_back_when_it_ends(string key)
    {
        using var g = new GameBoot();
        g.AsTutorialDone();
        // The guide to come, and one of a second market still due, so the guide overlay is there.
        g.A.GuideOnceDataModel.SetGuidState(key, GuideState.NotStart);
        g.A.GuideOnceDataModel.SetGuidState(O.RAVO_GUIDE_ONCE_KEY_CAN_UNLOCK_NEW_MARKET, GuideState.NotStart);
        var floors = g.M.WorkerDataModle.WorkerDataList;
        while (floors.Count < 3) floors.Add(g.T.WorkerDataList[floors.Count][0]);
        g.RunToMarket();
        var view = GameObject.FindObjectOfType<RavoGameView>()!;
        // Scrolled a little into the floors: the market is above, the next floor to buy below.
        view.m_GameScrollRect!.VerticalNormalizedPosition = 0.8f;
        g.Run(0.5);
        Assert.True(view.m_GoUpBtn!.GameObject.ActiveInHierarchy);
        Assert.True(view.m_GoDowmBtn!.GameObject.ActiveInHierarchy);

        if (key == O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF) RavoGuideTriggers.Report(GuideMoment.PileOverfull);
        else RavoGuideEventController.Instance.RaiseFourthWorkLayerFinishWork();
        g.Run(1.5);
        var guide = RavoMainGuideView.Live!;
        Assert.Equal(key, guide.CurrentGuideKey);
        Assert.NotNull(guide.ShownStep);
        Assert.False(view.m_GoUpBtn.GameObject.ActiveInHierarchy, "the go-up arrow shows beside the step");
        Assert.False(view.m_GoDowmBtn.GameObject.ActiveInHierarchy, "the go-down arrow shows beside the step, over the lowest floor's manager seat");

        guide.OnGuideStepOver();
        g.Run(0.5);
        Assert.Null(guide.ShownStep);
        view.m_GameScrollRect.VerticalNormalizedPosition = 0.8f;
        g.Run(0.5);
        Assert.True(view.m_GoUpBtn.GameObject.ActiveInHierarchy);
        Assert.True(view.m_GoDowmBtn.GameObject.ActiveInHierarchy);
    }
}
