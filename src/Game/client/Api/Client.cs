using NuboUnityNetwork;

namespace NuboClient;

/// <summary>
/// The game-server client: one function per server operation. Each sends one request and, on success, first updates
/// the caches the reply concerns, then calls the caller's success callback; on failure the caller gets the error.
/// Callbacks run on the main thread, never inside the call; no operation retries.
/// </summary>
public static class Client
{
    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The base addresses and the client name in use; the client name is absent until <see cref="SetClientName"/>.</summary>
    public static NuboAPIBaseInfo BaseInfo => S.BaseInfo;

    /// <summary>True when no game server is set for this build: every operation fails at once, through the main-thread queue.</summary>
    public static bool IsOffline => NuboAPIBaseHelper.IsOffline;

    /// <summary>Takes the client name and applies it with the server settings read from settings.json; says once when that leaves the game offline.</summary>
    public static void SetClientName(string clientName)
    {
        ArgumentNullException.ThrowIfNull(clientName);
        var info = NuboAPIBaseHelper.ReadSettings() with { nubo_client_name = clientName };
        S.BaseInfo = info;
        NuboAPIBaseHelper.ConfigAPIBaseInfo(info);
        if (!IsOffline || S.ToldOffline) return;
        S.ToldOffline = true;
        var missing = NuboAPIBaseHelper.apiDomain.Length == 0
            ? (NuboAPIBaseHelper.IsDebugBuild ? NuboAPIBaseHelper.DevelopmentKey : NuboAPIBaseHelper.ProductionKey)
            : NuboAPIBaseHelper.SaltKey;
        Log.Info("NuboClient: offline (no " + missing + " in settings.json); the game plays without a server");
    }

    /// <summary>Signs in: the device facts are fetched first; the reply's user and configuration go to their caches.</summary>
    public static void Login(RequestSuccess<LoginAPOutput>? onSuccess, RequestFail? onFail) =>
        NuboDeviceCommonInfoFetcher.StartFetch(_ => LoginAfterFetchDeviceInfo(onSuccess, onFail));

    /// <summary>Changes the server's user type; the reply's user (without a server time) and configuration go to their caches.</summary>
    public static void ChangeUT(string ut, RequestSuccess<LoginAPOutput>? onSuccess, RequestFail? onFail) =>
        NuboDeviceCommonInfoFetcher.StartFetch(_ => ChangeUTAfterFetchDeviceInfo(ut, onSuccess, onFail));

    /// <summary>Sends the cached user with a new name and e-mail; only the reply's user replaces the cached one.</summary>
    public static string UpdateCurrentUserInfo(string? user_name, string? email, RequestSuccess<UpdateCurrentUserAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var user = NuboUserInfoCache.Instance.CurrentUser.Copy();
        user.user_name = user_name;
        user.email = email;
        return UpdateUser(user, onSuccess, onFail);
    }

    /// <summary>Sends the cached user with a new custom group.</summary>
    public static string UpdateCurrentUserCustomGroup(string? group, RequestSuccess<UpdateCurrentUserAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var user = NuboUserInfoCache.Instance.CurrentUser.Copy();
        user.custom_group = group;
        return UpdateUser(user, onSuccess, onFail);
    }

    /// <summary>Sends the cached user with a new VIP state.</summary>
    public static string UpdateCurrentUserVIPState(int vipLevel, RequestSuccess<UpdateCurrentUserAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var user = NuboUserInfoCache.Instance.CurrentUser.Copy();
        user.vip_user = vipLevel;
        return UpdateUser(user, onSuccess, onFail);
    }

    /// <summary>Sends a list of coin changes; the reply's coins go to the user cache.</summary>
    public static string UpdateCoinsChangeList(List<NuboUserCoinsChangeItem>? changeList, RequestSuccess<UpdateUserCoinsAPIOutput>? onSuccess, RequestFail? onFail)
    {
        Log.Info("NuboClient will update user coins");
        var request = new NuboClientRequest<UpdateUserCoinsAPIOperation, UpdateUserCoinsAPIInput, UpdateUserCoinsAPIOutput>(new());
        request.Input.action = "update_coins_count";
        request.Input.change_list = changeList;
        return Send(request, o => NuboUserInfoCache.Instance.UpdateCoinsInfo(o.user), onSuccess, onFail);
    }

    /// <summary>Asks the server for its time.</summary>
    public static string SyncTime(RequestSuccess<SyncTimeAPIOutput>? onSuccess, RequestFail? onFail) =>
        Send(new NuboClientRequest<SyncTimeAPIOperation, SyncTimeAPIInput, SyncTimeAPIOutput>(new()), null, onSuccess, onFail);

