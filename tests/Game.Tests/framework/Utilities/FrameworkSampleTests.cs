/*
 * Runs the framework sample from end to end: the confirm dialog must be the registered view, cash
 * icons must be in flight in the guide-top window after 0.6 s, and a draw must then produce quads.
 */
using Engine;
using GameUtil;
using RavoConstKey;
using L = GameUtil.RavoWindowOrderInLayerDataHelper;

namespace Game.Tests.Framework.Utilities;

public class FrameworkSampleTests
{
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    [Fact]
    public void TheSampleShowsTheDialogOverTheSceneWithIconsInTheAir()
    {
        var dialog = FrameworkSamples.ShowDialogAndFly();
        Assert.NotNull(dialog);
        Assert.Same(dialog!.GameObject, RavoWindowManager.GetView(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW));
        Assert.Equal("Collect", dialog.m_TxtConfirm!.Value);
        _host.RunFor(0.6);
        Assert.NotEmpty(RavoWindowManager.GetWindow(L.WOIL_GUIDE_TOP).GetComponentsInChildren<CashFlyAnim>());
        _host.Draw();
        Assert.NotEmpty(_host.Renderer.Quads);
    }
}
