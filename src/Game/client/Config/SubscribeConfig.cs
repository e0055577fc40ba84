namespace NuboClient;

/// <summary>Whether the subscription is offered.</summary>
public sealed class SubscribeConfig
{
    public bool enable;
}
