/*
 * Checks the cache of the signed-in user, its saved copy and its observers, and at the end the
 * cache of redeem cards. ReloadUser takes a user and a server time: a user with an id becomes
 * current, is saved and is announced as first loaded, reloaded and coins changed, as far as each
 * applies. Observers write into one list, so the tests pin their order too. Each test needs its
 * GameWorld before it touches the singletons or the settings.
 */
using GameUtil;
using NuboClient;

namespace Game.Tests.Client;

public sealed class NuboUserInfoCacheTests
{
    /// <summary>
    /// Call it once the world is built, since it registers on the cache instance in force at that
    /// moment.
    /// </summary>
    private static (NuboUserInfoCache Cache, List<string> Heard) Listened()
    {
        var cache = NuboUserInfoCache.Instance;
        var heard = new List<string>();
        cache.AddUserFirstLoadedObserver(() => heard.Add("first"));
        cache.AddUserReLoadedObservers(() => heard.Add("reloaded"));
        cache.AddCoinsChangedObserver(() => heard.Add("coins"));
        return (cache, heard);
    }

    /// <summary>
    /// Before a sign-in the country and name come from the device, and reading that user must not
    /// create the settings file.
    /// </summary>
    [Fact]
    public void AFirstStartHasALocalUserWithoutAnIdAndWritesNothing()
    {
        using var w = new GameWorld();
        var user = NuboUserInfoCache.Instance.CurrentUser;
        Assert.Null(user.user_id);
        Assert.Equal(NuboDeviceCommonInfoFetcher.CountryCode(), user.country_code);
        Assert.Equal(NuboDeviceCommonInfoFetcher.DeviceSavedUserName(), user.name);
        Assert.False(NuboUserInfoCache.Instance.is_login);
        Assert.False(File.Exists(GameSettings.FilePath));
    }

    [Fact]
    public void TheFirstSignInTellsFirstLoadedThenReloadedThenCoinsAndIsSaved()
    {
        using var w = new GameWorld();
        var (cache, heard) = Listened();
        cache.ReloadUser(new NuboUser { user_id = "u1", coins = 5 }, 1700000000);
        Assert.Equal(new[] { "first", "reloaded", "coins" }, heard);
        Assert.True(cache.is_login);
        // Same user and same coins, so "reloaded" is the one event added, and the later server
        // time does not replace the first.
        cache.ReloadUser(new NuboUser { user_id = "u1", coins = 5 }, 1800000000);
        Assert.Equal(1700000000, cache.ServerTimeUponFirstLogin);
        Assert.Equal(new[] { "first", "reloaded", "coins", "reloaded" }, heard);
        Assert.Contains("\"user_id\":\"u1\"", GameSettings.GetString(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY), StringComparison.Ordinal);
    }

    [Fact]
    public void AUserWithoutAnIdIsIgnoredButTheFirstServerTimeIsStillKept()
    {
        using var w = new GameWorld();
        var (cache, heard) = Listened();
        // The user is turned away for lack of an id, but its server time has already been taken,
        // so the 1800000000 that follows is too late to count.
        cache.ReloadUser(new NuboUser { name = "no id" }, 1700000000);
        cache.ReloadUser(null, 1800000000);
        Assert.Empty(heard);
        Assert.Null(cache.CurrentUser.user_id);
        Assert.Equal(1700000000, cache.ServerTimeUponFirstLogin);
        cache.ReloadUser(new NuboUser { user_id = "u2" }, -1);
        // No "coins" here, because the new user brings no change in the coin count.
        Assert.Equal(new[] { "first", "reloaded" }, heard);
    }

