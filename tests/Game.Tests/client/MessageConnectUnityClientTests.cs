using Engine;
using NuboClient;

namespace Game.Tests.Client;

[Collection("Singletons")]
public sealed class MessageConnectUnityClientTests
{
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
}
