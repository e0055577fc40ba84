namespace RavoView;

/// <summary>
/// The rules of one floor's merge board over its level array: entry 0 the highest level merged (it picks the buy row),
/// entry 1 the active slot, entries 2 onward the grid. Every move writes through to the floor's records at once.
/// </summary>
public sealed class RavoMergeBoard
{
    /// <summary>The highest level a tile can reach.</summary>
    public const int MAX_LEVEL = 30;

    /// <summary>Grid slots of a board (four rows of three).</summary>
    public const int GridSlots = 12;

    /// <summary>The slot whose tile sets the floor's income factor.</summary>
    public const int ActiveSlot = 1;

    /// <summary>Entries of a floor's level array: the highest level, the active slot and the grid.</summary>
    public const int Entries = 2 + GridSlots;

    /// <summary>Fewer tiles than this on the board and none may be deleted.</summary>
    public const int MinTilesToDelete = 4;

    private RavoMergeBoard(int floor, int[] levels)
    {
        Floor = floor;
        Levels = levels;
    }

    /// <summary>The floor (0-based) of the current market.</summary>
    public int Floor { get; }

    /// <summary>The floor's level array, as saved.</summary>
    public int[] Levels { get; }

    /// <summary>The highest level merged on the floor; at least 1.</summary>
    public int Highest => Levels[0];

    /// <summary>The level tiles can reach on this floor: the table's rows, at most <see cref="MAX_LEVEL"/>; 0 for a floor without rows.</summary>
    public int MaxLevel => Math.Min(MAX_LEVEL, Rows?.Count ?? 0);

    private List<RavoMergeData>? Rows => RavoStateTables.Tables.MergeDataDict.GetValueOrDefault(Floor + 1);

    /// <summary>The board of a floor, with its records made (or mended) first.</summary>
    public static RavoMergeBoard Open(int floor) => new(floor, EnsureFloor(floor));

    /// <summary>
    /// Makes the floor's level array (entry 0 at least 1, since it picks buy row entry 0 − 1), its bought counts and
    /// its prices, and those of the floors below it; an array from an older board is widened.
    /// </summary>
    public static int[] EnsureFloor(int floor)
    {
        if (floor < 0) throw new ArgumentOutOfRangeException(nameof(floor), floor, "floors count from 0");
        var w = RavoUserDataController.Instance.GetUserData().WorkerDataModle;
        while (w.MergeLevelList.Count <= floor) w.MergeLevelList.Add(new int[Entries]);
        while (w.MergeDataList.Count <= floor) w.MergeDataList.Add(null);
        while (w.MergeBuyDataList.Count <= floor) w.MergeBuyDataList.Add(new Dictionary<int, int>());
        while (w.MergeBuyPriceList.Count <= floor) w.MergeBuyPriceList.Add(new Dictionary<int, double>());
        var levels = w.MergeLevelList[floor];
        if (levels == null || levels.Length < Entries)
        {
            var wider = new int[Entries];
            levels?.CopyTo(wider, 0);
            w.MergeLevelList[floor] = levels = wider;
        }
        w.MergeBuyDataList[floor] ??= new Dictionary<int, int>();
        w.MergeBuyPriceList[floor] ??= new Dictionary<int, double>();
        var top = 1;
        for (var k = 1; k < levels.Length; k++) top = Math.Max(top, levels[k]);
        if (levels[0] < 1) levels[0] = top;
        return levels;
    }

    /// <summary>The merge row of a level on this floor, or none.</summary>
    public RavoMergeData? Row(int level) =>
        Rows is { } rows && level >= 1 && level <= rows.Count ? rows[level - 1] : null;

    /// <summary>The level the buy button sells, from the buy row of the highest level (the last row past the table).</summary>
    public int BuyLevel
    {
        get
        {
            var buy = RavoStateTables.Tables.MergeBuyDataList;
            if (buy.Count == 0) return 1;
            return Math.Max(1, buy[Math.Clamp(Highest - 1, 0, buy.Count - 1)].BuyLevel);
        }
    }

    /// <summary>What the next tile costs; 0 when the floor has no row for it (then it cannot be bought).</summary>
    public double BuyPrice => RavoUserDataController.Instance.GetBuyMergeItemCost(Floor, BuyLevel);

    /// <summary>Whether the current continent's balance pays the next tile.</summary>
    public bool CanAfford(double price) =>
        Row(BuyLevel) != null && RavoUserDataController.Instance.GetUserCommonData().GetCurrentCash() >= price;

    /// <summary>The first empty grid slot, or −1.</summary>
    public int FreeSlot()
    {
        for (var k = 2; k < Levels.Length; k++)
            if (Levels[k] <= 0) return k;
        return -1;
    }

