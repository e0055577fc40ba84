/*
 * Simulates one run of a factory economy in jumps from purchase to purchase, to show how the
 * upgrade tables play out over time. The constructor reads the tables; Play then builds a fresh
 * State and Report and loops: take the income, ask Choose for the next purchase, move the clock
 * until the cash suffices, let Apply change the State. Choose tries candidates by running Apply on
 * clones without a report. Rates supplies the three station rates behind both Income, which is
 * credited as cash, and Value, which only ranks purchases. Report.Format turns the result into
 * Markdown.
 */
using System.Globalization;
using System.Text;
using RavoGameData;

namespace BalanceTool;

/// <summary>Plays the generated tables greedily with a simple model of the production line and reports when things happen.</summary>
internal sealed class BalanceSimulator
{
    /// <summary>Share of a station's rate a player keeps by tapping a station without a manager.</summary>
    public const double TapShare = 0.35;

    /// <summary>Levels a newly opened floor is brought to at once.</summary>
    public const int BundleLevels = 10;

    /// <summary>
    /// Keyed by zero-based floor number; within a list the row for level L sits at index L - 1.
    /// </summary>
    private readonly Dictionary<int, List<RavoWorkerData>> _floors;
    private readonly List<RavoElevatorData> _elevator;
    private readonly List<RavoCustomerData> _checkout;
    /// <summary>
    /// Floor managers take the row whose index is the number already hired; elevator and checkout
    /// managers take row 0.
    /// </summary>
    private readonly List<RavoManagerCostData> _managerCost;
    private readonly List<RavoFactorData> _factors;
    private readonly List<RavoDifficultyData> _difficulty;
    /// <summary>
    /// Shared by all runs; the progress of a single run lives in State.Research and is passed in.
    /// </summary>
    private readonly ResearchPlan _research = new();

    public BalanceSimulator()
    {
        _floors = RavoSODataHelper.GetWorkerUpgradeDataConfig();
        _elevator = RavoSODataHelper.GetElevatorUpgradeDataConfig();
        _checkout = RavoSODataHelper.GetCustomerUpgradeDataConfig();
        _managerCost = RavoSODataHelper.GetManagerCostDataConfig();
        _factors = RavoSODataHelper.GetFactorDataConfig();
        _difficulty = RavoSODataHelper.GetDifficultyDataConfig();
    }

    /// <summary>One run in one market at one prestige level; the target is the cash of the next prestige. With research the player also buys skill points and income skills.</summary>
    public Report Play(int market, int prestigeLevel, double capHours, bool research = false)
    {
        // Throws if the pair has no row. The prestige price below needs a row for the following
        // level too, so the last level in the table can't be played.
        var factor = _factors.First(r => r.Index == market && r.PrestigeLevel == prestigeLevel).Factor;
        // Looked up by position, market 1 at index 0, so these rows must be in market order,
        // whereas factor rows are matched by Index.
        var d = _difficulty[market - 1].Difficulty;
        var prestigePrice = _factors.First(r => r.Index == market && r.PrestigeLevel == prestigeLevel + 1).UnlockCost;
        // Null if there is no next market, and NextMarketAt then stays unset.
        var nextMarket = _factors.FirstOrDefault(r => r.Index == market + 1 && r.PrestigeLevel == 0)?.UnlockCost;
        var s = new State { Cash = 10, Market = market, WithResearch = research };
        var report = new Report { Market = market, PrestigeLevel = prestigeLevel, Factor = factor, Difficulty = d, WithResearch = research };
        // Seconds from 1 minute to 32 hours, ascending because only the head of the queue is
        // compared with the clock.
        var checkpoints = new Queue<double>(new double[] { 60, 300, 900, 1800, 3600, 7200, 14400, 28800, 57600, 115200 });

        // Tested before a purchase, so the last wait can carry the end time past the cap.
        while (s.Time < capHours * 3600)
        {
            var income = Income(s, factor);
            // One long wait can pass several checkpoints; they all get the income that holds after
            // the purchase that ended the wait.
            while (checkpoints.Count > 0 && checkpoints.Peek() <= s.Time)
            {
                report.Income.Add((checkpoints.Dequeue(), income));
            }

            // The earliest moment the player could prestige or open the next market: stop buying now and save up.
            if (income > 0)
            {
                // Forecast with purchases stopped and income constant, kept once it is less than
                // 1800 seconds away. A price of 10000 with 1000 in cash and an income of 6 gives
                // 1500 seconds, so it is recorded.
                var tp = s.Time + Math.Max(0, prestigePrice - s.Cash) / income;
                if (report.PrestigeAt == null && tp < s.Time + 1800) report.PrestigeAt = tp;
                if (nextMarket is { } nm && report.NextMarketAt == null && s.Cash + income * 1800 >= nm)
                    report.NextMarketAt = s.Time + Math.Max(0, nm - s.Cash) / income;
            }

            // A prestige forecast alone doesn't end the run; buying goes on until the last floor
            // is open, so FloorAt can fill up.
            if (report.PrestigeAt != null && s.Floors.Count == Economy.Floors) break;
            var best = Choose(s, factor, d, income);
            if (best == null) break;
            var (action, cost) = best.Value;
            // Without income only a purchase the cash already covers can happen, and a dearer one
            // ends the run. The first floor must therefore cost no more than the starting cash of
            // 10.
            var wait = income > 0 ? Math.Max(0, cost - s.Cash) / income : (cost <= s.Cash ? 0 : double.PositiveInfinity);
            if (double.IsInfinity(wait)) break;
            // The clock moves before Apply, which stamps the report with s.Time. With 40 in cash,
            // a cost of 100 and an income of 6, the wait is 10 seconds and the cash ends at 0.
            s.Time += wait;
            s.Cash += wait * income - cost;
            Apply(s, action, report);
        }

        report.EndTime = s.Time;
        report.EndFloors = s.Floors.Count;
        report.EndElevator = s.ElevatorLevel;
        report.EndCheckout = s.CheckoutLevel;
        report.EndResearchFactor = _research.IncomeFactor(s.Research, market);
        report.EndSkillPoints = s.Research.PointsBought;
        return report;
    }

