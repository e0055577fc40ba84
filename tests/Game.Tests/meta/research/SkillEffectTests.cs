/*
 * Walks through every node of SkillTables, sets it to its top level through the buff controller,
 * measures the quantity its type affects in a running game, and sets it back to level 0. The
 * expected factor comes from the table row read apart from the game's loader, so a loading error
 * shows up as a difference. Each case also compares the skill's description with the same row. All
 * nodes share one booted game, so a case that changes the boost time or a popup has to put it back
 * before the next node is measured.
 */
using Engine;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta.Research;

/// <summary>
/// Every skill of the shipped tree, at its top level, changes the income, speed or price its type names by the factor of
/// its table row, and its text names the same market, continent or station with the same percentage.
/// </summary>
public sealed class SkillEffectTests
{
    private static RavoBuffDataController B => RavoBuffDataController.Instance;

    // The percentage a text shows, worked out in decimals from the table's factor.
    private static string Percent(float x) => decimal.Round(Math.Abs((decimal)x - 1m) * 100m).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// The tolerance is relative, 1e-5 of the expected value, because the table factors are floats
    /// while the game's sums are doubles: an expected 240 may be off by about 0.0024. The extra
    /// 1e-9 keeps an expected 0 from demanding an exact match.
    /// </summary>
    private static void Near(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= Math.Abs(expected) * 1e-5 + 1e-9, what + ": expected " + expected + ", got " + actual);

    /// <summary>
    /// What the scene's cashier desk makes of an amount of 100. With no boost running and a skill
    /// of factor 1.5 the callers expect 150. The scene must hold a desk.
    /// </summary>
    private static double Sale(GameBoot g)
    {
        var desk = GameObject.FindObjectOfType<RavoCashierDesk>()!;
        return desk.GetCash(100, true);
    }

    /// <summary>
    /// Round base numbers for the checks: a running skill worth a factor of 2, an active time of
    /// 100 and a cooldown of 300, which the time and cooldown cases compare against.
    /// </summary>
    private static RavoManagerData Manager(ManagerType type, int effect) =>
        new() { MType = type, SkillValueX = 2, SkillActiveTime = 100, SkillCooldown = 300, SkillEffectId = effect, isSkillOn = true };

    // A manager effect of the table and the station word of its text, with the quantity it changes.
    private static (string Station, Func<RavoManagerData?, double> Value) EffectOf(GameBoot g, int y)
    {
        // The lambdas below capture these three data objects, so one quantity can be read with
        // different managers while everything else stays the same.
        var floor = g.T.WorkerDataList.Values.First()[0];
        var lift = g.T.ElevatorDataList[0];
        var desk = g.T.CustomerDataList[0];
        // The last arm takes any effect not listed, so a new effect would be measured as the
        // checkout's upgrade cost until it gets an arm of its own here and, if it belongs to
        // another station, in StationOf.
        return (ManagerEffectName)y switch
        {
            ManagerEffectName.WorkerWorkingSpeed => ("Floor", m => floor.GetCreateSpeed(m)),
            ManagerEffectName.WorkerTrackMovementSpeed => ("Floor", m => floor.GetTrackMovementSpeedRate(m)),
            ManagerEffectName.WorkerUpgradeCost => ("Floor", m => floor.GetUpgradeCost(m)),
            ManagerEffectName.ElevatorCapacity => ("Elevator", m => lift.GetLoadMax(m)),
            ManagerEffectName.ElevatorMovementSpeed => ("Elevator", m => lift.GetMovementSpeedRate(m)),
            ManagerEffectName.ElevatorLoadingSpeed => ("Elevator", m => lift.GetLoadingSpeed(m)),
            ManagerEffectName.ElevatorUpgradeCost => ("Elevator", m => lift.GetUpgradeCost(m)),
            ManagerEffectName.CustomerLoadingSpeed => ("Checkout", m => desk.GetShoppingSpeed(m)),
            ManagerEffectName.CustomerCapacity => ("Checkout", m => desk.GetBuyPerCustomer(m)),
            ManagerEffectName.CustomerWalkingSpeed => ("Checkout", m => desk.GetCustomerWalkingSpeedRate(m)),
            _ => ("Checkout", m => desk.GetUpgradeCost(m)),
        };
    }

    /// <summary>
    /// Has to agree with the station words in EffectOf, since the manager built from this type is
    /// passed to the quantity chosen there.
    /// </summary>
    private static ManagerType StationOf(int y) => (ManagerEffectName)y switch
    {
        ManagerEffectName.WorkerWorkingSpeed or ManagerEffectName.WorkerTrackMovementSpeed or ManagerEffectName.WorkerUpgradeCost => ManagerType.Worker,
        ManagerEffectName.ElevatorCapacity or ManagerEffectName.ElevatorMovementSpeed or ManagerEffectName.ElevatorLoadingSpeed or ManagerEffectName.ElevatorUpgradeCost => ManagerType.Elevator,
        _ => ManagerType.Customer,
    };

