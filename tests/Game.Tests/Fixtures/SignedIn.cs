using GameUtil;
using NuboClient;
using NuboUnityNetwork;
using RavoController;

namespace Game.Tests.Fixtures;

/// <summary>What the store's real-money goods wait for: a configured game server that signed the player in, on a network.</summary>
internal static class SignedIn
{
    /// <summary>Nothing listens at the server's address; requests to it fail as on a server that is down.</summary>
    public static void ToAServer(Func<NetworkReachability>? network = null)
    {
        NuboAPIBaseHelper.ConfigAPIBaseInfo(new NuboAPIBaseInfo("http://127.0.0.1:9", "", "test"));
        GameSettings.Store.SetString(NuboAPIBaseHelper.SaltKey, "s");
        NuboAPIBaseHelper.ReadSettings();
        Game.GameRoot.Current.Seams.Reachability = network ?? (() => NetworkReachability.ReachableViaLocalAreaNetwork);
        RavoUserInfoController.Instance.IsLoggedIn = true;
    }
}
