using RavoGameData;
using RavoView;

namespace Game.Tests.World.View;

[Collection("Singletons")]
public class TopViewTests
{
    [Fact]
    public void PlaceholdersGoAfterTheLargerKindsAndShownKindsAreReused()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var top = RavoGameTopView.Instance;
        top.StartShowPropAnim();
        Assert.False(top.TryGetPropTarget(TypeOfProp.X10Prop, out var ten));
        Assert.False(top.TryGetPropTarget(TypeOfProp.X100Prop, out var hundred));
        Assert.False(top.TryGetPropTarget(TypeOfProp.X2Prop, out var two));
        Assert.True(top.TryGetPropTarget(TypeOfProp.X10Prop, out var again));
        Assert.Same(ten, again);
        Assert.Equal(1, hundred!.Transform.GetSiblingIndex());
        Assert.Equal(2, ten!.Transform.GetSiblingIndex());
        Assert.Equal(3, two!.Transform.GetSiblingIndex());
    }

    [Fact]
    public void APropRunningOutDuringTheFlyInRebuildsTheBarWhenItEnds()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var top = RavoGameTopView.Instance;
        top.StartShowPropAnim();
        top.TryGetPropTarget(TypeOfProp.X2Prop, out _);
        top.OnUseOutProp(TypeOfProp.X2Prop);
        Assert.True(top.mUsingPropDic.ContainsKey(TypeOfProp.X2Prop));
        Assert.True(top.EndShowPropAnim());
        Assert.Empty(top.mUsingPropDic);
        Assert.False(top.EndShowPropAnim());
    }

    [Fact]
    public void TheMultiplierTextIsEmptyWithoutABoost()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var top = RavoGameTopView.Instance;
        top.SetPropMulText();
        Assert.Equal("", top.m_PropMulText!.Value);
        top.OnBoostTimeChanged(30);
        Assert.Equal(30, top.mLastTime);
        top.OnBoostTimeChanged(29);
        Assert.Equal(30, top.mLastTime);
        top.OnBoostTimeChanged(0);
        Assert.Equal(0, top.mLastTime);
    }
}
