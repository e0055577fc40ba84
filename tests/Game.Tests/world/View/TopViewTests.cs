/*
 * Checks that the cloud texture offset moves by one CloudStep per fixed step and wraps at 1.
 */
using Engine;
using RavoView;

namespace Game.Tests.World.View;

public sealed class TopViewTests
{
    [Fact]
    public void TheCloudDriftsOneStepEachFixedStepAndWrapsAfterAWholeWidth()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var top = GameObject.FindObjectOfType<RavoGameTopView>()!;
        var mat = top.m_BigCloudImg!.Material!;
        // Starts 2.5 steps short of 1, so the third step passes 1 by half a step instead of
        // landing on it.
        mat.SetFloat("_OffsetX", 1f - 2.5f * RavoGameTopView.CloudStep);
        g.Host.Step(1, 0.02f);
        Assert.Equal(1f - 1.5f * RavoGameTopView.CloudStep, mat.GetFloat("_OffsetX"), 6);
        g.Host.Step(2, 0.02f);
        Assert.Equal(0.5f * RavoGameTopView.CloudStep, mat.GetFloat("_OffsetX"), 6);
    }
}
