namespace NuboUnityAdsPlatform;

/// <summary>A receiver of the AppLovin network's event texts.</summary>
public delegate void ApplovinEventObserver(string ev);
