namespace ZuEventSystem;

/// <summary>The event transport's own limits, apart from the game server's.</summary>
public static class ZuEventNetworkConst
{
    public const byte MaxConnectionPerServer = 5;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    public static readonly TimeSpan ConnectionTimeout = TimeSpan.FromSeconds(10);

    public const string POST = "POST";

    public const string GET = "GET";
}
