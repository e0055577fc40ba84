namespace NuboUnityNetwork;

/// <summary>A hook that hears of each request's result: event name, parameter, value.</summary>
public delegate void NetworkEventLogger(string eventName, string parameter, string value);
