using Engine;
using NuboAdsSimulation;
using NuboClient;
using NuboMonetizationAds;
using RavoController;
using RavoView;

namespace Game.Tests.Store.Offers;

/// <summary>The ad offers' outcomes a test scripts: the video watched to its end, closed early, or never filled.</summary>
public enum VideoOutcome
{
    Finished,
    ClosedEarly,
    NoFill,
}

/// <summary>
/// A market after the tutorial with the simulated ad networks on a clock of the test's own and the offers' remote
/// places set by the test: no offer comes by itself until a test asks for one.
/// </summary>
internal sealed class OfferGame : IDisposable
{
    public const NuboMonetizationAdsPlatform Admob = NuboMonetizationAdsPlatform.admob;

    public readonly GameBoot Game;
    public double Clock;

    public OfferGame(VideoOutcome outcome = VideoOutcome.Finished, Action<NuboAdDisplayConfig>? places = null, string? dataDir = null, bool keepDataDir = false, DateTime? now = null)
    {
        Game = new GameBoot(now, dataDir, keepDataDir);
        Sim.UseClock(() => Clock);
        // Every request of the test's span goes unfilled, retries included.
        if (outcome == VideoOutcome.NoFill) Sim.Script.Then(Admob, Enumerable.Repeat(SimulatedAdOutcome.NoFill, 200).ToArray());
        Game.AsTutorialDone();
        var ads = NuboConfigCache.Instance.RemoteConfig.ads_display_config!;
        ads.special_boost = new NuboAdDisplayPlaceConfig { times = 5, cooldown = 60, rate = 1, diamond_cost = 12, effect_requirement = new EffectRequirementConfig() };
        ads.bus = new NuboAdDisplayPlaceConfig { times = 0, effect_requirement = new EffectRequirementConfig() };
        ads.vip_customer = new NuboAdDisplayPlaceConfig { times = 0, cooldown = 1_000_000, customer_count = 1000, effect_requirement = new EffectRequirementConfig() };
        ads.airship = new RavoAirshipAdDisplayConfig
        {
            scene_one = new RavoAirshipSceneConfig { level = 99, time = 100 },
            scene_two = new RavoAirshipSceneConfig { level = 99, time = 100 },
            low_reward_min = 10, low_reward_max = 11, high_reward_min = 100, high_reward_max = 101, move_x_time = 20,
        };
        places?.Invoke(ads);
        Ads.BoostAdsShowLastTime = Game.Now;
        Ads.VipAdsShowLastTime = Game.Now;
        Game.RunToMarket();
    }

    public SimulatedAdNetworks Sim => SimulatedAdNetworks.Instance;

    public RavoUserDataController C => Game.C;

    public RavoModel.RavoAdsShowDataModel Ads => Game.A.AdsShowDataModel;

    public SimulatedVideoAdPlayer? Overlay => SimulatedVideoAdPlayer.Live;

    /// <summary>Frames of a quarter second, the networks' clock moving with them and their work handed over.</summary>
    public void Play(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Game.Dt)
        {
            Clock += Game.Dt;
            Sim.Pump();
            Game.Step();
        }
    }

    public void Tap(Component? c)
    {
        Assert.NotNull(c);
        Game.Host.Tap(c!.GameObject.RectTransform.WorldRect.Center);
    }

    /// <summary>Taps a watch button and lets the video end as scripted.</summary>
    public void Watch(Component? watchButton, VideoOutcome outcome)
    {
        Play(2);
        Tap(watchButton);
        Play(1);
        if (outcome == VideoOutcome.NoFill)
        {
            Assert.Null(Overlay);
            Play(RavoAdsShowController.WaitForVideoSeconds + 1);
            return;
        }
        Assert.NotNull(Overlay);
        if (outcome == VideoOutcome.ClosedEarly) Overlay!.CloseEarly();
        Play(8);
        Assert.Null(Overlay);
        Assert.False(RavoAdsShowController.Instance.IsBusy);
    }

    public static List<T> All<T>() where T : Behaviour => GameObject.FindObjectsOfType<T>().Where(x => x.IsAlive).ToList();

    public void Dispose() => Game.Dispose();
}
