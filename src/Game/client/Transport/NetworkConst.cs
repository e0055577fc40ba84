namespace NuboUnityNetwork;

/// <summary>The transport's standing limits.</summary>
public static class NetworkConst
{
    public const byte MaxConnectionPerServer = 3;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    public static readonly TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The largest reply body taken; a longer one fails the request.</summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;
}
