namespace RavoModel;

/// <summary>Base of the per-market records: their keys are the market number in decimal followed by the key constant.</summary>
public abstract class RavoMainData : RavoSaveableData
{
    /// <summary>The market number (1 to 20) whose keys this record uses.</summary>
    public int mDataIndex = 1;

    /// <summary>A record that loads nothing.</summary>
    protected RavoMainData()
    {
    }

    /// <summary>The record of market <paramref name="index"/>: its keys are set, then it loads.</summary>
    protected RavoMainData(int index)
    {
        InitCurrentIndex(index);
        Load();
    }

    /// <summary>Sets the market whose keys this record uses.</summary>
    public virtual void InitCurrentIndex(int index) => mDataIndex = index;

    /// <summary>Deletes the keys a prestige of this market resets, then loads the defaults again.</summary>
    public abstract void Prestige();

    /// <summary>The key of a constant for this record's market.</summary>
    protected string Key(string constant) => MarketKey(mDataIndex, constant);

    /// <summary>The key of a constant for a market: its number in decimal, directly followed by the constant.</summary>
    public static string MarketKey(int market, string constant) => market.ToString(CultureInfo.InvariantCulture) + constant;

    /// <summary>Deletes the given constants' keys of this record's market.</summary>
    protected void DeleteKeys(params string[] constants)
    {
        foreach (var c in constants) File.DeleteKey(Key(c));
    }

    /// <summary>
    /// A station's saved level row: the stored row, else the table's first, else <paramref name="empty"/>. A stored
    /// level outside the table is replaced by the nearest real level; <paramref name="station"/> names the station in
    /// the log.
    /// </summary>
    protected T LoadLevelRow<T>(string constant, List<T> table, Func<T, int> level, Func<T> empty, string station) where T : class
    {
        var first = table.FirstOrDefault();
        var stored = File.Load<T?>(Key(constant), null);
        if (stored == null && first == null)
            Log.Once(LogLevel.Error, station + "-no-row", station + " table has no rows; the " + station + " starts at an empty level 1");
        var row = stored ?? first ?? empty();
        if (stored != null && table.Count > 0 && (level(stored) < 1 || level(stored) > table.Count))
        {
            // A damaged or hand-edited level would index past the table later; the nearest real level stands in.
            Log.Once(LogLevel.Warning, station + "-clamp:" + mDataIndex, "market " + mDataIndex + ": saved " + station + " level " + level(stored) + " clamped to the table");
            row = table[Math.Clamp(level(stored), 1, table.Count) - 1];
        }
        return row;
    }
}