    /// <summary>
    /// Buys a tile of the buy level into <paramref name="target"/> (the first free slot when −1) for
    /// <paramref name="price"/>; the slot, or −1 when the board is full, −2 when the balance does not pay it.
    /// </summary>
    public int Buy(double price, int target = -1)
    {
        var slot = target >= 2 && target < Levels.Length && Levels[target] <= 0 ? target : FreeSlot();
        if (slot < 0) return -1;
        var level = BuyLevel;
        if (!CanAfford(price) || !double.IsFinite(price) || price < 0) return -2;
        var users = RavoUserDataController.Instance;
        if (price > 0) users.ChangeCash(false, price, -1);
        users.AddBuyMergeItemNum(Floor, level);
        Levels[slot] = level;
        Save();
        return slot;
    }

    /// <summary>Whether a tile dropped from <paramref name="from"/> on <paramref name="to"/> merges: equal levels below the top.</summary>
    public bool CanMerge(int from, int to) =>
        IsSlot(from) && IsSlot(to) && from != to && Levels[from] == Levels[to] && Levels[to] > 0 && Levels[to] < MaxLevel;

    /// <summary>
    /// Merges the tile of <paramref name="from"/> into <paramref name="to"/>: the new level, or 0 when they do not merge.
    /// A new highest level in a grid slot changes places with the active tile, so it always ends up active.
    /// </summary>
    public MergeOutcome Merge(int from, int to)
    {
        if (!CanMerge(from, to)) return default;
        var level = Levels[to] + 1;
        Levels[from] = 0;
        Levels[to] = level;
        var newHighest = level > Highest;
        if (newHighest) Levels[0] = level;
        var moved = newHighest && to > ActiveSlot;
        if (moved) (Levels[to], Levels[ActiveSlot]) = (Levels[ActiveSlot], Levels[to]);
        if (moved || from == ActiveSlot || to == ActiveSlot) UpdateActive();
        Save();
        return new MergeOutcome(level, newHighest, moved);
    }

    /// <summary>Swaps two slots (a drop on a tile of another level, or on an empty slot).</summary>
    public bool Exchange(int from, int to)
    {
        if (!IsSlot(from) || !IsSlot(to) || from == to) return false;
        (Levels[from], Levels[to]) = (Levels[to], Levels[from]);
        if (from == ActiveSlot || to == ActiveSlot) UpdateActive();
        Save();
        return true;
    }

    /// <summary>Tiles on the board (the active slot and the grid).</summary>
    public int TileCount()
    {
        var n = 0;
        for (var k = 1; k < Levels.Length; k++)
            if (Levels[k] > 0) n++;
        return n;
    }

    /// <summary>Whether the tile of a slot may be deleted, and whether that needs a confirmation first.</summary>
    public DeleteCheck CheckDelete(int slot)
    {
        if (!IsSlot(slot) || Levels[slot] <= 0) return DeleteCheck.Refused;
        if (TileCount() < MinTilesToDelete) return DeleteCheck.TooFew;
        return Levels[slot] >= Highest ? DeleteCheck.Confirm : DeleteCheck.Allowed;
    }

    /// <summary>
    /// Deletes the tile of a slot and refunds half its level's base cost (rounded up) to the current continent; the
    /// highest level drops to the next one on the board when its only tile goes. The refund, or −1 when refused.
    /// </summary>
    public double Delete(int slot)
    {
        var check = CheckDelete(slot);
        if (check is DeleteCheck.Refused or DeleteCheck.TooFew) return -1;
        var level = Levels[slot];
        if (check == DeleteCheck.Confirm && CountOf(level) == 1) Levels[0] = Math.Max(1, SecondHighest());
        Levels[slot] = 0;
        if (slot == ActiveSlot) RavoUserDataController.Instance.ChangMergeActiveLevel(Floor, 0);
        var refund = Refund(level);
        if (refund > 0) RavoUserDataController.Instance.ChangeCash(true, refund, -1);
        Save();
        return refund;
    }

    /// <summary>Half the base cost of a level, rounded up.</summary>
    public double Refund(int level) => Row(level) is { } row ? Math.Ceiling(row.BaseCost * 0.5) : 0;

    private int CountOf(int level)
    {
        var n = 0;
        for (var k = 1; k < Levels.Length; k++)
            if (Levels[k] == level) n++;
        return n;
    }

    private int SecondHighest()
    {
        var best = 0;
        for (var k = 1; k < Levels.Length; k++)
            if (Levels[k] != Highest) best = Math.Max(best, Levels[k]);
        return best;
    }

    // A move is kept at once: the payment or refund and the board that goes with it are in one save.
    private static void Save() => RavoUserDataController.Instance.Save();

    private void UpdateActive() => RavoUserDataController.Instance.ChangMergeActiveLevel(Floor, Levels[ActiveSlot]);

    private bool IsSlot(int slot) => slot >= ActiveSlot && slot < Levels.Length;
}
