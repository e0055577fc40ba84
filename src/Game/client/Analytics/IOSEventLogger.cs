namespace NuboClient;

/// <summary>The analytics sink that forwards events to native iOS code; on the desktop the native channel drops them.</summary>
public sealed class IOSEventLogger : RavoController.IEventLogger
{
    public void LogEvent(string eventName, string key, string value) =>
        MessageToNativeBridge.SendMessageToNative("unity_log_event",
            NuboUnityNetwork.NuboJson.Write(new Dictionary<string, string> { ["event_name"] = eventName, [key] = value }));
}
