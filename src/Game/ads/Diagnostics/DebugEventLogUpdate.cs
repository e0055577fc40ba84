using NuboMonetizationAds;

namespace NuboUnityAdsHelper;

/// <summary>Raised after the debug log of a format changed.</summary>
public delegate void DebugEventLogUpdate(NuboMonetizationAdsFormat format);
