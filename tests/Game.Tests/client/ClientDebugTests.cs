using System.Diagnostics;
using System.Reflection;
using Engine;
using Engine.Resources;
using NuboClient;

namespace Game.Tests.Client;

public sealed class ClientDebugTests
{
    [Fact]
    public void OnlyADebugBuildOfTheGameHasTheDebugPageAndOnlyThereDoesTheSetUpMakeIt()
    {
        var game = typeof(GameSetup).Assembly;
        var configuration = game.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        var optimized = !(game.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false);
        var page = game.GetType("NuboClient.NuboClientDebug");
        Assert.Equal(configuration == "Debug", page != null);
        if (optimized) Assert.Null(page);

        using var w = new ServerWorld().WithShippedAssets();
        GameSetup.StartSetup();
        w.Step(2);
        Assert.Equal(page != null, Templates.IsRegistered("NuboClientDebug"));
        Assert.Equal(page != null, GameObject.Find("NuboClientDebug") != null);
    }

#if DEBUG
    private static string SignedIn(string ut) => "{\"user\":{\"user_id\":\"u1\",\"ut\":\"" + ut + "\"},\"utc_time\":1700000000}";

    private static NuboClientDebug Page(ServerWorld w, bool enable = true)
    {
        ClientTemplates.Register();
        NuboClientDebug.AttachDebug(enable);
        w.Step();
        return GameObject.Find(NuboClientDebug.TemplatePath)!.GetComponent<NuboClientDebug>()!;
    }

    [Fact]
    public void TheEntranceFollowsTheSetUpAndTheChordShowsItAndOpensThePage()
    {
        using var w = new ServerWorld();
        var page = Page(w, enable: false);
        Assert.False(page.debugEntrance!.GameObject.ActiveSelf);
        Assert.False(page.debugPage!.ActiveSelf);
        w.Host.PressKey(KeyCode.D, KeyModifiers.Control);
        w.Step();
        Assert.False(page.debugPage.ActiveSelf);
        w.Host.PressKey(KeyCode.D, KeyModifiers.Control | KeyModifiers.Shift);
        w.Step();
        Assert.True(page.debugEntrance.GameObject.ActiveSelf);
        Assert.True(page.debugPage.ActiveSelf);
        page.close!.OnClick.Invoke();
        Assert.False(page.debugPage.ActiveSelf);
        Assert.True(page.debugEntrance.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheEntranceShowsTheFrameRate()
    {
        using var w = new ServerWorld();
        var page = Page(w);
        // Eighth-second frames: seven of them make the first 0.875 s that reach the 0.8 s between two updates.
        w.Host.Step(6, 0.125f);
        Assert.Equal("Debug", page.debugEntranceText!.Value);
        w.Host.Step(1, 0.125f);
        Assert.Equal("Debug-8", page.debugEntranceText.Value);
        w.Host.Step(7, 0.25f);
        Assert.Equal("Debug-4", page.debugEntranceText.Value);
    }

    [Fact]
    public void ThePageShowsTheCachedUserTheClientAndTheStartOfTheServerAddress()
    {
        using var server = new LoopbackServer();
        using var w = new ServerWorld().Point(server.BaseAddress);
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u9", ut = "n", custom_group = "group_1" }, -1);
        var page = Page(w);
        page.debugEntrance!.OnClick.Invoke();
        var lines = page.userInfoText!.Value.Split('\n');
        Assert.Equal(new[]
        {
            "\tUser ID:   \tu9", "\tUser Type: \tn", "\tClient Name: test_RavoMarket", "\tApp Version: " + GameInfo.Version,
            "    Custom Group:group_1", "    Server: " + server.BaseAddress[..20], "",
        }, lines);
    }

    [Fact]
    public void TheUserTypeAlreadyHeldIsNotSentAndAnotherOneIsWithTheBusyIndicatorMeanwhile()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply.Status(200, "OK", SignedIn("g")));
        using var w = new ServerWorld().Point(server.BaseAddress);
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u1", ut = "m" }, -1);
        var page = Page(w);
        page.changeToM!.OnClick.Invoke();
        Assert.EndsWith("\tMessage\tAready m User\n", page.userInfoText!.Value, StringComparison.Ordinal);
        Assert.False(page.busyIndicator!.ActiveSelf);

        page.changeToG!.OnClick.Invoke();
        Assert.True(page.busyIndicator.ActiveSelf);
        w.Settle();
        Assert.False(page.busyIndicator.ActiveSelf);
        Assert.EndsWith("\tMessage\tChange->g OK\n", page.userInfoText.Value, StringComparison.Ordinal);
        Assert.Contains("\"action\":\"modify_user_type\"", Assert.Single(server.Requests).BodyText, StringComparison.Ordinal);
        Assert.Equal("g", NuboUserInfoCache.Instance.CurrentUser.ut);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("01")]
    [InlineData("")]
    [InlineData("x")]
    public void AGroupOtherThanOneToFourSendsNothing(string text)
    {
        using var server = new LoopbackServer();
        using var w = new ServerWorld().Point(server.BaseAddress);
        var page = Page(w);
        page.changeGroupNumInputField!.Text = text;
        page.changeGroupButton!.OnClick.Invoke();
        w.Settle();
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void AChangedGroupBecomesTheDevicesGroupAndAReplyWithoutOneIsRefused()
    {
        using var server = new LoopbackServer();
        server.Then(
            LoopbackServer.Reply.Status(200, "OK", "{\"user\":{\"user_id\":\"u1\",\"custom_group\":\"group_2\"}}"),
            LoopbackServer.Reply.Status(200, "OK", "{\"user\":null}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u1", custom_group = "group_1" }, -1);
        var page = Page(w);
        page.changeGroupNumInputField!.Text = "2";
        page.changeGroupButton!.OnClick.Invoke();
        w.Settle();
        Assert.Contains("\"custom_group\":\"group_2\"", server.Requests[0].BodyText, StringComparison.Ordinal);
        Assert.EndsWith("\tMessage\tChange->group_2 OK\n", page.userInfoText!.Value, StringComparison.Ordinal);
        Assert.Equal("group_2", NuboDeviceCommonInfoFetcher.UmengChannelString());

        page.changeGroupNumInputField.Text = "3";
        page.changeGroupButton.OnClick.Invoke();
        w.Settle();
        Assert.Equal("group_2", NuboDeviceCommonInfoFetcher.UmengChannelString());
        Assert.Equal("group_2", NuboUserInfoCache.Instance.CurrentUser.custom_group);
        Assert.Contains("Change->group_3 fail:", page.userInfoText.Value, StringComparison.Ordinal);
        Assert.Equal(1, w.Logs.Count("the server's reply has no user or custom group"));
    }

    [Fact]
    public void DeletingTheUserStartsOverWithALocalRecord()
    {
        using var w = new ServerWorld();
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "u1" }, -1);
        var page = Page(w);
        page.deleteUser!.OnClick.Invoke();
        Assert.Null(NuboUserInfoCache.Instance.CurrentUser.user_id);
        Assert.EndsWith("\tMessage\tUser Delete, Please Reset things like IDFA\n", page.userInfoText!.Value, StringComparison.Ordinal);
        page.debugEntrance!.OnClick.Invoke();
        page.adsLog!.OnClick.Invoke();
        Assert.False(page.debugPage!.ActiveSelf);
    }
#endif
}
