namespace RavoGameData;

/// <summary>Highest level an item can be bought at, by highest owned level.</summary>
public sealed class RavoMergeBuyData
{
    /// <summary>Highest level owned.</summary>
    [SaveField("HighestLevel")] public int HighestLevel;

    /// <summary>Level that can be bought.</summary>
    [SaveField("BuyLevel")] public int BuyLevel;
}
