namespace NuboClient;

/// <summary>Sends named messages to native code. The desktop has no native side: a message is written to the debug log and dropped.</summary>
public static class MessageToNativeBridge
{
    /// <summary>Sends a message; there is never a reply here.</summary>
    public static string? SendMessageToNative(string name, string? text)
    {
        // The text may carry user data, so it goes to the debug log only.
        Log.Debug("MessageConnectUnityClient not support platform! dropped " + name + " " + text);
        return null;
    }
}