    [Fact]
    public void ASavedUserIsKnownAtTheNextStartAndADeletedOneStartsOver()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        // The first world keeps its folder when disposed; the second opens the same one and so
        // plays the next start of the game.
        using (var first = new GameWorld(dataDir: dir, keepDataDir: true))
            NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u3", coins = 2 }, -1);
        using var w = new GameWorld(dataDir: dir);
        var (cache, heard) = Listened();
        Assert.Equal("u3", cache.CurrentUser.user_id);
        cache.ReloadUser(new NuboUser { user_id = "u3", coins = 2 }, -1);
        // The user was already known from disk, so "first" is not raised again.
        Assert.Equal(new[] { "reloaded" }, heard);
        // An equal count and a null user are both silent; the 9 below is a real change and raises
        // "coins" once.
        cache.UpdateCoinsInfo(new NuboUser { coins = 2 });
        cache.UpdateCoinsInfo(null);
        Assert.Equal(new[] { "reloaded" }, heard);
        cache.UpdateCoinsInfo(new NuboUser { coins = 9 });
        Assert.Equal(9, cache.CurrentUser.coins);
        cache.DeleteUserFromDevice();
        Assert.Null(cache.CurrentUser.user_id);
        Assert.False(GameSettings.Store.HasKey(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY));
        // Deleting cleared the id, so the next user counts as a first load again.
        cache.ReloadUser(new NuboUser { user_id = "u4" }, -1);
        Assert.Equal(new[] { "reloaded", "coins", "first", "reloaded" }, heard);
    }

    [Fact]
    public void AnUnreadableSavedUserIsPassedOverAndANativeTextThatIsNoUserChangesNothing()
    {
        using var w = new GameWorld();
        // The id is a number where text is expected, which makes the saved user unreadable; the
        // cache falls back to a user without an id instead of throwing.
        GameSettings.SetString(NuboUserInfoCache.UNITY_LOCAL_SAVED_USER_INFO_KEY, "{\"user_id\":7}");
        var cache = NuboUserInfoCache.Instance;
        Assert.Null(cache.CurrentUser.user_id);
        Assert.Equal("invalid", cache.setUser("not json"));
        Assert.Equal("complete", cache.setUser("{\"user_id\":\"n1\"}"));
        Assert.Equal("n1", cache.CurrentUser.user_id);
        // A user set from native text becomes current but does not count as a login, unlike one
        // that came through ReloadUser.
        Assert.False(cache.is_login);
    }

    [Fact]
    public void AWalletCardCodeReplacesTheCardWithItsTimestamp()
    {
        using var w = new GameWorld();
        var cards = NuboCardsDataCache.Instance;
        cards.LoadCardsInfo([new NuboRedeemCardItem { currency = "EUR" }], new NuboWallet
        {
            redeemed_card_list = [new NuboWalletCardItem { card_timestamp = 1 }, new NuboWalletCardItem { card_timestamp = 2 }],
        });
        Assert.Equal(new DateTimeOffset(w.Host.WallClock.UtcNow).ToUnixTimeSeconds(), cards.dataTimestamp);
        cards.UpdateWalletCardCode(new NuboWalletCardItem { card_timestamp = 1, claim_code = "C1" });
        cards.UpdateWalletCardCode(new NuboWalletCardItem { card_timestamp = 9, claim_code = "C9" });
        // Cards are matched by card_timestamp: the first gets its code, the second keeps null, and
        // the update for 9 finds no match and is not appended.
        Assert.Equal(new[] { "C1", null }, cards.wallet!.redeemed_card_list!.Select(c => c!.claim_code));
        // An empty currency list leaves the loaded cards alone, so EUR remains; the non-empty list
        // below replaces them with USD.
        cards.LoadConfig([], [new NuboCardTypeConfig { card_type = "gift" }]);
        Assert.Equal("EUR", cards.redeemCards![0]!.currency);
        cards.LoadConfig([new NuboCardCurrencyConfig { currency = "USD" }], [new NuboCardTypeConfig { card_type = "gift" }]);
        Assert.Equal("USD", cards.redeemCards![0]!.currency);
        cards.LoadConfig(null, null);
        // Null lists leave an empty list behind and not null.
        Assert.Empty(cards.available_currency_list!);
    }
}
