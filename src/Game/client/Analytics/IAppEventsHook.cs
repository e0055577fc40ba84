namespace RavoController;

/// <summary>An in-process app-events hook a build may register by name; campaign events go to it instead of native code.</summary>
public interface IAppEventsHook
{
    /// <summary>Logs one app event by name.</summary>
    void LogAppEvent(string eventName);
}
