using NuboUnityNetwork;
using ZuEventSystem;

namespace Game.Tests.Fixtures;

/// <summary>A test's wait for the answers of a real server: the game itself never blocks on them.</summary>
internal static class NetworkWaits
{
    /// <summary>Waits until every request sent, but <paramref name="stillOut"/>, has handed its outcome to the main-thread queue; false when the time ran out first.</summary>
    public static bool WaitUntilPosted(this NetworkManager transport, TimeSpan limit, int stillOut = 0) => transport.WhenPosted(stillOut).Wait(limit);

    /// <summary>As for the game server's transport, for the event uploads.</summary>
    public static bool WaitUntilPosted(this ZuEventNetworkManager transport, TimeSpan limit, int stillOut = 0) => transport.WhenPosted(stillOut).Wait(limit);
}
