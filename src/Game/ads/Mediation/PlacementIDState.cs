namespace NuboMonetizationAds;

/// <summary>Where a placement id stands with its requests.</summary>
public enum PlacementIDState
{
    Idle = 0,
    Requesting = 1,
    CalmDown = 2,
    Disable = 3,
    BlackList = 4,
}
