using System.Numerics;
using Engine;
using RavoView;

namespace Game.Tests.World.View;

/// <summary>The top of the market: its name sign, the props bar and the buttons down both sides, each clear of the others.</summary>
[Collection("Singletons")]
public sealed class MarketSignTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(120f, true)]
    // A step at the market's top lifts it this far, and on a new market's first visit nothing scrolls it back.
    [InlineData(RavoMarketSign.GuideLift, true)]
    [InlineData(500f, false)]
    [InlineData(1100f, false)]
    [InlineData(2000f, false)]
    public void The_name_sign_shows_below_the_quest_box_over_a_steps_lift_and_goes_with_the_market_beyond(float scrolled, bool readable)
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var view = GameObject.FindObjectOfType<RavoGameView>()!;
        var sign = (RectTransform)view.m_MarketNameTxt!.Transform.Parent!;
        var content = view.m_GameScrollRect!.Content!;
        content.AnchoredPosition = new Vector2(0f, scrolled);
        g.Step();
        var s = sign.WorldRect;
        var quest = view.m_QuestView!.GameObject.RectTransform.WorldRect;
        var frame = view.m_Content!.WorldRect;
        var scale = frame.Height / view.m_Content.Rect.Height;
        if (readable)
        {
            Assert.True(s.YMax <= quest.YMin, "the sign " + s + " lies under the quest box " + quest + " with the market " + scrolled + " up");
            Assert.True(s.YMax <= frame.YMax - RavoGameViewTemplates.TopBarHeight * scale, "the sign lies under the top bar");
        }
        // Never over a floor: the floors' top edge stays below it.
        var floors = ((RectTransform)view.m_WorkerGroup!).WorldRect;
        Assert.True(s.YMin >= floors.YMax - 0.5f, "the sign " + s + " lies over the floors " + floors + " with the market " + scrolled + " up");
        // At rest it is where the market's picture puts it.
        if (scrolled == 0f) Assert.Equal(new Vector2(-125, -432), sign.AnchoredPosition);
    }

    // Every button down the sides shows, as a player with all of them meets them: none of them nor their captions lies on
    // the name sign or the props bar, and those two keep apart.
    [Fact]
    public void The_side_buttons_and_their_captions_leave_the_name_sign_and_the_props_bar_clear()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var view = GameObject.FindObjectOfType<RavoGameView>()!;
        var buttons = new[] { view.m_GoCareerBtn, view.m_GoPrestigeBtn, view.m_DailyRewardBtn, view.m_ExplorBtn, view.m_SubscriptionBtn };
        foreach (var b in buttons) b!.GameObject.SetActive(true);
        g.Step();
        var bar = GameObject.FindObjectOfType<RavoGameTopView>()!.m_BtnPropItemContent!.GameObject.RectTransform.WorldRect;
        var sign = view.m_MarketNameTxt!.Transform.Parent!.GameObject.RectTransform.WorldRect;
        Assert.False(ScreenRects.Overlap(bar, sign), "the props bar " + bar + " lies on the name sign " + sign);
        foreach (var b in buttons)
            foreach (var (name, rect) in ScreenRects.Fields(b!.GameObject))
                foreach (var (what, r) in new[] { ("the props bar", bar), ("the name sign", sign) })
                    Assert.False(ScreenRects.Overlap(rect, r), b.GameObject.Name + "'s " + name + " " + rect + " lies on " + what + " " + r);
    }
}