    /// <summary>Asks for the coins of a watched video; the reply's coins go to the user cache.</summary>
    public static string WatchVideoForBonus(int coins, RequestSuccess<WatchVideoAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var request = new NuboClientRequest<WatchVideoAPIOperation, WatchVideoAPIInput, WatchVideoAPIOutput>(new());
        request.Input.game_reward = coins;
        return Send(request, o => NuboUserInfoCache.Instance.UpdateCoinsInfo(o.user), onSuccess, onFail);
    }

    /// <summary>Spends coins for a reason; the reply's coins go to the user cache, its error code to the caller.</summary>
    public static string DeductCoins(long coins, string? reason, RequestSuccess<DeductCoinsAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var request = new NuboClientRequest<DeductCoinsAPIOperation, DeductCoinsAPIInput, DeductCoinsAPIOutput>(new());
        request.Input.cost_coins = coins;
        request.Input.reason = reason;
        return Send(request, o => NuboUserInfoCache.Instance.UpdateCoinsInfo(o.user), onSuccess, onFail);
    }

    /// <summary>Fetches the current game event.</summary>
    public static string FetchGameEventInfo(RequestSuccess<EventFeedsAPIOutput>? onSuccess, RequestFail? onFail) =>
        Send(new NuboClientRequest<EventFeedsAPIOperation, EventFeedsAPInput, EventFeedsAPIOutput>(new()), null, onSuccess, onFail);

    /// <summary>Fetches one game event by id; the sub-event id is not sent.</summary>
    public static string FetchSpecificEventInfo(string event_id, RequestSuccess<EventSpecificAPIOutput>? onSuccess, RequestFail? onFail, string? sub_event_id = null) =>
        Send(new NuboClientRequest<EventSpecificAPIOperation, EventSpecificAPInput, EventSpecificAPIOutput>(new(event_id)), null, onSuccess, onFail);

    /// <summary>Sends a score in a game event.</summary>
    public static string UpdateUserScoreInGameEvent(string event_id, string score_number_part, string score_unit_part,
        RequestSuccess<EventUpdateScoreAPIOutput>? onSuccess, RequestFail? onFail, string? sub_event_id = null)
    {
        var request = new NuboClientRequest<EventUpdateScoreAPIOperation, EventUpdateScoreAPInput, EventUpdateScoreAPIOutput>(new());
        request.Input.event_id = event_id;
        request.Input.score_number_part = score_number_part;
        request.Input.score_unit_part = score_unit_part;
        request.Input.sub_event_id = sub_event_id;
        return Send(request, null, onSuccess, onFail);
    }

    /// <summary>Fetches the leader board of a game event, of one sub-event when one is given.</summary>
    public static string FetchLeaderBoardInfo(string event_id, RequestSuccess<LeaderBoardAPIOutput>? onSuccess, RequestFail? onFail, string? sub_event_id = null) =>
        Send(new NuboClientRequest<LeaderBoardAPIOperation, LeaderBoardAPInput, LeaderBoardAPIOutput>(new(event_id, sub_event_id)), null, onSuccess, onFail);

    /// <summary>Downloads the user data.</summary>
    public static string GetUserData(RequestSuccess<GetUserDataAPIOutput>? onSuccess, RequestFail? onFail) =>
        Send(new NuboClientRequest<GetUserDataAPIOperation, GetUserDataAPIInput, GetUserDataAPIOutput>(new()), null, onSuccess, onFail);

    /// <summary>Uploads a record as the user data.</summary>
    public static string UploadUserData(object? data, RequestSuccess<LoadUserDataAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var request = new NuboClientRequest<LoadUserDataAPIOperation, LoadUserDataAPIInput, LoadUserDataAPIOutput>(new());
        request.Input.data = data;
        return Send(request, null, onSuccess, onFail);
    }

    /// <summary>Refreshes the redeem cards and the wallet into the wallet cache.</summary>
    public static string RefreshRedeemAndWalletCard(RequestSuccess<NuboRefreshWalletCardsOutput>? onSuccess, RequestFail? onFail) =>
        Send(new NuboClientRequest<RefreshWalletCardsAPIOperation, NuboRefreshWalletCardsInput, NuboRefreshWalletCardsOutput>(new()), o =>
        {
            NuboCardsDataCache.Instance.LoadConfig(o.available_currency_list, o.available_card_type_list);
            NuboCardsDataCache.Instance.LoadCardsInfo(o.card_list, o.wallet);
        }, onSuccess, onFail);

