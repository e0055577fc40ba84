namespace NuboMonetizationAds;

/// <summary>Hands a network event on as (event name, parameter, value).</summary>
public delegate void LogNetworkEvent(string eventName, string parameter, string value);
