using RavoGameData;

namespace BalanceTool;

/// <summary>generate: writes the tables from the formulas. simulate: plays them and prints the timings as markdown.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "";
        var assets = args.Length > 1 ? args[1] : Path.Combine("assets");
        var tables = Path.Combine(assets, "Tables");
        switch (mode)
        {
            case "generate":
                TableGenerator.Run(tables);
                return 0;
            case "simulate":
                Console.Write(Simulate(assets));
                return 0;
            case "readme":
                File.WriteAllText(Path.Combine(tables, "README.md"), ReadmeHeader + "\n" + Simulate(assets));
                Console.WriteLine("wrote " + Path.Combine(tables, "README.md"));
                return 0;
            default:
                Console.Error.WriteLine("usage: BalanceTool generate|simulate|readme [assets folder]");
                return 2;
        }
    }

    private static string Simulate(string assets)
    {
        Game.GameRoot.Current.Seams.TableTexts = path =>
        {
            var full = Path.Combine(assets, path);
            return File.Exists(full) ? File.ReadAllText(full) : null;
        };
        var sim = new BalanceSimulator();
        var sb = new System.Text.StringBuilder();
        var runs = new[] { (1, 0), (1, 1), (2, 0), (6, 0) };
        foreach (var (market, level) in runs) sb.Append(sim.Play(market, level, 200).Format());
        foreach (var (market, level) in runs) sb.Append(sim.Play(market, level, 200, research: true).Format());
        sb.Append(SecondContinent(sim));
        return sb.ToString();
    }

    // The first continent played market by market, each until the next one is affordable, up to the second continent.
    private static string SecondContinent(BalanceSimulator sim)
    {
        var sb = new System.Text.StringBuilder("### To the second continent\n\n| market | next market affordable after | total |\n|---|---|---|\n");
        var total = 0.0;
        for (var market = 1; market <= 5; market++)
        {
            var report = sim.Play(market, 0, 200);
            if (report.NextMarketAt is not { } at)
            {
                sb.Append("| ").Append(market).Append(" | not within 200 h | |\n");
                return sb.ToString();
            }
            total += at;
            sb.Append("| ").Append(market).Append(" | ").Append(BalanceSimulator.Report.Clock(at)).Append(" | ").Append(BalanceSimulator.Report.Clock(total)).Append(" |\n");
        }
        sb.Append("\n- market 6, the first of the second continent, opens after ").Append(BalanceSimulator.Report.Clock(total)).Append(" of play\n\n");
        return sb.ToString();
    }

    private const string ReadmeHeader = """
        # Balancing tables

        Every file here is written by the balance tool from the formulas in `tools/BalanceTool/Economy.cs`; do not edit the JSON by hand.

            dotnet run --project tools/BalanceTool -- generate assets   # write the tables
            dotnet run --project tools/BalanceTool -- readme assets     # play them and rewrite this file

        Each file is one table container as JSON (public fields by name, enumerations as numbers, dictionaries as parallel
        `keys` and `values` lists). The game reads them by asset name through `RavoTableStore`.

        ## Where things should fall

        - First floor: at once. Every market starts with 10 cash and the first floor costs 10.
        - First manager: at once, free (the tutorial hires the first floor's manager). The first paid managers, the
          elevator's and the checkout's (200 and 300), come within the first five minutes, the second floor with its manager by five minutes.
        - Each further floor takes about 1.4 times as long as the one before from floor 10 on: steady exponential growth,
          30 floors are weeks of play and need prestiges.
        - Milestone levels (10, then every 25) pay premium currency: about a hundred of them in the first 200 hours of one market.
        - First prestige: after about four to five hours of active play; every later prestige level again takes a few hours,
          because its price grows by 12 while the income factor grows by about 1.7.
        - Next market: opening market 2 takes about three hours in market 1; every market starts with a higher income factor
          and a somewhat higher price difficulty, so later markets take a little longer.

        ## How the tool plays

        A greedy player who plays actively without pause: stations without a manager run at 35% of their rate (taps);
        the income is the smallest of the summed floor output, the elevator and the checkout throughput, computed from the
        table rows with the station formulas (floor C×N/(C/S + 20/T), elevator L/(2L/V + (2F+2)/M), checkout
        B×N/(2B/V + 20/W)), times the market's income factor. Each step buys what pays back soonest on a blend of the three
        rates; a new floor is bought as a bundle (unlock, manager, levels up to 10). Prices carry the market difficulty the way
        the upgrade panels apply it; floor unlocks are paid as the row stands. Idle income, boosts, ads and merge items are
        left out, so real players get there sooner.

        Each run is played twice: without research, then buying research as one more purchase. The research player buys
        skill points of the market's continent for that continent's cash (the cost table's rows in order, one row per point)
        and spends them on the income skills of the continent's tree that reach the market (its continent, the market
        itself, all markets), taking the skills on the way at level 1; in the first continent the first purchase also pays
        the feature's price (2.88e13). Research starts from nothing in every run, so a player who kept earlier skills is faster.

        ## Simulation output

        """;
}
