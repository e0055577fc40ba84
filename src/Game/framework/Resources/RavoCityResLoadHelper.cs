namespace GameUtil;

/// <summary>Holds the open market bundle: its atlas and every sprite of the market's own art.</summary>
public sealed class RavoCityResLoadHelper : BundleArtHolder<RavoCityResLoadHelper>
{
    /// <summary>Base of the market atlas key, "City" + market.</summary>
    public const string Atl_City = "City";

    /// <summary>Base name of a market bundle, "city" + market.</summary>
    public const string BundleNameBase = "city";

    /// <summary>A holder with no market open.</summary>
    public RavoCityResLoadHelper() : base("city", "market bundle", skeletons: false)
    {
    }

    /// <summary>Loads the bundle of market <paramref name="index"/>, unloading the open one first; the same market is loaded afresh.</summary>
    public void Init(int index) => Art.Open(index, BundleNameBase + index, Atl_City + index);
}