    /// <summary>
    /// Picks the purchase with the shortest waiting plus payback time and leaves s unchanged. Null
    /// means nothing useful is left to buy, and Play stops.
    /// </summary>
    private (Action, double)? Choose(State s, int factor, double d, double income)
    {
        var options = new List<(Action A, double Cost)>();
        for (var k = 0; k < s.Floors.Count; k++)
        {
            // Index L is the row of level L + 1, which holds the price of reaching it. Elevator
            // and checkout differ: they are charged from the row of the level they leave.
            var level = s.Floors[k];
            if (level < _floors[k].Count) options.Add((new Action(Kind.Floor, k), _floors[k][level].UpgradeCost * Scaled(d, k + 1, level + 1)));
        }

        if (s.Floors.Count < Economy.Floors && _floors.ContainsKey(s.Floors.Count))
        {
            // A new floor is judged as the player sees it: opened, given a manager and brought to level 10.
            var n = s.Floors.Count;
            var bundle = _floors[n][0].UpgradeCost; // the lock panel charges the row as it stands
            // Adds levels 2 to 10, so floors after the first need at least ten rows. Scaled counts
            // floors from 1, hence n + 1.
            for (var level = 2; n > 0 && level <= BundleLevels; level++) bundle += _floors[n][level - 1].UpgradeCost * Scaled(d, n + 1, level);
            // The index stops at the last row: with 5 rows and 7 managers hired, row 4 sets the
            // price.
            bundle += s.HiredWorker == 0 || n == 0 ? 0 : _managerCost[Math.Min(s.HiredWorker, _managerCost.Count - 1)].WorkerManagerCost;
            options.Add((new Action(Kind.Unlock, n), bundle));
        }
        if (s.ElevatorLevel < _elevator.Count) options.Add((new Action(Kind.Elevator, 0), _elevator[s.ElevatorLevel - 1].UpgradeCost * d));
        if (s.CheckoutLevel < _checkout.Count) options.Add((new Action(Kind.Checkout, 0), _checkout[s.CheckoutLevel - 1].UpgradeCost * d));
        var unmanaged = s.Managed.IndexOf(false);
        if (unmanaged >= 0)
        {
            // The tutorial hands out the first floor manager for free.
            var price = s.HiredWorker == 0 ? 0 : _managerCost[Math.Min(s.HiredWorker, _managerCost.Count - 1)].WorkerManagerCost;
            options.Add((new Action(Kind.FloorManager, unmanaged), price));
        }

        if (!s.ElevatorManaged && s.Floors.Count > 0) options.Add((new Action(Kind.ElevatorManager, 0), _managerCost[0].ElevatorManagerCost));
        if (!s.CheckoutManaged && s.Floors.Count > 0) options.Add((new Action(Kind.CheckoutManager, 0), _managerCost[0].CustomerManagerCost));
        if (s.WithResearch && s.Floors.Count > 0)
            foreach (var step in _research.Steps(s.Research, s.Market)) options.Add((new Action(Kind.Research, 0, step), step.Cost));
        if (options.Count == 0) return null;
        // With no floor the income is zero and the score below would divide by it, so the first
        // floor is taken unscored.
        if (s.Floors.Count == 0) return options.First(o => o.A.Kind == Kind.Unlock);

        (Action, double)? best = null;
        var bestScore = double.PositiveInfinity;
        foreach (var o in options)
        {
            // Apply changes its state in place, so each trial needs its own copy; the null report
            // keeps trials out of the results.
            var after = s.Clone();
            Apply(after, o.A, null);
            // Judged on a smooth blend of the three rates, so a floor that slows the elevator a little still counts for what it adds.
            var gain = Value(after, factor) - Value(s, factor);
            if (gain <= 0) continue;
            // Seconds until affordable plus seconds to earn the cost back. Cash 50, cost 150,
            // income 10 and gain 5 give 10 + 30 = 40. On a tie the earlier option stays.
            var score = Math.Max(0, o.Cost - s.Cash) / income + o.Cost / gain;
            if (score < bestScore)
            {
                bestScore = score;
                best = o;
            }
        }

        if (best != null) return best;
        // Two stations at the same bottleneck: no single purchase raises the income, so buy the cheapest step of a binding station.
        var (p, e, c) = Rates(s, factor);
        // The small margin lets stations that differ only by floating-point rounding count as
        // equally slow.
        var low = Math.Min(p, Math.Min(e, c)) * (1 + 1e-9);
        // The cast to a nullable tuple makes an empty result null, which Play can detect, instead
        // of a zeroed purchase at no cost.
        return options
            .Where(o => (o.A.Kind == Kind.Elevator && e <= low) || (o.A.Kind == Kind.Checkout && c <= low) ||
                        (o.A.Kind is Kind.Floor or Kind.Unlock && p <= low))
            .OrderBy(o => o.Cost)
            .Cast<(Action, double)?>()
            .FirstOrDefault();
    }

