/*
 * Runs prestiges in a booted game whose records are written to a temporary save folder, then
 * starts a second game on that folder to see what was kept. The player's markets come from Own,
 * which runs before the market is shown, and cash is set per currency so that a price can be
 * missed or met exactly. Two tests go through the views by tapping, while the third calls the
 * window controller directly and looks at earnings while the player is away. The first game must
 * be disposed before the second opens the same folder, and the folder is deleted at the end.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>The prestige list and confirmation, played through taps on the set clock and the real save file.</summary>
public sealed class PrestigeTests
{
    /// <summary>
    /// Gives the factor row of market m at a prestige level; level 0 is the state before any
    /// prestige, so level 1 holds the price and reward of the first one.
    /// </summary>
    private static RavoFactorData Row(GameBoot g, int m, int level) => g.Data.GetRavoFactorData(m, level)!;

    /// <summary>
    /// Goes through the button on the game view, so it confirms a prestige of the market being
    /// played.
    /// </summary>
    private static RavoPrestigeView OpenFromGameView(GameBoot g)
    {
        Press(g, RavoGameView.Instance.m_GoPrestigeBtn);
        var view = Open<RavoPrestigeView>(RavoViewPrefabName.RAVO_PRESTIGEVIEW);
        Assert.NotNull(view);
        return view!;
    }

    [Fact]
    public void APrestigeResetsTheMarketKeepsTheRestAndStaysDoneAfterARestart()
    {
        var dir = NewDir();
        var next = default(RavoFactorData);
        int diamonds;
        double price, otherArea;
        using (var g = Boot(dir, beforeView: b => Own(b, 6)))
        {
            next = Row(g, 1, 1);
            price = next.UnlockCost;
            // Raises both stations above level 1, because the reset to level 1 in Check would
            // prove nothing otherwise.
            g.C.ElevatorUpgrade(9);
            g.C.CustomerUpgrade(4);
            g.A.CashList[1] = otherArea = 777;
            // Halving a double and adding the half again gives the same number, so the later
            // top-up lands exactly on the price.
            g.A.CashList[0] = price / 2;
            g.C.ChangeSuperCash(true, 5);
            // Read after the five were added, so Check can expect this amount plus the reward.
            diamonds = g.A.SuperCash;

            var view = OpenFromGameView(g);
            Assert.Equal(NumberUnit.MinifyFormat(price), view.m_PriceText!.Value);
            Assert.Equal(NumberUnit.MinifyFormat(Row(g, 1, 0).Factor) + "x", view.m_CurrentIncomeText!.Value);
            Assert.Equal(NumberUnit.MinifyFormat(next.Factor) + "x", view.m_NextIncomeText!.Value);
            Assert.Equal(NumberUnit.MinifyFormat(next.SuperCashReward), view.m_DiamondText!.Value);
            Assert.False(view.m_PrestigeBtn!.Interactable);

            // The tap still arrives on the disabled-looking button, and only says why.
            Press(g, view.m_PrestigeBtn);
            Assert.Equal("Not enough cash!", Tip());
            g.Run(3);
            Assert.Equal(0, g.A.BaseDataList[1].PrestigeLevel);

            // Exactly the price is enough.
            g.C.ChangeCash(true, price / 2, 0);
            Assert.True(view.m_PrestigeBtn.Interactable);
            Press(g, view.m_PrestigeBtn);
            // A second tap must not prestige again: Check still expects level 1, one reward and no
            // cash left.
            Press(g, view.m_PrestigeBtn);
            g.Run(3);
            Check(g);
            // Left without a quit.
        }

        using (var again = Boot(dir, GameBoot.Start.AddMinutes(1)))
        {
            Check(again);
            Assert.Equal("1", RavoGameView.Instance.m_PrestigeLevelTxt!.Value);
        }
        Directory.Delete(dir, true);

        // Shared by both games, so the state after the restart is held to the same captured
        // numbers as the state right after the prestige.
        void Check(GameBoot g)
        {
            var b = g.A.BaseDataList[1];
            Assert.Equal(1, b.PrestigeLevel);
            Assert.Equal(next!.Factor, b.Factor);
            Assert.Equal(diamonds + next.SuperCashReward, g.A.SuperCash);
            Assert.Equal(0, g.A.CashList[0], 6);
            Assert.Equal(otherArea, g.A.CashList[1]);
            // All six markets are still owned; only positive keys are counted as markets.
            Assert.Equal(6, g.A.BaseDataList.Keys.Count(k => k > 0));
            Assert.Equal(1, g.M.ElevatorDataModel.ElevatorData.ElevatorLevel);
            Assert.Equal(1, g.M.CustomerDataModel.CustomerData.CustomerLevel);
        }
    }

    /// <summary>
    /// Market 6 is paid for with currency 1 while the player stands in market 1, which uses
    /// currency 0.
    /// </summary>
    [Fact]
    public void TheListOffersEachOwnedMarketAndPrestigesOneOfAnotherContinentFromItsOwnCurrency()
    {
        var dir = NewDir();
        using (var g = Boot(dir, beforeView: b => Own(b, 6)))
        {
            // Set before the list opens, so that row 2 is built at the maximum, shown as 5.
            g.A.BaseDataList[2].PrestigeLevel = RavoMapCityPrestigeItem.MaxPrestigeLevel;
            var price = Row(g, 6, 1).UnlockCost;
            // Exactly the price, so the currency must end at 0 and any charge to the wrong one
            // would show.
            g.A.CashList[1] = price;
            var cashOfFirst = g.A.CashList[0];
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW);
            g.Step(4);
            var items = GameObject.FindObjectsOfType<RavoMapCityPrestigeItem>().OrderBy(i => i.mCityIndex).ToList();
            Assert.Equal(Enumerable.Range(1, 6), items.Select(i => i.mCityIndex));
            Assert.Equal("", items[0].m_PrestigeLevelText!.Value);
            Assert.Equal("Prestige", items[0].m_BtnText!.Value);
            Assert.Equal("5", items[1].m_PrestigeLevelText!.Value);
            Assert.Equal("Max", items[1].m_BtnText!.Value);
            Assert.False(items[1].m_PrestigeBtn!.Interactable);

            // The last row is below the fold: scroll down to it first.
            GameObject.FindObjectOfType<RavoMapPrestigeView>()!.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition = 0;
            g.Step(2);
            Press(g, items[5].m_PrestigeBtn);
            var confirm = Open<RavoPrestigeView>(RavoViewPrefabName.RAVO_PRESTIGEVIEW)!;
            Assert.Equal(6, confirm.mCityIndex);
            Assert.True(confirm.m_PrestigeBtn!.Interactable);
            Press(g, confirm.m_PrestigeBtn);
            g.Run(3);
            // Prestiging a market from the list also takes the player there, and the list itself
            // is closed.
            Assert.Equal(6, g.A.CurrentIndex);
            Assert.Equal(1, g.A.BaseDataList[6].PrestigeLevel);
            Assert.Equal(0, g.A.CashList[1], 6);
            Assert.Equal(cashOfFirst, g.A.CashList[0]);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAPVIEW_PRESTIGEVIEW));
        }
        Directory.Delete(dir, true);
    }
    /// <summary>
    /// Separates cash that was earned but not collected, which a prestige keeps, from the earning
    /// rate, which it resets.
    /// </summary>
    [Fact]
    public void APrestigedMarketEarnsInTheBackgroundAtItsNewRateAndKeepsTheCashItHadNotCollected()
    {
        var dir = NewDir();
        const double uncollected = 1234;
        using (var g = Boot(dir, beforeView: b => Own(b, 2)))
        {
            // Market 1 earns while away: a floor and a manager at every station.
            GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0).UnlockBtnWithCashListener();
            g.Run(3);
            g.C.ChangeCash(true, 1e6, -1);
            var mm = g.M.ManagerDataModel;
            // HireManager returns the index of the new manager in the hired list of its type,
            // which is then assigned to the station.
            g.C.ChangeWorkerManager(true, mm.HiredWorkerManagerData[g.C.HireManager(ManagerType.Worker, true)], 1);
            g.C.ChangeElevatorManager(true, mm.HiredElevatorManagerData[g.C.HireManager(ManagerType.Elevator, true)]);
            g.C.ChangeCustomerManager(true, mm.HiredCustomerManagerData[g.C.HireManager(ManagerType.Customer, true)]);
            var first = g.A.BaseDataList[1];
            // Guards the test itself: without a rate above 0 here, the drop to 0 after the
            // prestige would mean nothing.
            Assert.True(first.IdleCash > 0);
            first.HasIdleCash = uncollected;
            // The boosted part is cleared so that the stored idle cash can be expected to be
            // exactly 1234.
            first.HasBoostIdleCash = 0;

            g.A.CashList[0] = Row(g, 1, 1).UnlockCost;
            RavoGameWindowController.Instance.DoPrestige(1);
            g.Run(3);
            Assert.Equal(1, first.PrestigeLevel);
            Assert.Equal(0, first.IdleCash);
            Assert.Equal(uncollected, first.StoreIdleCash);

            // Market 1 has to be left for it to count as earning in the background when the game
            // is next started.
            RavoGameWindowController.Instance.ChangeToOtherMap(2);
            g.Run(3);
            Assert.Equal(2, g.A.CurrentIndex);
            g.Host.Quit();
        }

        // Three hours later market 1 has earned at its new rate, which is nothing without managers.
        using (var again = Boot(dir, GameBoot.Start.AddHours(3)))
        {
            Assert.Equal(2, again.A.CurrentIndex);
            // Had the old rate survived, three hours away would have raised this above 1234.
            Assert.Equal(uncollected, again.A.BaseDataList[1].StoreIdleCash);
        }
        Directory.Delete(dir, true);
    }
}
