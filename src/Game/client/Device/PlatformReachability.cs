using System.Net.NetworkInformation;

namespace NuboClient;

/// <summary>The platform's reachability: a desktop with a working network interface is on a local-area network.</summary>
public static class PlatformReachability
{
    /// <summary>Replaces the platform's answer (tests); null asks the platform.</summary>
    public static Func<NetworkReachability>? Override
    {
        get => Game.GameRoot.Scoped<State>().Override;
        set => Game.GameRoot.Scoped<State>().Override = value;
    }

    /// <summary>The reachability now.</summary>
    public static NetworkReachability Current =>
        Override?.Invoke() ?? (NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);

    private sealed class State
    {
        public Func<NetworkReachability>? Override;
    }
}
