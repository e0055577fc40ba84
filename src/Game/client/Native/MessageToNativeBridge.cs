namespace NuboClient;

/// <summary>Sends named messages to native code. The desktop has no native side: a message is recorded, written to the debug log and dropped.</summary>
public static class MessageToNativeBridge
{
    /// <summary>The messages sent, "name text", kept for tests and debug sessions.</summary>
    public static StandInCalls Sent => Game.GameRoot.Scoped<Record>().Sent;

    /// <summary>Sends a message; there is never a reply here.</summary>
    public static string? SendMessageToNative(string name, string? text)
    {
        // The text may carry user data, so it goes to the debug log only.
        Sent.Add("dropped " + name + " " + text);
        return null;
    }

    private sealed class Record
    {
        public readonly StandInCalls Sent = new("MessageConnectUnityClient not support platform!");
    }
}
