namespace NuboClient;

/// <summary>A sink of launch events: event name, parameter, value.</summary>
public delegate void LogLaunchEvent(string eventName, string parameter, string value);
