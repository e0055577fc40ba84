using RavoController;
using RavoGameData;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.World.Line;

public class TutorialHookTests
{
    // The elevator calls for its upgrade guide once the floors hold more than ten loads, and then stops listening.
    [Theory]
    [InlineData(10.0, GuideState.NotStart)]
    [InlineData(10.01, GuideState.Guiding)]
    public void TooManyGoodsOnTheFloorsBringsTheElevatorGuide(double loads, GuideState expected)
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var loadMax = g.M.ElevatorDataModel.ElevatorData.LoadMax;
        Assert.True(loadMax > 0);
        g.C.SetCurrentFloorWorkerStorage(0, loads * loadMax / 2);
        g.C.SetCurrentFloorWorkerStorage(1, loads * loadMax / 2);
        Assert.Equal(expected, RavoGuideEventController.Instance.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS));
    }

    // The market pile holding more than ten customers' worth brings the checkout's upgrade guide.
    [Theory]
    [InlineData(10.0, GuideState.NotStart)]
    [InlineData(10.5, GuideState.Guiding)]
    public void TooMuchOnTheMarketPileBringsTheCheckoutGuide(double buys, GuideState expected)
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var buy = g.M.CustomerDataModel.CustomerData.BuyPerCustomer;
        Assert.True(buy > 0);
        var pile = Engine.GameObject.FindObjectOfType<RavoView.RavoElevatorView>()!.m_GoodsStoragePlace!;
        g.C.SetCurrentElevatorStorage(buys * buy);
        pile.ShowElevatorStorageData();
        g.C.SetCurrentElevatorStorage(buys * buy);
        Assert.Equal(expected, RavoGuideEventController.Instance.GetState(O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF));
    }
}
