namespace RavoModel;

/// <summary>Base of the per-market records: their keys are the market number in decimal followed by the key constant.</summary>
public abstract class RavoMainData : RavoSaveableData
{
    /// <summary>The market number (1 to 20) whose keys this record uses.</summary>
    public int mDataIndex = 1;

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
}
