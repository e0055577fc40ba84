using DevServer;
using GameUtil;
using Microsoft.AspNetCore.Builder;
using NuboUnityNetwork;

namespace Game.Tests.Fixtures;

/// <summary>The development server on a free loopback port with the shipped remote configuration and the tests' salt.</summary>
internal static class DevServerRun
{
    /// <summary>The development server's shipped remote configuration.</summary>
    public static readonly string RemoteConfig = Path.Combine(ShippedAssets.Root, "..", "tools", "DevServer", "remote_config.json");

    // Started off the test thread, which is the game's main thread and must not wait on a context of its own. A port
    // of 0 takes a free one; a server started again on its old port is the same server back for a game pointed at it.
    public static WebApplication Start(string database, int port = 0)
    {
        var app = DevServerApp.Build(new DevServerOptions { Port = port, DatabasePath = database, Salt = ServerWorld.Salt, RemoteConfigPath = RemoteConfig, LogRequests = false });
        Task.Run(() => app.StartAsync()).Wait();
        return app;
    }

    public static void Stop(WebApplication app) => Task.Run(async () =>
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }).Wait();

    /// <summary>Points the running game at a server: the development address and the salt in its settings file.</summary>
    public static void PointAt(string address)
    {
        GameSettings.Store.SetString(NuboAPIBaseHelper.DevelopmentKey, address);
        GameSettings.Store.SetString(NuboAPIBaseHelper.SaltKey, ServerWorld.Salt);
        GameSettings.Store.Save();
    }

    /// <summary>Steps until no request is out and every answer has been handled on the main thread.</summary>
    public static void Settle(GameBoot g)
    {
        for (var i = 0; i < 80; i++)
        {
            Assert.True(NetworkManager.Instance.WaitUntilPosted(TimeSpan.FromSeconds(20)), "a request never completed");
            g.Step();
            if (NetworkManager.Instance.RequestsInFlight == 0 && g.Host.Runtime.MainThread.Count == 0) return;
        }

        Assert.Fail("requests still out");
    }
}
