using System.Net.NetworkInformation;

namespace NuboClient;

/// <summary>The platform's reachability: a desktop with a working network interface is on a local-area network.</summary>
public static class PlatformReachability
{
    /// <summary>The reachability now (the root's seams may answer instead of the platform); cheap enough to be read every frame.</summary>
    public static NetworkReachability Current => Game.GameRoot.Current.Seams.Reachability?.Invoke() ?? Watched.Now;

    /// <summary>Asks the system, which takes most of a millisecond.</summary>
    private static NetworkReachability Ask() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    // The system is asked once, then again whenever it reports a change of the machine's network (on its own thread);
    // where it reports none, it is asked at every look.
    private static class Watched
    {
        private static volatile int _now;
        private static readonly bool Reported;

        static Watched()
        {
            _now = (int)Ask();
            try
            {
                NetworkChange.NetworkAddressChanged += (_, _) => _now = (int)Ask();
                NetworkChange.NetworkAvailabilityChanged += (_, _) => _now = (int)Ask();
                Reported = true;
            }
            catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
            {
                Engine.Log.Warn("network changes are not reported here: " + e.Message);
            }
        }

        public static NetworkReachability Now => Reported ? (NetworkReachability)_now : Ask();
    }
}
