namespace NuboUnityNetwork;

/// <summary>The limits of one transport: its own, never shared with another transport.</summary>
public sealed record NetworkLimits(TimeSpan RequestTimeout, TimeSpan ConnectionTimeout, int MaxConnectionPerServer, int MaxReplyBytes)
{
    /// <summary>Ten seconds to connect, ten seconds for the whole request, three connections per server.</summary>
    public static readonly NetworkLimits Default =
        new(NetworkConst.RequestTimeout, NetworkConst.ConnectionTimeout, NetworkConst.MaxConnectionPerServer, NetworkConst.MaxReplyBytes);
}