    /// <summary>
    /// Price multiplier for reaching a level, with layer and level both counted from 1.
    /// </summary>
    private static double Scaled(double d, int layer, int level)
    {
        if (d <= 1) return 1;
        // The first ten levels of the first floor follow a square curve that meets d at 10:
        // difficulty 4 gives 3 * 3 / 9 + 1 = 2 instead of 4.
        return layer == 1 && level <= 10 ? (d - 1) * ((d - 1) / 9) + 1 : d;
    }

    // Research income skills multiply what every sale credits.
    private double Income(State s, int factor)
    {
        if (s.Floors.Count == 0) return 0;
        var (p, e, c) = Rates(s, factor);
        // The slowest of the three stations limits what is sold.
        return Math.Min(p, Math.Min(e, c)) * _research.IncomeFactor(s.Research, s.Market);
    }

    /// <summary>
    /// Harmonic mean of the rates, so a faster station counts even when it isn't the bottleneck.
    /// Rates 2, 3 and 6 give 3; raising the 6 to 12 gives about 3.27, while the minimum stays 2.
    /// </summary>
    private double Value(State s, int factor)
    {
        var (p, e, c) = Rates(s, factor);
        return p <= 0 || e <= 0 || c <= 0 ? 0 : 3 / (1 / p + 1 / e + 1 / c) * _research.IncomeFactor(s.Research, s.Market);
    }

    /// <summary>
    /// Items per second for each station, computed as the amount moved per round divided by the
    /// seconds a round takes.
    /// </summary>
    private (double Production, double Elevator, double Checkout) Rates(State s, int factor)
    {
        if (s.Floors.Count == 0) return (0, 0, 0);
        double production = 0;
        for (var k = 0; k < s.Floors.Count; k++)
        {
            var row = _floors[k][s.Floors[k] - 1];
            var c = row.ItemCapacity * factor;
            // Capacity 10, create speed 2 and track rate 4 at factor 1 take 5 + 5 seconds, so one
            // worker yields 1 per second. The factor cancels out of the creation time, so the rate
            // grows in proportion to it.
            var rate = c * row.WorkerNum / (c / (row.CreateSpeed * factor) + 20 / row.TrackMovementSpeedRate);
            production += rate * (s.Managed[k] ? 1 : TapShare);
        }

        var e = _elevator[s.ElevatorLevel - 1];
        var load = e.LoadMax * factor;
        // The load is timed twice, and the travel distance grows by 2 with each open floor: 3
        // floors give 8. Opening a floor thus lowers this rate.
        var elevator = load / (2 * load / (e.LoadingSpeed * factor) + (2.0 * s.Floors.Count + 2) / e.MovementSpeedRate);
        elevator *= s.ElevatorManaged ? 1 : TapShare;
        var cr = _checkout[s.CheckoutLevel - 1];
        var buy = cr.BuyPerCustomer * factor;
        var checkout = buy * cr.CustomersNum / (2 * buy / (cr.ShoppingSpeed * factor) + 20 / cr.CustomerWalkingSpeedRate);
        checkout *= s.CheckoutManaged ? 1 : TapShare;
        return (production, elevator, checkout);
    }

