using RavoGameData;
using RavoView;

namespace Game.Tests.Upgrades.Stations;

public sealed class UpgradePricingTests : IDisposable
{
    private readonly UpgradeWorld _u = new();

    public void Dispose() => _u.Dispose();

    // Default rows: checkout 15 x level, floor f 10 x f x level; market difficulty 4 here.
    [Theory]
    [InlineData(ManagerType.Customer, 1, 9, 15 * 9 * 4)] // checkout: the row of the level being left
    [InlineData(ManagerType.Customer, 1, 10, 15 * 10 * 4)]
    [InlineData(ManagerType.Elevator, 1, 10, 20 * 10 * 4)]
    [InlineData(ManagerType.Worker, 1, 9, 10 * 10 * 2)] // floor 1 up to level 10: (d-1)^2/9 + 1 = 2, row of the level reached
    [InlineData(ManagerType.Worker, 1, 10, 10 * 11 * 4)] // level 11 is the full difficulty
    [InlineData(ManagerType.Worker, 2, 9, 20 * 10 * 4)] // other floors always the full difficulty
    public void StepPricesFollowTheRowConventionAroundTheDifficultyBoundary(ManagerType type, int floor, int from, double price)
    {
        _u.SetDifficulty(4);
        Assert.Equal(price, UpgradePricing.StepCost(type, floor, from, null));
    }

    [Theory]
    [InlineData(15, 5, 5)]
    [InlineData(18, 5, 2)]
    [InlineData(19, 1, 1)]
    [InlineData(20, 5, 0)]
    public void LevelCountShrinksAtTheEndOfTheTable(int level, int asked, int bought)
    {
        var n = asked;
        var price = UpgradePricing.PriceOf(ManagerType.Customer, 1, level, ref n, null);
        Assert.Equal(bought, n);
        var expected = Enumerable.Range(level, bought).Sum(k => 15d * k);
        Assert.Equal(expected, price);
    }

    [Theory]
    [InlineData(ManagerType.Customer, 2, 5, 30)] // milestones 3 and 5 both newly passed
    [InlineData(ManagerType.Customer, 3, 1, 0)] // milestone 3 already passed: paid before, not again
    [InlineData(ManagerType.Customer, 4, 1, 15)]
    [InlineData(ManagerType.Elevator, 2, 2, 15)]
    [InlineData(ManagerType.Worker, 2, 1, 2)]
    [InlineData(ManagerType.Worker, 3, 1, 0)]
    public void MilestonesPayOnlyForRowsNewlyPassed(ManagerType type, int level, int levels, int diamonds)
    {
        _u.Milestones(type, 3, 5);
        Assert.Equal(diamonds, UpgradePricing.MilestonePayment(type, 1, level, levels));
    }

    [Fact]
    public void AfterTheFirstPrestigeMilestonesPayLess()
    {
        _u.W.A.BaseDataList[_u.W.A.CurrentIndex].PrestigeLevel = 1;
        _u.Milestones(ManagerType.Customer, 3);
        _u.Milestones(ManagerType.Worker, 3);
        Assert.Equal(5, UpgradePricing.MilestonePayment(ManagerType.Customer, 1, 2, 1));
        Assert.Equal(1, UpgradePricing.MilestonePayment(ManagerType.Worker, 1, 2, 1));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 2)]
    public void BadgeCountsTheLevelsTheCashCoversWithThePanelsPrices(double delta, int levels)
    {
        // Checkout at 5: the steps cost 75, 90 and 105.
        Assert.Equal(levels, UpgradePricing.CountAffordable(ManagerType.Customer, 1, 5, 75 + 90 + 105 + delta, null));
    }

    [Theory]
    [InlineData(19, 1e9, 1)]
    [InlineData(19, 284, 0)] // the last step costs 285
    [InlineData(20, 1e9, 0)]
    public void BadgeAtTheEndOfTheTable(int level, double cash, int levels)
    {
        Assert.Equal(levels, UpgradePricing.CountAffordable(ManagerType.Customer, 1, level, cash, null));
    }

    [Fact]
    public void BadgeStopsAtFiftyLevels()
    {
        for (var l = 21; l <= 80; l++)
            _u.T.CustomerDataList.Add(new RavoCustomerData { CustomerLevel = l, CustomersNum = 3, UpgradeCost = 1 });
        Assert.Equal(50, UpgradePricing.CountAffordable(ManagerType.Customer, 1, 1, 1e12, null));
    }

    [Fact]
    public void ThePanelAndTheBadgeAgreeOnTheNextLevel()
    {
        // Cash exactly the panel's price of one step: the badge promises one level and the panel's button buys it.
        var price = UpgradePricing.StepCost(ManagerType.Elevator, 1, 1, null);
        _u.SetCash(price);
        Assert.Equal(1, UpgradePricing.CountAffordable(ManagerType.Elevator, 1, 1, price, null));
        var view = _u.Open<RavoElevatorUpgradeView>(RavoConstKey.RavoViewPrefabName.RAVO_ELEVATORVIEW_UPGRADEVIEW);
        Assert.True(view.m_BtnUpgrade!.Interactable);
    }

    [Fact]
    public void AManagersPriceSkillLowersEveryPriceWhileOn()
    {
        var m = _u.W.HireAndAssign(ManagerType.Customer);
        m.SkillEffectId = UpgradePricing.CustomerCostEffect;
        m.SkillValueX = 0.5f;
        var full = UpgradePricing.StepCost(ManagerType.Customer, 1, 4, m);
        m.isSkillOn = true;
        Assert.True(UpgradePricing.StepCost(ManagerType.Customer, 1, 4, m) < full);
    }
}
