using RavoView;

namespace Game.Tests.Fixtures;

/// <summary>The whole game started headless through its real start-up on the packaged assets, with debug lines captured.</summary>
internal sealed class GameBoot : GameWorld
{
    public static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <param name="now">the wall clock at start</param>
    /// <param name="dataDir">a data folder of the test's own (a new temporary one when null)</param>
    /// <param name="keepDataDir">leaves the data folder in place on dispose, for a test that starts the game twice on one save</param>
    /// <param name="setAside">what the executable's start moved aside in the data folder</param>
    public GameBoot(DateTime? now = null, string? dataDir = null, bool keepDataDir = false, IReadOnlyList<string>? setAside = null)
        : base(now ?? Start, dt: StateWorld.QuarterSecond, dataDir: dataDir, keepDataDir: keepDataDir, debugLog: true)
    {
        // The game makes its own root: what the base set up is replaced by what start-up sets.
        GameApp.Start(Host.Runtime, new GameOptions { DataDirectory = DataDir, AssetsDirectory = ShippedAssets.Root, SetAsideAtStart = setAside ?? [] });
        // The set-up writes debug lines only in a debug build; the boot runs as one whatever the tests were compiled as.
        Game.GameRoot.Current.Seams.ServerDebugBuild = true;
    }

    /// <summary>The captured log texts.</summary>
    public IReadOnlyList<string> Lines => Logs.Lines;

    /// <summary>Runs until the game view is built and the loading screen is gone.</summary>
    public void RunToMarket()
    {
        for (var i = 0; i < 200 && !(RavoLoadingView.Instance.FinishInit && !(RavoLoadingView.Instance.m_ContainerObj?.ActiveSelf ?? true)); i++)
            Step();
        Assert.True(RavoLoadingView.Instance.FinishInit, "the game view was not built");
    }

    /// <summary>
    /// Makes this a player who has done the tutorial: steps until the player state is loaded, then marks every tutorial
    /// key Complete, account-wide and in the current market, before the game view is built.
    /// </summary>
    public GameBoot AsTutorialDone()
    {
        var records = C.GetUserDataHelper();
        for (var i = 0; i < 200 && !(records.IsAccountLoaded && records.IsMarketLoaded); i++)
        {
            Step();
            records = C.GetUserDataHelper();
        }
        Assert.True(records.IsAccountLoaded);
        Assert.False(RavoLoadingView.Instance.FinishInit, "the game view was built before the tutorial could be marked done");
        foreach (var key in TutorialKeys())
        {
            A.GuideOnceDataModel.SetGuidState(key, RavoGameData.GuideState.Complete);
            M.GuideDataModel.SetGuidState(key, RavoGameData.GuideState.Complete);
        }
        return this;
    }

    /// <summary>Every tutorial key: the main guide's and the one-time guides'.</summary>
    public static IEnumerable<string> TutorialKeys() =>
        new[] { typeof(RavoConstKey.RavoGuideItemKey), typeof(RavoConstKey.RavoGuideOnceItemKey) }
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
