namespace BalanceTool;

/// <summary>The formulas the tables are generated from; change a number here and regenerate.</summary>
internal static class Economy
{
    public const int Floors = 30;
    public const int FloorLevels = 400;
    public const int ElevatorLevels = 800;
    public const int CheckoutLevels = 800;
    public const int Markets = 20;
    public const int PrestigeLevels = 10;
    /// <summary>Hires one market can make per station; the roster holds every order up to it for both genders.</summary>
    public const int ManagerHires = 45;

    // Floor k: unlock price and level-1 output grow per floor; unlocking gets relatively dearer, so levels matter.
    public const double FirstFloorPrice = 10;
    public const double SecondFloorPrice = 250;
    public const double FloorPriceGrowth = 11;
    public const double FirstFloorOutput = 1.5;
    public const double FloorOutputGrowth = 7.5;
    public const double FloorUpgradeShare = 0.5;
    public const double FloorUpgradeGrowth = 1.12;

    public const double ElevatorFirstCapacity = 60;
    public const double ElevatorCapacityGrowth = 1.105;
    public const double ElevatorFirstPrice = 15;
    public const double ElevatorPriceGrowth = 1.128;

    public const double CheckoutFirstCapacity = 60;
    public const double CheckoutCapacityGrowth = 1.105;
    public const double CheckoutFirstPrice = 15;
    public const double CheckoutPriceGrowth = 1.128;

    /// <summary>Milestone levels: output doubles and premium currency is paid.</summary>
    public static bool IsMilestone(int level) => level == 10 || (level >= 25 && level % 25 == 0);

    /// <summary>Milestones reached up to a level.</summary>
    public static int Milestones(int level)
    {
        var n = 0;
        for (var l = 2; l <= level; l++)
        {
            if (IsMilestone(l)) n++;
        }

        return n;
    }

    public static double FloorUnlockPrice(int floor) =>
        floor == 0 ? FirstFloorPrice : SecondFloorPrice * Math.Pow(FloorPriceGrowth, floor - 1);

    /// <summary>Price of the row of a level (level 1 is the unlock).</summary>
    public static double FloorLevelPrice(int floor, int level) =>
        level == 1 ? FloorUnlockPrice(floor) : FloorUnlockPrice(floor) * FloorUpgradeShare * Math.Pow(FloorUpgradeGrowth, level - 2);

    /// <summary>Output per second of a floor at a level (factor 1, no manager).</summary>
    public static double FloorOutput(int floor, int level) =>
        FirstFloorOutput * Math.Pow(FloorOutputGrowth, floor) * level * Math.Pow(2, Milestones(level));

    public static int FloorWorkers(int level) => 1 + Math.Min(5, Milestones(level) / 2);

    public static float FloorTrackSpeed(int level) => (float)(1.0 + 0.5 * Math.Min(1.0, (level - 1) / 200.0));

    public static double ElevatorCapacity(int level) =>
        ElevatorFirstCapacity * Math.Pow(ElevatorCapacityGrowth, level - 1) * Math.Pow(2, Milestones(level));

    public static double ElevatorSpeed(int level) => 1.0 + Math.Min(3.0, 0.01 * (level - 1));

    public static double ElevatorPrice(int level) => ElevatorFirstPrice * Math.Pow(ElevatorPriceGrowth, level - 1);

    public static int Customers(int level) => 2 + Math.Min(6, Milestones(level) / 2);

    public static double CheckoutCapacity(int level) =>
        CheckoutFirstCapacity * Math.Pow(CheckoutCapacityGrowth, level - 1) * Math.Pow(2, Milestones(level));

    public static float CheckoutWalkSpeed(int level) => (float)(1.0 + Math.Min(2.0, 0.01 * (level - 1)));

    public static double CheckoutPrice(int level) => CheckoutFirstPrice * Math.Pow(CheckoutPriceGrowth, level - 1);

    /// <summary>Start income factor of a market: half as much again as the market before.</summary>
    public static int MarketFactor(int market) => (int)Math.Round(Math.Pow(1.5, market - 1));

    /// <summary>Price difficulty of a market: its factor, and a little more each market so later ones take longer.</summary>
    public static double MarketDifficulty(int market) => MarketFactor(market) * (1 + 0.12 * (market - 1));

    /// <summary>Income factor on top of the market's own at each prestige level.</summary>
    public static readonly int[] PrestigeFactor = { 1, 2, 4, 7, 12, 20, 35, 60, 100, 170, 300 };

    public const double FirstPrestigePrice = 1.5e17;
    public const double PrestigePriceGrowth = 12;
    public const double MarketOpenPrice = 5.0e15;

    public static double PrestigePrice(int market, int level) =>
        MarketDifficulty(market) * FirstPrestigePrice * Math.Pow(PrestigePriceGrowth, level - 1);

    /// <summary>Cash price of opening a market, paid from the area of the market before it.</summary>
    public static double MarketOpenCost(int market) => market == 1 ? 0 : MarketDifficulty(market - 1) * MarketOpenPrice;

    public static double WorkerManagerPrice(int hire) =>
        hire == 0 ? 100 : Math.Max(100, 0.6 * FloorUnlockPrice(Math.Min(hire, Floors - 1)) * Math.Pow(FloorPriceGrowth, Math.Max(0, hire - (Floors - 1))));

    public static double StationManagerPrice(int hire, double first) => first * Math.Pow(30, hire);

    /// <summary>Rounds to four significant digits so the tables stay short and readable.</summary>
    public static double Round(double v)
    {
        if (v == 0 || double.IsInfinity(v) || double.IsNaN(v)) return v;
        var digits = 4 - (int)Math.Floor(Math.Log10(Math.Abs(v))) - 1;
        if (digits >= 0 && digits <= 15) return Math.Round(v, digits);
        var scale = Math.Pow(10, -digits);
        return Math.Round(v / scale) * scale;
    }
}
