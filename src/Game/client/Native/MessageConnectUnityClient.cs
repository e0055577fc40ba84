namespace NuboClient;

/// <summary>
/// The channel for named text messages from native code of the host application. The desktop has no native side,
/// so connecting only logs and nothing ever arrives; receivers are still registered by name.
/// </summary>
public sealed class MessageConnectUnityClient : Singleton<MessageConnectUnityClient>
{
    /// <summary>Handles one native message: takes its text, gives a reply text or none.</summary>
    public delegate string? MessageReceiverDelegate(string message);

    private readonly object _gate = new();
    private readonly Dictionary<string, MessageReceiverDelegate> messageReceivers = new(StringComparer.Ordinal);

    /// <summary>Connects the channel to native code; on this platform there is none, so it only says so.</summary>
    public void ConnectWithCClient() => Log.Info("MessageConnectUnityClient not support platform!");

    /// <summary>Registers the receiver of a message name; an empty name or no receiver is ignored, and a name keeps its first receiver.</summary>
    public void AddMessageReceiver(string? name, MessageReceiverDelegate? receiver)
    {
        if (string.IsNullOrEmpty(name) || receiver == null) return;
        lock (_gate)
        {
            if (messageReceivers.TryAdd(name, receiver)) return;
        }
        Log.Error("Error Same MessageName:" + name);
    }

    /// <summary>Removes the receiver of a message name, if any.</summary>
    public void RemoveMessageReceiver(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        lock (_gate) messageReceivers.Remove(name);
    }

    /// <summary>The entry native code calls with a message: forwards it to the one channel.</summary>
    public static string? CallbackFromCClient(string name, string message) => Instance.ProcessMessageFromCClient(name, message);

    /// <summary>Delivers a message to the receiver of its name and gives its reply; an empty or unknown name calls nothing.</summary>
    public string? ProcessMessageFromCClient(string name, string message)
    {
        // The text may carry user data, so it goes to the debug log only.
        Log.Debug("iOS Send Message name:" + name + " message:" + message);
        if (string.IsNullOrEmpty(name)) return null;
        MessageReceiverDelegate? receiver;
        lock (_gate) messageReceivers.TryGetValue(name, out receiver);
        // The receiver runs outside the lock, so it may register or remove receivers itself.
        return receiver?.Invoke(message);
    }
}
