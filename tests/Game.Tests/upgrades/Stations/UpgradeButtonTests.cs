/*
 * Checks what an upgrade button shows as cash, level and guide state change: its badge, bobbing
 * arrow, level label and offer look. Button builds one for a station and runs a frame before it is
 * read, so state set earlier decides its first look. Later changes go through the controller or
 * the world, and the button has to follow them by itself.
 */
using System.Numerics;
using Engine;
using RavoGameData;
using RavoView;

namespace Game.Tests.Upgrades.Stations;

public sealed class UpgradeButtonTests : IDisposable
{
    private readonly UpgradeWorld _u = new();
    private readonly GameObject _parent = GameObject.CreateUI("Stations");

    public void Dispose() => _u.Dispose();

    private RavoUpgradeButton Button(ManagerType type, int floor = 1)
    {
        var b = UpgradeWorldWidgets.BuildUpgradeButton(_parent.Transform, type, floor, Vector2.Zero);
        _u.Frames(1);
        return b;
    }

    /// <summary>
    /// From level 5 the next three levels cost 75, 90 and 105, together 270. Exactly 270 buys
    /// three; 269 buys two, since a level must be covered in full.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "rv_upgrade_tip1")]
    [InlineData(-1, 2, "rv_upgrade_tip1")]
    public void TheBadgeCountsTheLevelsTheCashCovers(double delta, int levels, string tier)
    {
        _u.SetLevel(ManagerType.Customer, 5);
        _u.SetCash(75 + 90 + 105 + delta);
        var b = Button(ManagerType.Customer);
        Assert.Equal(levels, b.GetCanUpradeLevels());
        Assert.Equal(tier, b.BadgeShown);
    }

    /// <summary>
    /// The second tier starts at 10 levels and the third at 50. The count stops at 50, so cash for
    /// 60 still gives 50, and 0 shows no badge.
    /// </summary>
    [Theory]
    [InlineData(10, "rv_upgrade_tip2")]
    [InlineData(49, "rv_upgrade_tip2")]
    [InlineData(50, "rv_upgrade_tip3")]
    [InlineData(60, "rv_upgrade_tip3")]
    [InlineData(0, null)]
    public void BadgeTiers(int levels, string? tier)
    {
        // Rows up to level 80 leave room for more than 60 upgrades, and a cost of 1 in every row
        // makes the cash equal to the number of levels.
        for (var l = 21; l <= 80; l++)
            _u.T.CustomerDataList.Add(new RavoCustomerData { CustomerLevel = l, CustomersNum = 3, UpgradeCost = 1 });
        foreach (var row in _u.T.CustomerDataList) row.UpgradeCost = 1;
        _u.SetCash(levels);
        var b = Button(ManagerType.Customer);
        Assert.Equal(Math.Min(levels, 50), b.GetCanUpradeLevels());
        Assert.Equal(tier, b.BadgeShown);
    }

    [Fact]
    public void AtTheHighestLevelThereIsNoBadgeWhateverTheCash()
    {
        _u.SetLevel(ManagerType.Elevator, 20);
        _u.SetCash(1e12);
        Assert.Null(Button(ManagerType.Elevator).BadgeShown);
    }

    [Fact]
    public void TheBobRunsThroughCashChangesAndStopsAtItsRestingPlace()
    {
        _u.SetCash(1e6);
        var b = Button(ManagerType.Customer);
        var rest = b.mArrowLocalPosition;
        Assert.True(b.IsBobbing);
        // Seven frames of 0.02 seconds, 0.14 in all, catch the arrow above its resting place.
        _u.Frames(7, 0.02f);
        var y = b.m_ImgUpgrade!.Transform.LocalPosition.Y;
        Assert.True(y > rest.Y);
        _u.C.ChangeCash(true, 5, -1);
        Assert.True(b.IsBobbing);
        // With no level affordable the arrow must return exactly to rest before it is hidden, or
        // the next bob would start from a shifted place.
        _u.SetCash(0);
        Assert.False(b.IsBobbing);
        Assert.Equal(rest.Y, b.m_ImgUpgrade.Transform.LocalPosition.Y);
        Assert.False(b.m_ImgUpgrade.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHiddenCheckoutButtonShowsWhenTheGuideReachesIt()
    {
        Game.GameRoot.Current.Upgrades.CanShowUpgrade = () => false;
        _u.SetCash(1e6);
        var b = Button(ManagerType.Customer);
        Assert.False(b.m_BtnUpgrade!.GameObject.ActiveSelf);
        // Its badge waits with it: no lone badge over a button that is not there.
        Assert.Null(b.BadgeShown);
        _u.C.ChangeCash(true, 5, -1);
        Assert.Null(b.BadgeShown);
        // The same hook still says no, but it does not hold back a floor's button.
        var floor = Button(ManagerType.Worker);
        Assert.True(floor.m_BtnUpgrade!.GameObject.ActiveSelf);
        b.OnShowUpgrade();
        Assert.True(b.m_BtnUpgrade.GameObject.ActiveSelf);
        Assert.Equal("Lv.1", b.m_TxtUpgrade!.Value);
        Assert.NotNull(b.BadgeShown);
    }

    [Fact]
    public void TheOfferLookShowsTheFreeLevelsAndEndsWithTheUpgrade()
    {
        // Three free levels on top of 17 reach 20, the highest level of the table.
        _u.SetLevel(ManagerType.Customer, 17);
        var b = (CustomerUpgradeButton)Button(ManagerType.Customer);
        b.OnCustomerUpgradeAdsShow();
        Assert.True(b.IsAdLook);
        Assert.Equal("Lv.17 <color=#ffe100>+3</color>", b.m_TxtAdsUpgrade!.Value);
        _u.C.CustomerUpgrade(0); // a video that gave nothing still raises the upgrade event
        Assert.False(b.IsAdLook);
    }

    [Fact]
    public void AFloorButtonFollowsOnlyItsOwnFloor()
    {
        _u.SetCash(1e9);
        _u.W.UnlockFloor();
        _u.W.UnlockFloor();
        var two = Button(ManagerType.Worker, 2);
        // Arguments are floor, then levels: three levels on floor 1 leave floor 2 at Lv.1, and two
        // on floor 2 bring it to Lv.3.
        _u.C.WorkerUpgrade(1, 3);
        Assert.Equal("Lv.1", two.m_TxtUpgrade!.Value);
        _u.C.WorkerUpgrade(2, 2);
        Assert.Equal("Lv.3", two.m_TxtUpgrade.Value);
    }
}
