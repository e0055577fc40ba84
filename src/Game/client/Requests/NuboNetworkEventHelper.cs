namespace NuboUnityNetwork;

/// <summary>Tells an optional hook the result of each request; nothing in the game sets the hook.</summary>
public sealed class NuboNetworkEventHelper : Singleton<NuboNetworkEventHelper>
{
    public NetworkEventLogger? EventLogger { get; set; }

    /// <summary>Calls the hook with "network_request", "result" and name + "-" + result.</summary>
    public void logNetworkRequest(string? name, string result)
    {
        if (name != null) EventLogger?.Invoke("network_request", "result", name + "-" + result);
    }
}
