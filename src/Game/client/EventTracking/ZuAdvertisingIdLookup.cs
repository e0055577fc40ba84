using NuboClient;

namespace ZuEventSystem;

/// <summary>Hears the platform's advertising id: the id, whether tracking is allowed, and an error text.</summary>
public delegate void ZuAdvertisingIdAnswer(string id, bool trackingEnabled, string error);

/// <summary>The platform's asynchronous advertising-id lookup; on the desktop the device facts answer, always without an id.</summary>
public static class ZuAdvertisingIdLookup
{
    /// <summary>Replaces the platform's lookup (tests); null asks the device facts.</summary>
    public static Action<ZuAdvertisingIdAnswer>? Override
    {
        get => Game.GameRoot.Scoped<State>().Override;
        set => Game.GameRoot.Scoped<State>().Override = value;
    }

    public static void Start(ZuAdvertisingIdAnswer answer)
    {
        if (Override != null)
        {
            Override(answer);
            return;
        }
        NuboDeviceCommonInfoFetcher.StartFetch(ok => answer(NuboDeviceCommonInfoFetcher.AdvertiseId(), ok, ok ? "" : "no answer"));
    }

    private sealed class State
    {
        public Action<ZuAdvertisingIdAnswer>? Override;
    }
}
