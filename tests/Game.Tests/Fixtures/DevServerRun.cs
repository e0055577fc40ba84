using DevServer;
using Microsoft.AspNetCore.Builder;

namespace Game.Tests.Fixtures;

/// <summary>The development server on a free loopback port with the shipped remote configuration and the tests' salt.</summary>
internal static class DevServerRun
{
    /// <summary>The development server's shipped remote configuration.</summary>
    public static readonly string RemoteConfig = Path.Combine(ShippedAssets.Root, "..", "tools", "DevServer", "remote_config.json");

    // Started off the test thread, which is the game's main thread and must not wait on a context of its own.
    public static WebApplication Start(string database)
    {
        var app = DevServerApp.Build(new DevServerOptions { Port = 0, DatabasePath = database, Salt = ServerWorld.Salt, RemoteConfigPath = RemoteConfig, LogRequests = false });
        Task.Run(() => app.StartAsync()).Wait();
        return app;
    }

    public static void Stop(WebApplication app) => Task.Run(async () =>
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }).Wait();
}
