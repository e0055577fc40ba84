using NuboUnityNetwork;

namespace NuboClient;

/// <summary>
/// The server's record of the signed-in player, saved in the settings so the next start knows it before any sign-in.
/// Until a sign-in succeeds it holds a local record made from device facts.
/// </summary>
public sealed class NuboUserInfoCache : Singleton<NuboUserInfoCache>
{
    /// <summary>Native message name of a pushed user.</summary>
    public const string NuboMessageSetUser = "set_user";

    /// <summary>Native message name of a claimed card.</summary>
    public const string NuboMessageUserCardClaimed = "user_card_claimed";

    /// <summary>Settings key of the saved user.</summary>
    public const string UNITY_LOCAL_SAVED_USER_INFO_KEY = "unity_local_user_info";

    private Action? userFirstLoadedObservers;
    private Action? userReLoadedObservers;
    private Action? coinsChangedObservers;
    private Action? userClaimCardObservers;
    private NuboUser? currentUser;

    /// <summary>The server time of the first sign-in reply of this run; -1 until then.</summary>
    public long ServerTimeUponFirstLogin { get; private set; } = -1;

    /// <summary>The user in force; never absent.</summary>
    public NuboUser CurrentUser => currentUser ??= Load();

    /// <summary>True once a sign-in reply of this run carried a server time.</summary>
    public bool is_login => ServerTimeUponFirstLogin > 0;

    /// <summary>
    /// Takes a user from a reply (serverTime -1 when the reply carries none). The first server time is kept even when the
    /// user is then ignored; a user without an id changes nothing else.
    /// </summary>
    public void ReloadUser(NuboUser? user, long serverTime)
    {
        if (serverTime >= 1 && ServerTimeUponFirstLogin < 0) ServerTimeUponFirstLogin = serverTime;
        if (user?.user_id == null) return;
        var previous = CurrentUser;
        var hadId = previous.user_id != null;
        currentUser = user;
        NuboJson.SaveTo(UNITY_LOCAL_SAVED_USER_INFO_KEY, user, "serilize local user info exception ");
        if (!hadId) userFirstLoadedObservers?.Invoke();
        userReLoadedObservers?.Invoke();
        if (user.coins != previous.coins) coinsChangedObservers?.Invoke();
    }

    /// <summary>Takes only the coin count of a reply's user; nothing is saved.</summary>
    public void UpdateCoinsInfo(NuboUser? user)
    {
        if (user == null || user.coins == CurrentUser.coins) return;
        CurrentUser.coins = user.coins;
        coinsChangedObservers?.Invoke();
    }

    /// <summary>Forgets the saved user and starts over with a local record; no observer runs.</summary>
    public void DeleteUserFromDevice()
    {
        GameSettings.DeleteKey(UNITY_LOCAL_SAVED_USER_INFO_KEY);
        NuboDeviceCommonInfoFetcher.DeleteUserFromDevice();
        currentUser = LocalRecord(null);
    }

    /// <summary>Registers the receivers of "set_user" and "user_card_claimed".</summary>
    public void RegisterAsAnObserveToReceiveNativeUser()
    {
        MessageConnectUnityClient.Instance.AddMessageReceiver(NuboMessageSetUser, setUser);
        MessageConnectUnityClient.Instance.AddMessageReceiver(NuboMessageUserCardClaimed, userCardClaimed);
    }

    /// <summary>Receiver of a pushed user; a text that is no user changes nothing.</summary>
    public string setUser(string text)
    {
        Log.Debug("Did Set User " + text);
        var user = NuboJson.TryRead<NuboUser>(text, "set_user: not a user: ");
        if (user == null) return "invalid";
        ReloadUser(user, -1);
        return "complete";
    }

    /// <summary>Receiver of a claimed card: takes the user and tells the card observers.</summary>
    public string userCardClaimed(string text)
    {
        Log.Debug("Did Claim card, User " + text);
        var user = NuboJson.TryRead<NuboUser>(text, "user_card_claimed: not a user: ");
        if (user == null) return "invalid";
        ReloadUser(user, -1);
        userClaimCardObservers?.Invoke();
        return "complete";
    }

    public void AddUserFirstLoadedObserver(Action? observer) => userFirstLoadedObservers += observer;

    public void RemoveUserFirstLoadedObserver(Action? observer) => userFirstLoadedObservers -= observer;

    public void AddUserReLoadedObservers(Action? observer) => userReLoadedObservers += observer;

    public void RemoveUserReLoadedObservers(Action? observer) => userReLoadedObservers -= observer;

    public void AddCoinsChangedObserver(Action? observer) => coinsChangedObservers += observer;

    public void RemoveCoinsChangedObserver(Action? observer) => coinsChangedObservers -= observer;

    public void AddUserClaimCardObservers(Action? observer) => userClaimCardObservers += observer;

    public void RemoveUserClaimCardObservers(Action? observer) => userClaimCardObservers -= observer;

    // Read on first use, when the settings file is known; nothing is written until a sign-in.
    private static NuboUser Load()
    {
        var text = GameSettings.GetString(UNITY_LOCAL_SAVED_USER_INFO_KEY);
        return LocalRecord(NuboJson.TryRead<NuboUser>(text, "deserilize local user info exception "));
    }

    private static NuboUser LocalRecord(NuboUser? saved)
    {
        var user = saved ?? new NuboUser { country_code = NuboDeviceCommonInfoFetcher.CountryCode() };
        user.name ??= NuboDeviceCommonInfoFetcher.DeviceSavedUserName();
        return user;
    }
}
