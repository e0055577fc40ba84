/*
 * Checks how a player's name is cleaned, sent to the server and shown, and how long a typed name
 * may be. The rename tests point a ServerWorld at a loopback server, call UpdateName and let the
 * world settle, then compare the request body, the result callback, the shown name and the cached
 * user. The shown name and the cached user are separate state, so both are checked after a rename.
 * The last two tests call the name rules directly and need no server.
 */
using System.Text.Json;
using GameUtil;
using NuboClient;
using RavoView;
using Reply = Game.Tests.Fixtures.LoopbackServer.Reply;

namespace Game.Tests.Panels;

public sealed class RenameTests
{
    /// <summary>
    /// One visible character stored as two UTF-16 chars, a surrogate pair, so it shows whether code
    /// counts or cuts in the middle of a pair.
    /// </summary>
    private const string Grin = "\U0001F600";

    // A signed-in player with a server name, the shipped word list, and a server that answers with a user lacking a name.
    private static (ServerWorld World, NuboUserInfoCache Cache) SignedIn(LoopbackServer server)
    {
        var w = new ServerWorld().Point(server.BaseAddress);
        Game.GameRoot.Current.Seams.TextResources = p => ShippedAssets.Read(p + ".txt");
        var cache = NuboUserInfoCache.Instance;
        cache.ReloadUser(new NuboUser { user_id = "ravo_4711", user_name = "Old" }, -1);
        RavoUserInfoManager.UserName = "Old";
        return (w, cache);
    }

    private static string? SentName(LoopbackServer.Received request) =>
        JsonDocument.Parse(request.BodyText).RootElement.GetProperty("user").GetProperty("user_name").GetString();

    /// <summary>
    /// A null expectation stands for a blank name: no request and one false result. Surrounding
    /// spaces are cut, a listed word becomes stars whatever its case ("DAMN" gives "****"), and
    /// emoji pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(" \t ", null)]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("damn boss", "**** boss")]
    [InlineData("Big DAMN Deal", "Big **** Deal")]
    [InlineData("ABCDEFGHIJKL", "ABCDEFGHIJKL")]
    [InlineData(Grin + "Ann" + Grin, Grin + "Ann" + Grin)]
    public void ARenameSendsTheTrimmedFilteredNameAndNothingForABlankOne(string typed, string? sent)
    {
        using var server = new LoopbackServer(Reply.Status(200, "OK", "{\"user\":{\"user_id\":\"ravo_4711\"}}"));
        var (w, cache) = SignedIn(server);
        // The world came out of a tuple, so it needs its own using. Being declared after the
        // server, it is disposed first, while the server still runs.
        using var _ = w;
        var results = new List<bool>();
        RavoUserInfoManager.UpdateName(typed, results.Add);
        w.Settle();
        Assert.Equal(new[] { sent != null }, results);
        if (sent == null)
        {
            Assert.Empty(server.Requests);
            Assert.Equal("Old", RavoUserInfoManager.UserName);
            Assert.Equal("Old", cache.CurrentUser.user_name);
            return;
        }
        Assert.Equal(sent, SentName(Assert.Single(server.Requests)));
        // The reply carries an id but no name, so the shown and the cached name must come from the
        // name that was sent.
        Assert.Equal(sent, RavoUserInfoManager.UserName);
        Assert.Equal(sent, cache.CurrentUser.user_name);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void AFailedRenameKeepsTheShownNameAndTheCachedUser(int status)
    {
        using var server = new LoopbackServer(Reply.Status(status, "No", ""));
        var (w, cache) = SignedIn(server);
        using var _ = w;
        // The display name is the id's part here, which must never end up in the record the next update sends.
        cache.ReloadUser(new NuboUser { user_id = "ravo_4711" }, -1);
        // With no server name the shown name is "4711", taken from the id, while the cached
        // user_name stays null. The failed rename must leave both that way.
        RavoUserInfoManager.UserName = RavoUserInfoManager.GetUserName();
        var results = new List<bool>();
        RavoUserInfoManager.UpdateName("Ann", results.Add);
        w.Settle();
        Assert.Equal(new[] { false }, results);
        Assert.Equal("4711", RavoUserInfoManager.UserName);
        Assert.Null(cache.CurrentUser.user_name);
        Assert.Equal("Ann", SentName(Assert.Single(server.Requests)));
    }

    [Fact]
    public void OfflineARenameFailsOnceOnTheNextFrame()
    {
        using var w = new ServerWorld().Point(null);
        Game.GameRoot.Current.Seams.TextResources = p => ShippedAssets.Read(p + ".txt");
        var results = new List<bool>();
        RavoUserInfoManager.UpdateName("Ann", results.Add);
        // Nothing may be reported inside the call itself; the single false result arrives only
        // once the world settles.
        Assert.Empty(results);
        w.Settle();
        Assert.Equal(new[] { false }, results);
    }

    /// <summary>
    /// A server name is used only when there is an id as well. Otherwise the id is split at
    /// underscores and its second part is taken: "a_b_c" gives "b", and an id without an underscore
    /// is used whole. An empty second part, as in "ravo__x", gives "Boss".
    /// </summary>
    [Theory]
    [InlineData(null, null, "Boss")]
    [InlineData("Ann", "", "Boss")]
    [InlineData("", "ravo_1234", "1234")]
    [InlineData("Ann", "ravo_1234", "Ann")]
    [InlineData(null, "prefix_1234", "1234")]
    [InlineData(null, "a_b_c", "b")]
    [InlineData(null, "1234", "1234")]
    [InlineData(null, "ravo_", "Boss")]
    [InlineData(null, "ravo__x", "Boss")]
    [InlineData(null, "_9", "9")]
    public void TheDisplayNameComesFromTheServerNameOrTheSecondPartOfTheId(string? name, string? id, string shown)
    {
        using var w = new ServerWorld();
        var cache = NuboUserInfoCache.Instance;
        cache.CurrentUser.user_id = id;
        cache.CurrentUser.user_name = name;
        Assert.Equal(shown, RavoUserInfoManager.GetUserName());
    }

    /// <summary>
    /// Twelve plain letters or eight accented ones fill a name. While there is room the limit is
    /// the length plus two, enough for one more surrogate pair: "Ann" gives 3 + 2 = 5. Once full,
    /// the limit is the number of chars at which the name filled up, so sixteen letters give 12 and
    /// eight emoji give 16.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("Ann", 5)]
    [InlineData("abcdefghijk", 13)]
    [InlineData("abcdefghijkl", 12)]
    [InlineData("abcdefghijklmnop", 12)]
    [InlineData("ééééééé", 9)]
    [InlineData("éééééééé", 8)]
    [InlineData("abcdefghijké", 12)]
    [InlineData(Grin + Grin + Grin + Grin + Grin + Grin + Grin + Grin, 16)]
    [InlineData("abcdefghijk" + Grin, 13)]
    [InlineData("abcdefghij" + Grin + "x", 13)]
    public void TheNameLimitWeighsCharactersAndKeepsASurrogatePairWhole(string text, int limit) =>
        Assert.Equal(limit, RavoUserInfoView.NameCharacterLimit(text));
}
