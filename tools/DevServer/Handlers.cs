/*
 * Answers the requests about users, coins, scores, uploaded data and wallets from the records in
 * DevStore. Handlers that change something check the body first, then read, test and save inside
 * one AtomicallyAsync step, so that two requests cannot both work from the same old balance or
 * score. Handlers that only read call the store directly. A JsonNode can have only one parent,
 * which is why nodes that already sit in another tree are cloned before they go into a reply or a
 * record.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static DevServer.DevServerApp;

namespace DevServer;

/// <summary>What each route of the development server does with its request.</summary>
internal sealed class Handlers
{
    private const string DemoEventId = "demo_event";
    private readonly DevStore _store;
    /// <summary>
    /// Shared by all replies, so it is cloned for each; attaching it directly would throw on the
    /// second reply.
    /// </summary>
    private readonly JsonObject _remoteConfig;

    public Handlers(DevStore store, JsonObject remoteConfig)
    {
        _store = store;
        _remoteConfig = remoteConfig;
    }

    /// <summary>The one game event the server runs.</summary>
    public static JsonObject DemoEvent() => new()
    {
        ["event_id"] = DemoEventId,
        ["start_timestamp"] = 0,
        ["deadline_timestamp"] = 4102444800,
        ["title"] = "Demo event",
        ["desc"] = "An event of the development server",
        ["status"] = "running",
        ["reward_config"] = new JsonObject
        {
            ["reward_list"] = new JsonArray(new JsonObject
            {
                ["upper_rank"] = 1,
                ["floor_rank"] = 10,
                ["reward"] = new JsonArray(new JsonObject { ["reward_type"] = "diamonds", ["reward_detail"] = "100" }),
            }),
        },
        ["config"] = new JsonObject
        {
            ["rule"] = new JsonObject { ["type"] = "score", ["message"] = "Highest score wins" },
            ["season"] = new JsonObject { ["id"] = "1", ["title1"] = "Season 1", ["title2"] = "" },
        },
    };

    /// <summary>POST /user/{uid}: sign-in, user-type change, user update and coins change list, by action.</summary>
    public Task<IResult> User(JsonObject? body, string uid)
    {
        if (body == null) return Task.FromResult(Refused(400, "body is not a JSON object"));
        var sent = body["user"] as JsonObject;
        return _store.AtomicallyAsync<IResult>(() =>
        {
            var action = Text(body, "action");
            // Sign-in comes before the lookup because it may create the user; the other actions
            // need an existing one.
            if (action == "sign_in") return SignIn(uid, sent);
            var user = _store.User(uid);
            if (user == null) return Refused(404, "unknown user");
            switch (action)
            {
                case "modify_user_type":
                    user["ut"] = Text(sent, "ut");
                    _store.SaveUser(user);
                    return Json(new JsonObject { ["user"] = user, ["remote_config"] = _remoteConfig.DeepClone(), ["utc_time"] = Now() });
                case "update_user":
                    // The VIP state is a whole number in the user's model; anything else is refused, not stored.
                    var vip = sent?["vip_user"];
                    // Checked before any member is changed. A missing or null vip_user passes and
                    // leaves the stored value as it is.
                    if (vip != null && Integer(vip) == null) return Refused(400, "vip_user is not a whole number");
                    // Only plain values are copied. A member that is absent, null, an object or an
                    // array leaves the stored one alone, so a client cannot clear a name by
                    // sending null.
                    foreach (var name in new[] { "user_name", "email", "custom_group", "device_token" })
                        if (sent?[name] is JsonValue value) user[name] = value.DeepClone();
                    if (vip != null) user["vip_user"] = Integer(vip);
                    _store.SaveUser(user);
                    return Json(new JsonObject { ["user"] = user });
                case "update_coins_count":
                    // A missing list counts as no change. The changes are summed before the
                    // balance is limited, so their order does not matter: 100 coins with -200 and
                    // +150 give 50, where limiting after each change would give 150.
                    var change = (body["change_list"] as JsonArray ?? []).Sum(item => Number(item, "coins_count_change"));
                    user["coins"] = Coins(Number(user, "coins") + change);
                    _store.SaveUser(user);
                    return Json(new JsonObject { ["user"] = user });
                default:
                    return Refused(400, "unknown action");
            }
        });
    }

    /// <summary>POST /bonus/video_bonus/{uid}: adds the video's coins.</summary>
    public Task<IResult> VideoBonus(JsonObject? body, string uid)
    {
        var reward = Number(body, "game_reward");
        // Zero is allowed. A negative reward would take coins away.
        if (reward is < 0 or > 1_000_000) return Task.FromResult(Refused(400, "game_reward out of range"));
        return _store.AtomicallyAsync<IResult>(() =>
        {
            var user = _store.User(uid);
            if (user == null) return Refused(404, "unknown user");
            user["coins"] = Coins(Number(user, "coins") + reward);
            _store.SaveUser(user);
            // The reward is the amount asked for, even when Coins has capped the balance.
            return Json(new JsonObject { ["user"] = user, ["reward"] = reward, ["error_code"] = 0, ["error_msg"] = "" });
        });
    }

    /// <summary>POST /coins/cost/{uid}: spends coins, or answers error code 1 when there are too few.</summary>
    public Task<IResult> DeductCoins(JsonObject? body, string uid)
    {
        var cost = Number(body, "cost_coins");
        // A negative cost would add coins in the subtraction below.
        if (cost < 0) return Task.FromResult(Refused(400, "cost_coins is negative"));
        return _store.AtomicallyAsync<IResult>(() =>
        {
            var user = _store.User(uid);
            if (user == null) return Refused(404, "unknown user");
            var coins = Number(user, "coins");
            // Having too few coins is a normal answer with the unchanged user, not a refusal. With
            // 100 coins a cost of 100 passes and leaves 0, while 101 gives error code 1. Without
            // this test Coins would raise the negative balance to 0 and the purchase would go
            // through.
            if (coins < cost) return Json(new JsonObject { ["user"] = user, ["error_code"] = 1, ["error_msg"] = "not enough coins" });
            user["coins"] = Coins(coins - cost);
            _store.SaveUser(user);
            return Json(new JsonObject { ["user"] = user, ["error_code"] = 0, ["error_msg"] = "" });
        });
    }

    /// <summary>GET /kvr/game_event/specific_event/{uid}?event_id=: the event's members at the top level.</summary>
    public IResult SpecificEvent(string? eventId) => eventId == DemoEventId ? Json(DemoEvent()) : Refused(404, "unknown event");

    /// <summary>POST /kvr/game_event/update_score/{uid}: keeps the best score of the user in the event.</summary>
    public Task<IResult> UpdateScore(JsonObject? body, string uid)
    {
        var eventId = Text(body, "event_id");
        // The sub-event, by contrast, may be empty; it is part of the key under which the score is
        // kept.
        if (eventId.Length == 0) return Task.FromResult(Refused(400, "no event_id"));
        var sub = Text(body, "sub_event_id");
        var number = Text(body, "score_number_part");
        var unit = Text(body, "score_unit_part");
        return _store.AtomicallyAsync<IResult>(() =>
        {
            if (_store.User(uid) == null) return Refused(404, "unknown user");
            var old = _store.Score(uid, eventId, sub);
            // Rank compares units first and numbers only within the same unit, so "1.5" with unit
            // "2" beats "999" with unit "1". An equal score is not better, and the old record
            // stays.
            var better = old == null || Rank(number, unit).CompareTo(Rank(old.Value.Number, old.Value.Unit)) > 0;
            if (better) _store.SaveScore(uid, eventId, sub, number, unit);
            // The reply carries the record that stands, not always the score sent. The old value
            // is surely there when better is false, since a missing one makes better true.
            var best = better ? (number, unit) : old!.Value;
            return Json(new JsonObject
            {
                ["is_new_high_score"] = better,
                ["user_record"] = new JsonObject
                {
                    ["user_id"] = uid, ["score_number_part"] = best.Item1, ["score_unit_part"] = best.Item2, ["event_id"] = eventId, ["has_got_reward"] = 0,
                },
            });
        });
    }

    /// <summary>GET /kvr/game_event/leader_board/{uid}: the best ten, the user's neighbours and the user's rank.</summary>
    public IResult LeaderBoard(string uid, string? eventId, string? subEventId)
    {
        if (string.IsNullOrEmpty(eventId)) return Refused(400, "no event_id");
        List<(string UserId, string Number, string Unit)> ranked;
        // A missing sub-event is looked up as the empty string. Ties are ordered by user id, so
        // equal scores keep the same places from one request to the next.
        ranked = _store.Scores(eventId, subEventId ?? "").OrderByDescending(s => Rank(s.Number, s.Unit)).ThenBy(s => s.UserId, StringComparer.Ordinal).ToList();
        // The index is -1 for a user without a score, which gives an empty nearby list and a
        // user_rank of 0.
        var mine = ranked.FindIndex(s => s.UserId == uid);
        // Builds a new node on each call, because a player can appear in both lists and one node
        // cannot sit in two arrays.
        JsonObject Entry(int i)
        {
            var user = _store.User(ranked[i].UserId);
            return new JsonObject
            {
                ["user_id"] = ranked[i].UserId, ["user_name"] = Text(user, "user_name"), ["piture_url"] = "", ["reward_detail"] = "",
                ["rank"] = i + 1, ["score_number_part"] = ranked[i].Number, ["score_unit_part"] = ranked[i].Unit,
                ["vip_user"] = Number(user, "vip_user"), ["country_code"] = Text(user, "country_code"),
            };
        }
        var top = new JsonArray(Enumerable.Range(0, Math.Min(10, ranked.Count)).Select(i => (JsonNode)Entry(i)).ToArray());
        // Up to two places on either side of the user, cut off at the ends of the list. Index 5 of
        // 10 gives indexes 3 to 7; index 0 gives 0 to 2.
        var near = mine < 0 ? [] : new JsonArray(Enumerable.Range(Math.Max(0, mine - 2), Math.Min(ranked.Count, mine + 3) - Math.Max(0, mine - 2))
            .Select(i => (JsonNode)Entry(i)).ToArray());
        return Json(new JsonObject { ["top_list"] = top, ["nearby_list"] = near, ["user_rank"] = mine + 1, ["total_player_count"] = ranked.Count });
    }

    /// <summary>GET /kvr/user/user_data/{uid}: the uploaded data with the store's defaults for what it lacks.</summary>
    public IResult GetUserData(string uid)
    {
        if (_store.User(uid) == null) return Refused(404, "unknown user");
        var reply = new JsonObject { ["is_Purchase_NoAds"] = false, ["store_ui_param_index"] = 0, ["DailyDelivery"] = new JsonObject() };
        // Uploaded members are written over the defaults, so an uploaded null also replaces a
        // default.
        foreach (var (name, value) in _store.UserData(uid) ?? new JsonObject()) reply[name] = value?.DeepClone();
        return Json(reply);
    }

    /// <summary>POST /kvr/user/upload_user_data/{uid}: keeps the data record.</summary>
    public Task<IResult> UploadUserData(JsonObject? body, string uid)
    {
        if (body?["data"] is not JsonObject data) return Task.FromResult(Refused(400, "data is not a JSON object"));
        return _store.AtomicallyAsync<IResult>(() =>
        {
            if (_store.User(uid) == null) return Refused(404, "unknown user");
            // The data still belongs to the request body's tree, so the store is handed a separate
            // copy.
            _store.SaveUserData(uid, (JsonObject)data.DeepClone());
            return Json(new JsonObject());
        });
    }

    /// <summary>POST /wallet/refresh_status/{uid}: the cards on offer and the wallet.</summary>
    public IResult RefreshWallet(string uid)
    {
        if (_store.User(uid) == null) return Refused(404, "unknown user");
        return Json(new JsonObject
        {
            ["available_currency_list"] = new JsonArray(new JsonObject { ["currency"] = "USD", ["desc"] = "US dollar" }),
            ["available_card_type_list"] = new JsonArray(new JsonObject { ["card_type"] = "gift", ["desc"] = "Gift card" }),
            ["card_list"] = Cards(),
            ["wallet"] = WalletOf(uid),
        });
    }

    /// <summary>POST /wallet/claim_card/{uid}: buys a card on offer with coins and puts it in the wallet.</summary>
    public Task<IResult> ClaimCard(JsonObject? body, string uid)
    {
        var worth = Text(body, "worth");
        var type = Text(body, "card_type");
        // The price comes from the offer found here, not from the request.
        var card = Cards().OfType<JsonObject>().FirstOrDefault(c => Text(c, "worth") == worth && Text(c, "card_type") == type);
        if (card == null) return Task.FromResult(Refused(400, "no such card"));
        return _store.AtomicallyAsync<IResult>(() =>
        {
            var user = _store.User(uid);
            if (user == null) return Refused(404, "unknown user");
            // The offer holds a double, and a JsonValue made from a double has to be read as one
            // before it is narrowed to long.
            var price = (long)(double)card["price"]!;
            var coins = Number(user, "coins");
            if (coins < price) return Refused(409, "not enough coins");
            user["coins"] = Coins(coins - price);
            _store.SaveUser(user);
            var wallet = WalletOf(uid);
            var list = (JsonArray)wallet["redeemed_card_list"]!;
            // CardCode finds a card by its timestamp, so each new one must be larger than those in
            // the wallet. If the clock and the newest card both say 1000, the new card gets 1001.
            var stamp = Math.Max(Now(), list.Select(c => Number(c, "card_timestamp")).DefaultIfEmpty(0).Max() + 1);
            list.Add(new JsonObject
            {
                ["currency"] = Text(body, "currency"), ["worth"] = worth, ["card_type"] = type, ["card_timestamp"] = stamp,
                ["cool_down_remain_time"] = 0, ["status"] = "pending", ["claim_code"] = null,
            });
            wallet["redeemed_card_count"] = list.Count;
            // Saved in the same step as the reduced coins, so payment and card belong together.
            _store.SaveWallet(uid, wallet);
            return Json(new JsonObject { ["card_list"] = Cards(), ["wallet"] = wallet.DeepClone(), ["user"] = user });
        });
    }

    /// <summary>POST /wallet/get_code/{uid}: the code of a card in the wallet, made on first asking.</summary>
    public Task<IResult> CardCode(JsonObject? body, string uid)
    {
        var stamp = Number(body, "card_timestamp");
        return _store.AtomicallyAsync<IResult>(() =>
        {
            if (_store.User(uid) == null) return Refused(404, "unknown user");
            var wallet = WalletOf(uid);
            var card = ((JsonArray)wallet["redeemed_card_list"]!).OfType<JsonObject>().FirstOrDefault(c => Number(c, "card_timestamp") == stamp);
            if (card == null) return Refused(404, "no such card");
            // Only the first request makes a code and saves it; later ones return the same code.
            if (Text(card, "claim_code").Length == 0)
            {
                card["claim_code"] = NewId().ToUpperInvariant();
                card["status"] = "claimed";
                _store.SaveWallet(uid, wallet);
            }
            // The card is still a child of the wallet's list, so the reply needs a copy.
            return Json(card.DeepClone());
        });
    }

    /// <summary>
    /// Runs inside the atomic step of User.
    /// </summary>
    private IResult SignIn(string uid, JsonObject? sent)
    {
        // The id "no_user_id" skips the lookup. An unknown id also leads to a new user, who gets a
        // fresh id and not the one in the path, so the client must take user_id from the reply.
        var user = uid == "no_user_id" ? null : _store.User(uid);
        if (user == null)
        {
            user = new JsonObject
            {
                ["user_id"] = NewId(), ["name"] = Text(sent, "name"), ["user_name"] = null, ["coins"] = 0, ["country_code"] = Text(sent, "country_code"),
                ["email"] = null, ["device_token"] = null, ["ut"] = "n", ["first_signup_user"] = 1, ["custom_group"] = Text(sent, "custom_group"),
                ["vip_user"] = 0, ["timezone"] = Number(sent, "timezone"),
            };
        }
        else
        {
            // A returning user keeps name, coins and type; only the members set here follow the
            // request.
            user["first_signup_user"] = 0;
            user["custom_group"] = Text(sent, "custom_group");
            user["country_code"] = Text(sent, "country_code");
            user["timezone"] = Number(sent, "timezone");
        }
        _store.SaveUser(user);
        return Json(new JsonObject { ["user"] = user, ["remote_config"] = _remoteConfig.DeepClone(), ["utc_time"] = Now() });
    }

    /// <summary>
    /// The empty wallet is not saved here; it reaches the store only when a card is claimed.
    /// </summary>
    private JsonObject WalletOf(string uid) => _store.Wallet(uid) ?? new JsonObject { ["redeemed_card_count"] = 0, ["redeemed_card_list"] = new JsonArray() };

    /// <summary>
    /// Made anew on each call, so a reply can take the array as its own child.
    /// </summary>
    private static JsonArray Cards() => new(
        new JsonObject { ["currency"] = "USD", ["worth"] = "5", ["price"] = 5000.0, ["card_type"] = "gift" },
        new JsonObject { ["currency"] = "USD", ["worth"] = "10", ["price"] = 9000.0, ["card_type"] = "gift" });

    /// <summary>
    /// Limits the value before the cast, which would otherwise wrap: 2147483647 plus 100 stays
    /// 2147483647, and -50 becomes 0.
    /// </summary>
    private static int Coins(long value) => (int)Math.Clamp(value, 0, int.MaxValue);

    // A score is its number times a power of a thousand named by its unit (a whole number; anything else counts as 0).
    private static (long Unit, double Number) Rank(string number, string unit) =>
        (long.TryParse(unit, NumberStyles.Integer, CultureInfo.InvariantCulture, out var u) ? u : 0,
         double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0);
}
