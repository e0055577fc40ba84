/*
 * Checks the message bus between the game and its native host, and the native bridge and toast
 * when no host is present. Receivers are registered under a name, and ProcessMessageFromCClient
 * returns the receiver's answer, or null when none is found. Problems and log lines are counted
 * through the AssetWorld that each test builds before it touches the singletons.
 */
using Engine;
using NuboClient;

namespace Game.Tests.Client;

public sealed class MessageConnectUnityClientTests
{
    /// <summary>
    /// The second registration is logged as an error and dropped, so the answer still comes from
    /// the first receiver.
    /// </summary>
    [Fact]
    public void ANameKeepsItsFirstReceiverAndASecondIsRefused()
    {
        using var w = new AssetWorld();
        var bus = MessageConnectUnityClient.Instance;
        bus.AddMessageReceiver("set_config", m => "first " + m);
        bus.AddMessageReceiver("set_config", m => "second " + m);

        Assert.Equal("first x", bus.ProcessMessageFromCClient("set_config", "x"));
        Assert.Equal(1, w.Count("Error Same MessageName:set_config"));
    }

    /// <summary>
    /// Unlike a duplicate name, these cases are passed over without a logged problem, and a null
    /// receiver leaves its name unanswered.
    /// </summary>
    [Fact]
    public void EmptyNamesMissingReceiversAndUnknownNamesDoNothing()
    {
        using var w = new AssetWorld();
        var bus = MessageConnectUnityClient.Instance;
        var calls = 0;
        bus.AddMessageReceiver("", _ => { calls++; return "x"; });
        bus.AddMessageReceiver("set_user", null);

        Assert.Null(bus.ProcessMessageFromCClient("", "m"));
        Assert.Null(bus.ProcessMessageFromCClient("set_user", "m"));
        Assert.Equal(0, calls);
        Assert.Equal(0, w.Problems);
    }

    [Fact]
    public void ARemovedReceiverIsNoLongerCalledAndConnectingOnlySaysSo()
    {
        using var w = new AssetWorld();
        var bus = MessageConnectUnityClient.Instance;
        bus.AddMessageReceiver("user_card_claimed", _ => "complete");
        bus.RemoveMessageReceiver("user_card_claimed");
        bus.ConnectWithCClient();

        Assert.Null(bus.ProcessMessageFromCClient("user_card_claimed", "{}"));
        Assert.Equal(1, w.Count("MessageConnectUnityClient not support platform!"));
    }

    [Fact]
    public void AMessageToNativeCodeIsDroppedAndWrittenOnlyToTheDebugLog()
    {
        using var w = new AssetWorld();
        Assert.Null(MessageToNativeBridge.SendMessageToNative("unity_log_event", "{\"user\":\"u1\"}"));
        Assert.Empty(w.Logged);
        Log.DebugMode = true;
        Assert.Null(MessageToNativeBridge.SendMessageToNative("unity_set_up_finished", null));
        // Single covers both sends: the one made before DebugMode was switched on has left no
        // entry.
        Assert.Equal(LogLevel.Debug, Assert.Single(w.Logged).Level);
    }

    [Fact]
    public void WithoutABridgeAToastDoesNothing()
    {
        using var w = new AssetWorld();
        var toast = NuboUnityToast.UnityToast.Instance;
        // The null bridge is the precondition here; the three toast calls have to tolerate it.
        Assert.Null(toast.bridge);
        toast.ShowToast("hello", 2);
        toast.ShowToastActivity(NuboUnityToast.UnityToastPosition.Center);
        toast.HideToastActivity();
        Assert.Equal(0, w.Problems);
    }
}