    /// <summary>
    /// Changes s in place but doesn't touch cash or time, which Play settles beforehand. A null
    /// report marks a trial.
    /// </summary>
    private void Apply(State s, Action a, Report? report)
    {
        switch (a.Kind)
        {
            case Kind.Floor:
                s.Floors[a.Floor]++;
                if (report != null && _floors[a.Floor][s.Floors[a.Floor] - 1].BoostCash) report.Milestones++;
                break;
            case Kind.Unlock:
                report?.FloorAt.Add(s.Time);
                // Must run before the floor is added, while a count of zero still identifies the
                // first one.
                if (report != null && s.Floors.Count == 0) report.FirstManagerAt ??= s.Time;
                // The first floor opens bare and its manager comes free with the tutorial; later floors as a bundle.
                s.Floors.Add(s.Floors.Count == 0 ? 1 : BundleLevels);
                s.Managed.Add(true);
                s.HiredWorker++;
                // The count is already raised here, so 2 means the second manager, the first one
                // that costs money.
                if (report != null && s.HiredWorker == 2) report.FirstPaidManagerAt ??= s.Time;
                break;
            case Kind.Elevator:
                s.ElevatorLevel++;
                if (report != null && _elevator[s.ElevatorLevel - 1].BoostCash) report.Milestones++;
                break;
            case Kind.Checkout:
                s.CheckoutLevel++;
                if (report != null && _checkout[s.CheckoutLevel - 1].BoostCash) report.Milestones++;
                break;
            case Kind.FloorManager:
                s.Managed[a.Floor] = true;
                s.HiredWorker++;
                if (report != null && s.HiredWorker == 2) report.FirstPaidManagerAt ??= s.Time;
                break;
            case Kind.ElevatorManager:
                s.ElevatorManaged = true;
                report?.Notes.Add("elevator manager at " + Report.Clock(s.Time));
                break;
            case Kind.CheckoutManager:
                s.CheckoutManaged = true;
                report?.Notes.Add("checkout manager at " + Report.Clock(s.Time));
                break;
            case Kind.Research when a.Skill is { } step:
                // Unlocked is read before the step is applied to the same progress object. The
                // integer division limits the note to markets 1 to 5: market 6 gives 1.
                if (report != null && !s.Research.Unlocked && (s.Market - 1) / 5 == 0) report.Notes.Add("research bought at " + Report.Clock(s.Time));
                _research.Apply(s.Research, step);
                if (report != null) report.FirstSkillAt ??= s.Time;
                break;
        }

        if (report != null && a.Kind is Kind.FloorManager or Kind.ElevatorManager or Kind.CheckoutManager)
            report.FirstManagerAt ??= s.Time;
    }

    private enum Kind
    {
        Floor,
        Unlock,
        Elevator,
        Checkout,
        FloorManager,
        ElevatorManager,
        CheckoutManager,
        Research,
    }

    /// <summary>
    /// Floor is a zero-based index, used only by floor purchases; Skill is set only for research.
    /// </summary>
    private readonly record struct Action(Kind Kind, int Floor, ResearchPlan.Step? Skill = null);

    private sealed class State
    {
        public double Time;
        public double Cash;
        public List<int> Floors = new();
        public List<bool> Managed = new();
        public int ElevatorLevel = 1;
        public int CheckoutLevel = 1;
        public bool ElevatorManaged;
        public bool CheckoutManaged;
        /// <summary>
        /// Floor managers only; it selects the price row for the next one.
        /// </summary>
        public int HiredWorker;
        public int Market;
        public bool WithResearch;
        public ResearchPlan.Progress Research = new();

