namespace NuboMonetizationAds;

/// <summary>The placement keys the mediation requests; the text form is matched against a placement model's key.</summary>
public enum NuboMonetizationAdsPlacementKey
{
    global = 0,
}
