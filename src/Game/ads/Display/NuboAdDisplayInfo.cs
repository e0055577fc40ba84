namespace NuboMonetizationAds;

/// <summary>The show in progress: the style chosen, the scheduler's place and the caller's own place name.</summary>
public sealed record NuboAdDisplayInfo(string adStyle, string adPlace, string? showPlace);
