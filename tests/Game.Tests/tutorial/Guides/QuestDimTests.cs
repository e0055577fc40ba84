using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Guides;

/// <summary>The quest widget lies in the world: a step dims it inside its cut-out only while nothing covers the world there.</summary>
public sealed class QuestDimTests
{
    private static bool Dimmed(GuideWorld w) => w.View!.m_QuestDim!.GameObject.ActiveSelf;

    [Fact]
    public void AStepOverTheMarketDimsTheQuestInItsCutOut()
    {
        using var w = new GuideWorld();
        w.OpenOverlay();
        w.Hub.FirstUnlockWorker(null);
        w.Step();
        Assert.NotNull(w.View!.ShownStep);
        Assert.True(Dimmed(w));
    }

    [Fact]
    public void AStepShownOverAnOpenPanelLaysNoDimBoxOnThePanel()
    {
        using var w = new GuideWorld();
        w.Set(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, GuideState.Complete);
        w.OpenOverlay();
        w.Hub.BuyFisrtIncomeTool();
        w.Run(0.4);
        Assert.Equal(O.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO_USEPROP, w.View!.CurrentGuideKey);

        // The props panel opens over the world, quest and all, and reports itself as the next step's show area.
        var panel = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_PROPSVIEW)!.RectTransform;
        var entry = w.StandIns["m_TFCustomer"];
        w.Hub.BuyFisrtIncomeTool_Next(panel, entry);
        w.Run(0.4);
        Assert.NotNull(w.View.ShownStep);
        Assert.Equal(1, w.View.mGuideIndex);
        Assert.False(Dimmed(w));
    }
}