    /// <summary>Redeems a card; the reply's coins go to the user cache and its cards to the wallet cache.</summary>
    public static string RedeemCard(string? cardType, string? worth, string? currency, RequestSuccess<NuboRedeemCardOutput>? onSuccess, RequestFail? onFail)
    {
        var request = new NuboClientRequest<RedeemCardAPIOperation, NuboRedeemCardInput, NuboRedeemCardOutput>(new());
        request.Input.card_type = cardType;
        request.Input.worth = worth;
        request.Input.currency = currency;
        return Send(request, o =>
        {
            NuboUserInfoCache.Instance.UpdateCoinsInfo(o.user);
            NuboCardsDataCache.Instance.LoadCardsInfo(o.card_list, o.wallet);
        }, onSuccess, onFail);
    }

    /// <summary>Fetches the code of a wallet card; the card goes to the wallet cache.</summary>
    public static string FetchWalletCardCode(int card_timestamp, RequestSuccess<NuboWalletCardCodeOutput>? onSuccess, RequestFail? onFail)
    {
        var request = new NuboClientRequest<WalletCardCodeAPIOperation, NuboWalletCardCodeInput, NuboWalletCardCodeOutput>(new());
        request.Input.card_timestamp = card_timestamp;
        return Send(request, o => NuboCardsDataCache.Instance.UpdateWalletCardCode(NuboWalletCardItem.CopyOf(o)), onSuccess, onFail);
    }

    private static void LoginAfterFetchDeviceInfo(RequestSuccess<LoginAPOutput>? onSuccess, RequestFail? onFail)
    {
        Log.Info("NuboClient will login");
        var attribution = AppsFlyerDataManager.Instance;
        SignIn("sign_in", user =>
        {
            user.category = attribution.UserCategory;
            user.campaign_id = attribution.CampaignID;
            user.af_channel = attribution.AFChannel;
            user.media_source = attribution.MediaSource;
            user.custom_group = NuboDeviceCommonInfoFetcher.UmengChannelString();
        }, keepServerTime: true, onSuccess, onFail);
    }

    private static void ChangeUTAfterFetchDeviceInfo(string ut, RequestSuccess<LoginAPOutput>? onSuccess, RequestFail? onFail) =>
        SignIn("modify_user_type", user => user.ut = ut, keepServerTime: false, onSuccess, onFail);

    // Runs in the completion of the device fetch, so a missing client name reaches the caller as a failure instead of
    // escaping into the frame loop.
    private static void SignIn(string action, Action<LoginInputUserInfo> fill, bool keepServerTime,
        RequestSuccess<LoginAPOutput>? onSuccess, RequestFail? onFail)
    {
        if (NuboAPIBaseHelper.nubo_client_name == null)
        {
            Log.Error("NuboNewwork: Client Name must be configured");
            onFail?.Invoke(new NetworkError(ErrorState.Error, 0, "NuboNewwork: Client Name must be configured"));
            return;
        }
        var request = new NuboClientRequest<LoginAPIOperation, LoginAPInput, LoginAPOutput>(new());
        request.Input.action = action;
        fill(request.Input.user);
        // Sign-ins may overlap (each attribution change sends one): a reply carries its request's number, and one that
        // lands after a newer reply was taken leaves the caches to the newer one. Its caller still hears the success.
        var number = ++S.SignInsSent;
        Send(request, o =>
        {
            if (number < S.SignInTaken)
            {
                Log.Info("NuboClient: an older sign-in reply came after a newer one; the newer user and configuration stay");
                return;
            }
            S.SignInTaken = number;
            NuboUserInfoCache.Instance.ReloadUser(o.user, keepServerTime ? o.utc_time : -1);
            NuboConfigCache.Instance.ReloadConfig(o.remote_config);
        }, onSuccess, onFail);
    }

    private static string UpdateUser(NuboUser user, RequestSuccess<UpdateCurrentUserAPIOutput>? onSuccess, RequestFail? onFail)
    {
        var request = new NuboClientRequest<UpdateCurrentUserAPIOperation, UpdateCurrentUserAPIInput, UpdateCurrentUserAPIOutput>(new());
        request.Input.action = "update_user";
        request.Input.user = user;
        return Send(request, o => NuboUserInfoCache.Instance.ReloadUser(o.user, -1), onSuccess, onFail);
    }

    private static string Send<TOperation, TInput, TOutput>(NuboClientRequest<TOperation, TInput, TOutput> request, Action<TOutput>? toCaches,
        RequestSuccess<TOutput>? onSuccess, RequestFail? onFail)
        where TOperation : NuboAPIOperation
        where TInput : NuboAPIInput, new()
        where TOutput : class, new() =>
        request.Request(output =>
        {
            toCaches?.Invoke(output);
            onSuccess?.Invoke(output);
        }, onFail);

    private sealed class State
    {
        public NuboAPIBaseInfo BaseInfo;
        public bool ToldOffline;
        public long SignInsSent;
        public long SignInTaken;
    }
}
