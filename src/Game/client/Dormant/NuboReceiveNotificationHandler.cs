namespace NuboClient;

/// <summary>Hears a notification: its name and its parameters.</summary>
public delegate void NuboReceiveNotificationHandler(string name, IReadOnlyDictionary<string, object?>? parameters);