    [Fact]
    public void EverySkillChangesWhatItsTextSaysByTheFactorOfItsTableRow()
    {
        using var g = Boot(NewDir());
        Own(g, 20);
        // Pins the size of the shipped tree, so a table that loads empty or short cannot pass by
        // leaving the loop with little to do. Adding or removing a node means changing this
        // number.
        Assert.Equal(48, SkillTables.Nodes.Count);
        var checkedTypes = new HashSet<int>();
        foreach (var node in SkillTables.Nodes)
        {
            // Levels are used as list indexes, with row 0 for the skill not yet bought, so the
            // last index is also the top level.
            var top = node.Levels.Count - 1;
            var row = node.Levels[top];
            // X is the factor and Y the target, whose meaning depends on the type: a market, a
            // continent, a manager effect.
            var (x, y) = (row.X, row.Y);
            var text = RavoSkillTreeHelper.GetSkillEffectDescription(node.Id, top);
            var what = "skill " + node.Id + " (" + text + ")";
            B.ChangeSkillLevel(node.Id, top);
            // Setting a level can be refused, as it is for a skill the table check rejected, so
            // this makes sure the measurements below see the skill switched on.
            Assert.Equal(top, B.GetBuffCommonData().GetSkillLevel(node.Id));
            checkedTypes.Add(node.Effect);
            switch ((SkillType)node.Effect)
            {
                case SkillType.OneMarketIncome:
                    Near(x, B.GetSkillIncomeFactor(y), what);
                    // A neighbouring market must keep factor 1; market 20 is compared with 19
                    // because it has no successor. This also fails if an earlier node's income
                    // skill was left on.
                    Near(1, B.GetSkillIncomeFactor(y == 20 ? 19 : y + 1), what + " elsewhere");
                    // The desk sells for the current market only, so a skill for another market
                    // can be checked through its factor alone.
                    if (y == g.A.CurrentIndex) Near(100 * x, Sale(g), what + " sale");
                    // Markets count from 1 in the skill table but the city names from 0, hence y -
                    // 1.
                    Assert.Equal("Income of " + RavoMapNames.GetMapCityName(y - 1) + " +" + Percent(x), text);
                    break;
                case SkillType.OneLandIncome:
                    // Continent y spans markets 5y + 1 to 5y + 5, so y = 1 covers 6 to 10. Both
                    // ends are checked, then one market outside: 6 for the first continent, 1 for
                    // the others.
                    Near(x, B.GetSkillIncomeFactor(5 * y + 1), what);
                    Near(x, B.GetSkillIncomeFactor(5 * y + 5), what);
                    Near(1, B.GetSkillIncomeFactor(y == 0 ? 6 : 1), what + " elsewhere");
                    if (y == 0) Near(100 * x, Sale(g), what + " sale");
                    Assert.Equal("Income of " + RavoMapNames.GetMapAreaName(y) + " +" + Percent(x), text);
                    break;
                case SkillType.AllMarketIncome:
                    // Markets 1 and 17 lie on different continents, the first and the fourth.
                    Near(x, B.GetSkillIncomeFactor(1), what);
                    Near(x, B.GetSkillIncomeFactor(17), what);
                    Near(100 * x, Sale(g), what + " sale");
                    Assert.Equal("Income of all markets +" + Percent(x), text);
                    break;
                case SkillType.PrestigeCost:
                {
                    var b = g.A.GetCurrentBaseData();
                    // The price belongs to the level about to be bought, so it is looked up before
                    // DoPrestige runs.
                    var price = g.Data.GetRavoFactorData(g.A.CurrentIndex, b.PrestigeLevel + 1)!.UnlockCost;
                    // Ten times the price leaves a remainder that shows what was really paid: a
                    // factor of 0.8 must leave 9.2 prices.
                    g.A.CashList[0] = price * 10;
                    g.C.DoPrestige();
                    Near(price * 10 - price * x, g.A.CashList[0], what);
                    Assert.Equal("Prestige cost -" + Percent(x), text);
                    break;
                }
                case SkillType.OfflineRewardRate:
                {
                    // Both incomes are set before the popup opens. With 1000 as base and nothing
                    // from tools, the doubled reward is 2000, and the skill multiplies that: a
                    // factor of 1.5 gives 3000.
                    RavoOfflineTimeController.Instance.BaseIncome = 1000;
                    RavoOfflineTimeController.Instance.ToolsIncome = 0;
                    var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE)!.GetComponent<RavoOfflineRewardView>()!;
                    Near(2000 * x, view.mDoubleIncomeCash, what);
                    RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE);
                    g.Step(30);
                    Assert.Equal("Offline video reward +" + Percent(x), text);
                    break;
                }
                case SkillType.AdBoostRate:
                    // A boost time above 0 makes the boost count. It doubles income and the skill
                    // multiplies the doubling, so a factor of 1.5 turns a sale of 100 into 300.
                    // The time goes back to 0 afterwards, or later sale checks would be doubled
                    // too.
                    g.A.GetCurrentBaseData().BoostTime = 100;
                    Near(2 * x, B.GetADFactor(), what);
                    Near(200 * x, Sale(g), what + " sale");
                    g.A.GetCurrentBaseData().BoostTime = 0;
                    Assert.Equal("Ad boost income +" + Percent(x), text);
                    break;
                case SkillType.AdBoostLastTime:
                    // Worked out in decimal because a float such as 1.15f lies slightly below
                    // 1.15, and the conversion to decimal rounds that away: 14400 * 1.15 is then
                    // exactly 16560.
                    Assert.Equal((int)Math.Round(14400 * (decimal)x), B.GetADBoostOnceTime());
                    Assert.Equal("Ad boost length +" + Percent(x), text);
                    break;
                case SkillType.MaxAdBoostTime:
                    Assert.Equal((int)Math.Round(115200 * (decimal)x), B.GetADBoostMaxTime());
                    Assert.Equal("Ad boost maximum +" + Percent(x), text);
                    break;
                case SkillType.ManagerEffect:
                {
                    var (station, value) = EffectOf(g, y);
                    var manager = Manager(StationOf(y), y);
                    // A copy that differs only in the skill being off, which gives the base value.
                    // With the skill on, the manager's own factor of 2 and the tree's factor
                    // multiply, so 1.2 must give 2.4 times the base.
                    var plain = new RavoManagerData(manager) { isSkillOn = false };
                    Near(value(plain) * 2 * x, value(manager), what);
                    // The same manager with a different effect running must leave this quantity at
                    // its base value. Effect 8 serves as the other one, except when 8 is itself
                    // under test.
                    var other = new RavoManagerData(manager) { SkillEffectId = y == 8 ? 9 : 8, isSkillOn = true };
                    Near(value(plain), value(other), what + " with another effect on");
                    Assert.StartsWith(station + " manager ", text);
                    Assert.EndsWith(" " + Percent(x), text);
                    break;
                }
                case SkillType.ManagerEffectTime:
                case SkillType.ManagerEffectCooldown:
                {
                    var time = (SkillType)node.Effect == SkillType.ManagerEffectTime;
                    // The text's station word must be the station whose managers change.
                    var named = Enum.Parse<ManagerType>(text.Split(' ')[0]);
                    // Goes through all stations: the one named first in the text must change, the
                    // others must keep 100 or 300. A cooldown factor of 0.95, for example, gives
                    // 285 for the named station only.
                    foreach (var type in Enum.GetValues<ManagerType>())
                    {
                        var m = Manager(type, 8);
                        var expected = type == named ? (int)Math.Round((time ? 100 : 300) * (decimal)x, MidpointRounding.ToEven) : time ? 100 : 300;
                        Assert.True(expected == (time ? m.ActiveSeconds : m.CooldownSeconds), what + " for " + type);
                    }
                    Assert.EndsWith(time ? " manager skill time +" + Percent(x) : " manager cooldown -" + Percent(x), text);
                    break;
                }
                case SkillType.ManagerHireCost:
                {
                    // The hire price depends on how many worker managers are already hired, so the
                    // row is picked by that count. Only the worker price is measured.
                    var rows = g.T.ManagerCostDataList;
                    Near(rows[g.M.ManagerDataModel.HiredWorkerManagerNum].WorkerManagerCost * x, RavoGameDataCalculater.CalculateManagerCost(ManagerType.Worker), what);
                    Assert.Equal("Manager hire cost -" + Percent(x), text);
                    break;
                }
                default:
                    // A type without a case fails here instead of passing unmeasured.
                    Assert.Fail(what + ": the shipped tree holds a skill that does nothing");
                    break;
            }
            // Back to unbought, so that each node is measured alone and the checks for an
            // unchanged factor of 1 hold.
            B.ChangeSkillLevel(node.Id, 0);
        }
        // The tree must hold exactly these effect types, so a type that drops out of the shipped
        // tables is noticed as well.
        Assert.Equal(new[] { 1, 2, 5, 6, 7, 8, 10, 11, 12, 13, 14 }, checkedTypes.OrderBy(t => t));
    }
}
