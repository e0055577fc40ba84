namespace NuboClient;

/// <summary>Four launch events, each sent once per installation through a sink the application may set; nothing sets one.</summary>
public sealed class Nubo3LaunchEventHelper : Singleton<Nubo3LaunchEventHelper>
{
    public const string AppsflyerEvent = "appsflyer";

    public const string UserPathEvent = "user_path";

    /// <summary>The sink; while it is absent no launch event is sent or marked.</summary>
    public LogLaunchEvent? EventLogger { get; set; }

    public void LogAppsflyerCategoryAndMediaSource(string category, string mediaSource) =>
        Once("LogAppsflyerCategory", log =>
        {
            log(AppsflyerEvent, "category", category);
            log(AppsflyerEvent, "media_source", mediaSource);
        });

    public void LogUserModeChange(string oldUserMode, string newUserMode) =>
        Once("LogUserModeChange", log => log(AppsflyerEvent, "user_mode_change", oldUserMode + "->" + newUserMode));

    public void LogLoadingSceneShow() => Once("LogLoadingSceneShow", log => log(UserPathEvent, "path", "loading_scene"));

    public void LogMainSceneShow() => Once("LogMainSceneShow", log => log(UserPathEvent, "path", "main_scene"));

    private void Once(string key, Action<LogLaunchEvent> send)
    {
        var sink = EventLogger;
        if (sink == null || GameSettings.Store.HasKey(key)) return;
        send(sink);
        GameSettings.Store.SetInt(key, 1);
        if (!GameSettings.Store.SaveNow()) Log.Warn("launch events: the settings file was not written");
    }
}
