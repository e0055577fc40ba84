using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Tutorial.Hub;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Tutorial.Guides;

/// <summary>Every talk bubble of the first market holds its whole text, clear of its frame.</summary>
public sealed class BubbleTextTests
{
    // The bubble's drawn frame and a little air inside it.
    private const float Margin = 24f;

    // The guides that talk: some only point (the props guide has no text at all).
    public static IEnumerable<object[]> FirstMarketGuides() =>
        NewPlayerTests.FirstMarket.Where(e => RavoGuideTable.Guides.First(g => g.Key == e.Key).Steps.Any(s => s.Tip != null))
            .Select(e => new object[] { e.Key });

    [Theory]
    [MemberData(nameof(FirstMarketGuides))]
    public void EveryLineOfAStepLiesInsideItsBubble(string key)
    {
        using var w = new GuideWorld();
        ShippedTexts();
        w.OpenOverlay();
        var view = w.View!;
        var guide = RavoGuideTable.Guides.First(g => g.Key == key);
        Assert.True(view.PlayGuide(guide), key + " did not start");
        var metrics = new ApproximateFontMetrics();
        var talking = 0;
        for (var i = 0; i < view.mCurrentGuideDataList.Count; i++)
        {
            var step = view.mCurrentGuideDataList[i];
            if (!step.IsShow || step.Tip == null) continue;
            view.mGuideIndex = i - 1;
            view.DoCurrentGuide();
            Assert.Same(step, view.ShownStep);
            // Past the bubble's pop and the figure's slide.
            w.Run(1.5);
            talking++;
            var guider = view.m_GuiderView!;
            var label = guider.m_TxtTips!;
            var bubble = guider.m_TFTip!.WorldRect;
            var inner = Rect.MinMax(bubble.XMin + Margin, bubble.YMin + Margin, bubble.XMax - Margin, bubble.YMax - Margin);
            var m = label.RectTransform.LocalToWorld;
            var runs = w.Host.Renderer.Texts.Where(t => t.Matrix.Equals(m) && !string.IsNullOrWhiteSpace(t.Text)).ToList();
            Assert.Equal(Words(step.Tip), Words(string.Join(" ", runs.Select(r => r.Text))));
            foreach (var run in runs)
            {
                var box = Box(run, metrics);
                Assert.True(inner.XMin <= box.XMin && box.XMax <= inner.XMax && inner.YMin <= box.YMin && box.YMax <= inner.YMax,
                    key + " step " + i + ": \"" + run.Text + "\" at " + box + " is not inside the bubble " + bubble + " by " + Margin);
            }
        }
        Assert.True(talking > 0, key + " has no talking step");
    }

    // The texts a player reads, in place of the fixture's empty table.
    private static void ShippedTexts()
    {
        var shipped = JsonSerializer.Deserialize<RavoLocalizationDataConfig>(ShippedAssets.Read("Tables/RavoLocalizationConfig.json")!, RavoTableStore.JsonOptions)!;
        var texts = RavoGameDataController.Instance.GetGameData().LocalizationList;
        foreach (var (k, text) in shipped.LocalizationConfig.ToDictionary()) texts[k] = text;
    }

    private static string Words(string s) => string.Join(" ", s.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    // A run's glyph box on the screen: the advance of what it shows (a space that ends a line shows nothing), one line
    // down from its top-left.
    private static Rect Box(TextRun run, IFontMetrics metrics)
    {
        var w = metrics.MeasureWidth(run.Text.TrimEnd(), run.FontSize, run.Bold);
        var h = metrics.LineHeight(run.FontSize);
        var tl = run.LocalTopLeft;
        var corners = new[] { tl, tl + new Vector2(w, 0f), tl - new Vector2(0f, h), tl + new Vector2(w, -h) }
            .Select(c => Vector2.Transform(c, run.Matrix)).ToArray();
        return Rect.MinMax(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}
