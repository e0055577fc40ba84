using NuboClient;

namespace ZuEventSystem;

/// <summary>Hears the platform's advertising id: the id, whether tracking is allowed, and an error text.</summary>
public delegate void ZuAdvertisingIdAnswer(string id, bool trackingEnabled, string error);

/// <summary>The platform's asynchronous advertising-id lookup; on the desktop the device facts answer, always without an id.</summary>
public static class ZuAdvertisingIdLookup
{
    public static void Start(ZuAdvertisingIdAnswer answer)
    {
        // The root's seams may answer instead of the platform.
        var answering = Game.GameRoot.Current.Seams.AdvertisingId;
        if (answering != null)
        {
            answering(answer);
            return;
        }
        NuboDeviceCommonInfoFetcher.StartFetch(ok => answer(NuboDeviceCommonInfoFetcher.AdvertiseId(), ok, ok ? "" : "no answer"));
    }
}
