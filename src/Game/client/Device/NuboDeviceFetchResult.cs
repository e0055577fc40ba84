namespace NuboClient;

/// <summary>Hears that an advertising-id fetch answered: true when the platform answered, false when it declined at once.</summary>
public delegate void NuboDeviceFetchResult(bool success);
