namespace NuboMonetizationAds;

/// <summary>Receives the outcome of a scheduled show.</summary>
public delegate void OnAdCompletion(AdCompletionInfo info);
