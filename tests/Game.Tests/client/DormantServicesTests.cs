/*
 * Exercises several client services that do not depend on each other: the notification hub, the
 * campaign rewards and their fetcher, the reachability observer, and the consent dialog with its
 * address check. Services reached through an instance or a static manager run inside a world
 * opened by the test, while reward marking works on plain models and needs none. Network answers
 * come from a loopback server in the order they are queued, and the reachability and address
 * opener seams are replaced by lambdas the test controls.
 */
using Corvane.GDPR;
using Engine;
using NuboClient;

namespace Game.Tests.Client;

public sealed class DormantServicesTests
{
    /// <summary>
    /// The observer types are empty because the hub tells observers apart by type; two types are
    /// needed to show two handlers under one name.
    /// </summary>
    private sealed class ObserverA;

    private sealed class ObserverB;

    [Fact]
    public void OneObserverTypeHasOneHandlerPerNameWhateverItsInstances()
    {
        using var w = new GameWorld();
        var hub = NuboNotificationCenter.Instance;
        var heard = new List<string>();
        hub.AddNotification(new ObserverA(), "n", (n, _) => heard.Add("a1"));
        // Same type and name as the line before, though another instance: the hub logs it and
        // keeps the first handler, so "a2" is not heard.
        hub.AddNotification(new ObserverA(), "n", (n, _) => heard.Add("a2"));
        hub.AddNotification(new ObserverB(), "n", (n, p) => heard.Add("b " + p!["x"]));
        hub.PostNotification("n", new Dictionary<string, object?> { ["x"] = 1 });
        hub.PostNotification("nobody", null);
        Assert.Equal(new[] { "a1", "b 1" }, heard);
        Assert.Equal(1, w.Logs.Count("You had added 'n' notification for observer ObserverA"));

        // A fresh instance removes what another instance added, again because the type counts. The
        // second removal finds nothing and must pass quietly.
        hub.RemoveNotification(new ObserverA(), "n");
        hub.RemoveNotification(new ObserverA(), "n");
        hub.AddNotification(null, "n", (_, _) => { });
        hub.PostNotification("n", new Dictionary<string, object?> { ["x"] = 2 });
        Assert.Equal(new[] { "a1", "b 1", "b 2" }, heard);
        Assert.Equal(1, w.Logs.Count("observer or name or notificationHandler must not be null!"));
    }

    /// <summary>
    /// The text "sent" plays the server's own reward text, so an entry that was not marked can be
    /// told from a marked one.
    /// </summary>
    private static LeaderBoardTopListInfo Entry(int rank) => new() { rank = rank, reward_detail = "sent" };

    /// <summary>
    /// A range holds both its ends: 1 to 1 holds rank 1. The upper rank is the smaller number, and
    /// without reward texts the list is empty, not null.
    /// </summary>
    private static EventRewardItemInfo Range(int upper, int floor, params string[] rewards) =>
        new() { upper_rank = upper, floor_rank = floor, reward = rewards.Select(r => (EventRewardDetailsInfo?)new EventRewardDetailsInfo { reward_detail = r }).ToList() };

    [Fact]
    public void EachTopEntryTakesTheFirstRewardOfTheFirstRangeHoldingItsRank()
    {
        // Rank 1 is in 1 to 2 and takes "gold", not "x"; rank 5 is first held by 3 to 6 and takes
        // "silver"; rank 20 is in no range. The null entries in both lists must be passed over.
        var board = new LeaderBoardAPIOutput { top_list = [Entry(1), Entry(3), Entry(5), Entry(20), null] };
        var rewards = new EventRewardConfigInfo { reward_list = [Range(1, 2, "gold", "x"), Range(3, 4), Range(3, 6, "silver"), null] };
        TDGameCompaignManager.MarkRewards(board, rewards);
        // Rank 3 falls in a range without rewards: it keeps the server's text and no later range is tried.
        Assert.Equal(new[] { "gold", "sent", "silver", "sent" }, board.top_list!.Take(4).Select(e => e!.reward_detail));
    }

    [Fact]
    public void MissingRewardOrTopListsCountAsEmpty()
    {
        var board = new LeaderBoardAPIOutput { top_list = [Entry(1)] };
        // The first call has no reward list and the second no top list; neither may throw.
        TDGameCompaignManager.MarkRewards(board, new EventRewardConfigInfo());
        TDGameCompaignManager.MarkRewards(new LeaderBoardAPIOutput(), new EventRewardConfigInfo { reward_list = [Range(1, 9, "gold")] });
        Assert.Equal("sent", board.top_list![0]!.reward_detail);
    }

