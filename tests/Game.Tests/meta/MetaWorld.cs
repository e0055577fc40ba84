using Engine;
using Engine.UI;
using GameUtil;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.Meta;

/// <summary>Shared steps of the meta tests: a game on its own save folder, taps, open views and the latest tip.</summary>
internal static class MetaWorld
{
    public static string NewDir() => Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));

    /// <summary>A player past the tutorial on the save in <paramref name="dir"/>; <paramref name="beforeView"/> runs once the records are loaded.</summary>
    public static GameBoot Boot(string dir, DateTime? now = null, Action<GameBoot>? beforeView = null)
    {
        var game = new GameBoot(now ?? GameBoot.Start, dir, keepDataDir: true);
        game.AsTutorialDone();
        beforeView?.Invoke(game);
        game.RunToMarket();
        return game;
    }

    /// <summary>Owns markets 1 to <paramref name="count"/> with their continents' currencies.</summary>
    public static void Own(GameBoot g, int count)
    {
        for (var m = 2; m <= count; m++)
        {
            var row = g.Data.GetRavoIdentifierData(m)!;
            g.A.BaseDataList[m] = new RavoBaseData(row, g.Data.GetFactorData(m));
            if (!g.A.CashList.ContainsKey(row.AreaIndex)) g.A.CashList[row.AreaIndex] = 10;
        }
    }

    public static void Press(GameBoot g, Component? button)
    {
        Assert.NotNull(button);
        g.Host.Tap(button!.GameObject.RectTransform.WorldRect.Center);
        g.Step(4);
    }

    public static T? Open<T>(string path) where T : Component => RavoWindowManager.GetView(path)?.GetComponent<T>();

    /// <summary>The newest tip on screen, or "".</summary>
    public static string Tip() => GameObject.FindObjectsOfType<RavoLabelTipsView>().LastOrDefault()?.Tips ?? "";
}
