namespace NuboMonetizationAds;

/// <summary>One ad-internal event as the mediation reports it to the event tracker.</summary>
public sealed record AdInternalEvent(string EventName, NuboMonetizationAdsFormat Format, NuboMonetizationAdsPlatform Platform, string PlacementKey,
    string PlacementId, int Order, string? Message, bool ReceivedReward, int TotalFillCount, int PlatformFillCount);