    [Fact]
    public void TheCampaignFetcherGivesTheEventWithItsMarkedBoardOrNothing()
    {
        using var server = new LoopbackServer();
        // The replies are used in order: the event, its board, then an answer without an event for
        // the second fetch.
        server.Then(
            LoopbackServer.Reply.Status(200, "OK", "{\"current_event\":{\"event_id\":\"e1\",\"title\":\"T\",\"reward_config\":{\"reward_list\":[{\"upper_rank\":1,\"floor_rank\":1,\"reward\":[{\"reward_detail\":\"100\"}]}]}}}"),
            LoopbackServer.Reply.Status(200, "OK", "{\"top_list\":[{\"rank\":1}]}"),
            LoopbackServer.Reply.Status(200, "OK", "{}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        var got = new List<TDGameCompaignModel?>();
        TDGameCompaignManager.Instance.FetchGameCompaignInfo("s1", got.Add, _ => Assert.Fail("failed"));
        w.Settle();
        TDGameCompaignManager.Instance.FetchGameCompaignInfo(null, got.Add, _ => Assert.Fail("failed"));
        w.Settle();
        Assert.Equal(2, got.Count);
        // The reward "100" was only in the event's reward list, so finding it on the board entry
        // shows that the fetcher marked the board before it called back.
        Assert.Equal(("e1", "T", "100"), (got[0]!.event_id, got[0]!.title, got[0]!.leaderBoardOutput!.top_list![0]!.reward_detail));
        Assert.Contains("sub_event_id=s1", server.Requests[1].Target, StringComparison.Ordinal);
        Assert.Null(got[1]);
    }

    [Fact]
    public void TheReachabilityObserverTellsEachChangeOneIntervalAfterTheStart()
    {
        using var w = new GameWorld();
        var state = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The lambda reads the local variable on each call, so a later assignment to it is a
        // network change. It is set before observing starts, so that the first state is known.
        Game.GameRoot.Current.Seams.Reachability = () => state;
        var observer = NetworkObserveManager.Instance;
        var heard = new List<NetworkReachability>();
        observer.NetworkChangedAction = heard.Add;
        observer.StartObserveNetwork();
        state = NetworkReachability.NotReachable;
        // Half a second is less than one interval, so the change is not told yet. After 1.5 s in
        // all it has been told, and three more seconds without a change add nothing.
        w.Run(0.5);
        Assert.Empty(heard);
        w.Run(1);
        Assert.Equal(new[] { NetworkReachability.NotReachable }, heard);
        w.Run(3);
        Assert.Single(heard);
        Assert.Equal(NetworkReachability.NotReachable, observer.CurrentReachability);
    }

    [Fact]
    public void TheConsentDialogOpensOnlyWebAddressesAndDismissesBeforeItCallsBack()
    {
        using var w = new GameWorld();
        ClientTemplates.Register();
        var opened = new List<string>();
        Game.GameRoot.Current.Seams.UrlOpener = u => opened.Add(u.AbsoluteUri);
        var calls = new List<string>();
        // The confirm callback notes whether the instance is already null, so "confirm True"
        // proves the dismissal came first. The space in the address must reach the opener as %20.
        GDPRManager.Show("https://example.org/privacy?a=b c", () => calls.Add("confirm " + (GDPRManager.gdprInstance == null)), () => calls.Add("cancel"));
        var dialog = GDPRManager.gdprInstance!.GetComponent<GDPRDialog>()!;
        // Following the privacy link leaves the dialog open; confirming takes it away.
        dialog.PrivacyLink!.OnClick.Invoke();
        Assert.NotNull(GDPRManager.gdprInstance);
        dialog.ConfirmBtn!.OnClick.Invoke();
        Assert.Equal(new[] { "confirm True" }, calls);
        Assert.Equal(new[] { "https://example.org/privacy?a=b%20c" }, opened);

        // A file address, a text that looks like a command option and null are all refused before
        // the opener is reached, so the list still holds one address.
        Assert.False(PlatformUrl.Open("file:///etc/passwd"));
        Assert.False(PlatformUrl.Open("--help"));
        Assert.False(PlatformUrl.Open(null));
        Assert.Single(opened);
    }
}