        /// <summary>
        /// The lists and research progress need their own copies, or a trial purchase would leak
        /// into the real run. A new field must be added here as well.
        /// </summary>
        public State Clone() => new()
        {
            Time = Time, Cash = Cash, Floors = new List<int>(Floors), Managed = new List<bool>(Managed), ElevatorLevel = ElevatorLevel,
            CheckoutLevel = CheckoutLevel, ElevatorManaged = ElevatorManaged, CheckoutManaged = CheckoutManaged, HiredWorker = HiredWorker,
            Market = Market, WithResearch = WithResearch, Research = Research.Clone(),
        };
    }

    /// <summary>What one run found.</summary>
    public sealed class Report
    {
        public int Market;
        public bool WithResearch;
        /// <summary>
        /// In seconds of play time, like the other nullable times; null means it didn't happen
        /// within the run.
        /// </summary>
        public double? FirstSkillAt;
        public double EndResearchFactor = 1;
        public int EndSkillPoints;
        public int PrestigeLevel;
        public int Factor;
        public double Difficulty;
        /// <summary>
        /// Opening times in seconds, where index 0 is the first floor.
        /// </summary>
        public List<double> FloorAt = new();
        public double? FirstManagerAt;
        public double? FirstPaidManagerAt;
        public double? PrestigeAt;
        public double? NextMarketAt;
        public int Milestones;
        public double EndTime;
        public int EndFloors;
        public int EndElevator;
        public int EndCheckout;
        public List<(double Time, double Income)> Income = new();
        public List<string> Notes = new();

        public static string Clock(double seconds)
        {
            // Rounding first lets 3599.6 seconds become 1h00m.
            var t = TimeSpan.FromSeconds(Math.Round(seconds));
            // Hours come from the total, so a run of 30 hours shows 30h and doesn't wrap into
            // days. 3725 seconds gives 1h02m, and 125 gives 2m05s.
            return t.TotalHours >= 1
                ? ((int)t.TotalHours).ToString(CultureInfo.InvariantCulture) + "h" + t.Minutes.ToString("00", CultureInfo.InvariantCulture) + "m"
                : t.Minutes.ToString(CultureInfo.InvariantCulture) + "m" + t.Seconds.ToString("00", CultureInfo.InvariantCulture) + "s";
        }

        /// <summary>
        /// Scientific notation with up to three decimals: 15300 becomes 1.53e+4.
        /// </summary>
        private static string Money(double v) => v.ToString("0.###e+0", CultureInfo.InvariantCulture);

        /// <summary>
        /// Builds one Markdown section; the empty lines around the tables keep them apart from the
        /// lists.
        /// </summary>
        public string Format()
        {
            var sb = new StringBuilder();
            sb.AppendLine("### Market " + Market + ", prestige level " + PrestigeLevel + " (factor " + Factor + ", difficulty " +
                          Difficulty.ToString(CultureInfo.InvariantCulture) + ")" + (WithResearch ? ", buying research" : ""));
            sb.AppendLine();
            sb.AppendLine("| floor | opened at |");
            sb.AppendLine("|---|---|");
            for (var i = 0; i < FloorAt.Count; i++) sb.AppendLine("| " + (i + 1) + " | " + Clock(FloorAt[i]) + " |");
            sb.AppendLine();
            sb.AppendLine("- first manager (the first floor's, free in the tutorial): " + (FirstManagerAt is { } m ? Clock(m) : "never"));
            sb.AppendLine("- first paid floor manager (with floor 2): " + (FirstPaidManagerAt is { } p ? Clock(p) : "never"));
            foreach (var n in Notes) sb.AppendLine("- " + n);
            sb.AppendLine("- next prestige affordable: " + (PrestigeAt is { } pr ? Clock(pr) : "not within the run"));
            sb.AppendLine("- next market affordable: " + (NextMarketAt is { } nm ? Clock(nm) : "not within the run"));
            sb.AppendLine("- milestone levels bought (premium currency paid): " + Milestones);
            if (WithResearch)
                sb.AppendLine("- research: first skill " + (FirstSkillAt is { } fs ? "at " + Clock(fs) : "never") + ", " + EndSkillPoints +
                              " skill points bought for cash, income factor " + EndResearchFactor.ToString("0.###", CultureInfo.InvariantCulture) + " at the end");
            sb.AppendLine("- run ended at " + Clock(EndTime) + " with " + EndFloors + " floors, elevator level " + EndElevator +
                          ", checkout level " + EndCheckout);
            sb.AppendLine();
            sb.AppendLine("| play time | income per second |");
            sb.AppendLine("|---|---|");
            foreach (var (t, inc) in Income) sb.AppendLine("| " + Clock(t) + " | " + Money(inc) + " |");
            sb.AppendLine();
            return sb.ToString();
        }
    }
}
