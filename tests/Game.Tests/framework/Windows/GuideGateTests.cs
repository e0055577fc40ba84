/*
 * Checks when RavoGuideEventController runs guide steps: at once if nothing is in the way,
 * otherwise held until the last popup closes. One waiting step runs at a time, the common one
 * first.
 */
using GameUtil;
using RavoController;

namespace Game.Tests.Framework.Windows;

public class GuideGateTests
{
    private readonly Engine.HeadlessHost _host = ViewFixture.NewHost();

    [Fact]
    public void StepsWaitForTheLastPopupToCloseCommonStepFirst()
    {
        var ran = new List<string>();
        var hub = RavoGuideEventController.Instance;
        hub.ShowGuide(() => ran.Add("now"), false);
        Assert.Equal(new[] { "now" }, ran);
        RavoWindowManager.ShowPopupView(ViewFixture.Plain);
        hub.ShowGuide(() => ran.Add("next"), false);
        hub.ShowGuide(() => ran.Add("common"), true);
        // An ordinary step is already waiting, so this one is discarded and does not replace it.
        hub.ShowGuide(() => ran.Add("dropped"), false);
        Assert.Single(ran);
        RavoWindowManager.CloseView(ViewFixture.Plain, null);
        Assert.Equal(new[] { "now", "common" }, ran);
        // A null step adds nothing but lets the waiting "next" run.
        hub.ShowGuide(null, false);
        Assert.Equal(new[] { "now", "common", "next" }, ran);
        hub.IsGuiding = true;
        hub.ShowGuide(() => ran.Add("after guiding"), false);
        Assert.Equal(3, ran.Count);
    }
}
