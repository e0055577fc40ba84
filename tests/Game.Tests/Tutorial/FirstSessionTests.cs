using System.Numerics;
using Engine;
using Game.Tests.World2;
using RavoController;
using RavoGameData;
using RavoView;
using Xunit.Abstractions;
using K = RavoConstKey.RavoGuideItemKey;

namespace Game.Tests.Tutorial;

[Collection("Singletons")]
public sealed class FirstSessionTests
{
    private const float Dt = 1f / 30f;
    private readonly ITestOutputHelper _out;

    public FirstSessionTests(ITestOutputHelper output) => _out = output;

    private sealed class Session
    {
        public readonly GameBoot Game;
        public readonly List<string> Shown = new();
        private RavoGuideModule? _last;

        public Session(GameBoot game) => Game = game;

        public RavoGuideEventController Hub => RavoGuideEventController.Instance;
        public RavoMainGuideView? View => RavoMainGuideView.Live;

        // One frame; the game must never stand still without a step on screen.
        public void Frame()
        {
            Game.Host.Step(1, Dt);
            var step = View?.ShownStep;
            Assert.False(Time.TimeScale == 0f && step == null, "the game is frozen with no step on screen");
            if (step != null && !ReferenceEquals(step, _last)) Shown.Add(View!.CurrentGuideKey + "#" + View.mGuideIndex);
            _last = step;
        }

        public void Run(double seconds)
        {
            for (var t = 0.0; t < seconds; t += Dt) Frame();
        }

        /// <summary>Runs until a step of the key is on screen.</summary>
        public RavoGuideModule WaitForStep(string key, double seconds = 30)
        {
            for (var t = 0.0; t < seconds; t += Dt)
            {
                var v = View;
                if (v?.ShownStep != null && v.CurrentGuideKey == key) return v.ShownStep;
                Frame();
            }
            throw new Xunit.Sdk.XunitException("no step of " + key + " within " + seconds + " s (parked " + Hub.ParkedCount + ", popup " + GameUtil.RavoWindowManager.HasPopupView()
                + ", guiding " + Hub.IsGuiding + ", state " + Hub.GetState(key) + "); shown so far: " + string.Join(", ", Shown));
        }

        /// <summary>Presses the overlay's Next button of the step on screen.</summary>
        public void Next()
        {
            var step = View!.ShownStep;
            Assert.NotNull(step);
            Assert.Null(step!.TargetClickRTF);
            var next = View.m_BtnNext!.GameObject.RectTransform;
            Game.Host.Tap(next.WorldRect.Center);
            Frame();
        }

        /// <summary>Taps a world element at its screen point, once the step on screen has armed its cut-out over it.</summary>
        public void TapInCutOut(RectTransform element)
        {
            var v = View!;
            var step = v.ShownStep!;
            Assert.NotNull(step.TargetClickRTF);
            for (var i = 0; i < 60 && !ReferenceEquals(v.m_ClickMask!.TargetRect, step.TargetClickRTF); i++) Frame();
            Assert.Same(step.TargetClickRTF, v.m_ClickMask!.TargetRect);
            // The middle of the part of the element that is on screen (the elevator's tap area runs down the whole shaft).
            var e = element.WorldRect;
            var screen = v.GameObject.RectTransform.WorldRect;
            var lo = Vector2.Max(new Vector2(e.XMin, e.YMin), new Vector2(screen.XMin, screen.YMin));
            var hi = Vector2.Min(new Vector2(e.XMax, e.YMax), new Vector2(screen.XMax, screen.YMax));
            Assert.True(lo.X < hi.X && lo.Y < hi.Y, element.GameObject.Name + " is not on screen");
            var centre = (lo + hi) / 2f;
            Assert.True(step.TargetClickRTF!.WorldRect.Contains(centre), "the cut-out does not cover " + element.GameObject.Name);
            // The overlay lets this touch through; the world element below takes it.
            var hits = Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(centre);
            Assert.DoesNotContain(hits, g => ReferenceEquals(g.GameObject, v.m_ClickMask.GameObject));
            Game.Host.Tap(centre);
            Frame();
        }

        /// <summary>The middle of the part of an element that is on screen.</summary>
        public Vector2 OnScreen(RectTransform element)
        {
            var e = element.WorldRect;
            var screen = View!.GameObject.RectTransform.WorldRect;
            var lo = Vector2.Max(new Vector2(e.XMin, e.YMin), new Vector2(screen.XMin, screen.YMin));
            var hi = Vector2.Min(new Vector2(e.XMax, e.YMax), new Vector2(screen.XMax, screen.YMax));
            return (lo + hi) / 2f;
        }

        /// <summary>Plays as a player would while no step asks for anything: taps the workers, the elevator and the checkout, and claims a finished quest.</summary>
        public void PlayUntilStep(string key, double seconds, params Func<RectTransform?>[] taps)
        {
            for (var t = 0.0; t < seconds; t += 0.5)
            {
                if (View?.ShownStep != null && View.CurrentGuideKey == key) return;
                if (View?.ShownStep == null)
                    foreach (var f in taps)
                    {
                        var rt = f();
                        if (rt == null || !rt.GameObject.ActiveInHierarchy) continue;
                        Game.Host.Tap(OnScreen(rt));
                        Frame();
                    }
                Run(0.5);
            }
            WaitForStep(key, 0.1);
        }

        /// <summary>Answers the guide's steps (Next, or the tap on the element) until none of the key is on screen.</summary>
        public void AnswerUntilGone(string key, RectTransform? element)
        {
            for (var n = 0; n < 10; n++)
            {
                var step = View?.ShownStep;
                if (step == null || View!.CurrentGuideKey != key) return;
                if (step.TargetClickRTF == null) Next();
                else TapInCutOut(element!);
                Frame();
            }
            var c = element == null ? default : (Vector2.Max(new Vector2(element.WorldRect.XMin, element.WorldRect.YMin), new Vector2(View!.GameObject.RectTransform.WorldRect.XMin, View.GameObject.RectTransform.WorldRect.YMin)) + Vector2.Min(new Vector2(element.WorldRect.XMax, element.WorldRect.YMax), new Vector2(View.GameObject.RectTransform.WorldRect.XMax, View.GameObject.RectTransform.WorldRect.YMax))) / 2f;
            throw new Xunit.Sdk.XunitException("the steps of " + key + " do not end; step " + View?.mGuideIndex + " hits at " + c + ": "
                + string.Join(" > ", Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(c).Select(g => g.GameObject.Name + (g.GameObject.GetComponent<Engine.UI.Button>() != null ? "[btn]" : ""))));
        }
    }

    [Fact]
    public void A_new_player_plays_the_first_session_from_the_empty_lot_to_the_second_floor()
    {
        using var game = new GameBoot();
        game.RunToMarket();
        var s = new Session(game);
        var hub = s.Hub;
        Assert.True(hub.HasForceGuide());

        // 1. Unlock the first floor: two talks, then the floor's cash-unlock button.
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER);
        s.Next();
        s.Next();
        var lockView = Engine.GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0 && l.GameObject.ActiveInHierarchy);
        s.TapInCutOut(lockView.m_UnlockWithCashBtn!.GameObject.RectTransform);
        s.Run(0.5);
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER));

        // 2. Tap the workers: the tap ends the step, the guide stays open until their first finished cycle.
        var floor = Engine.GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 0);
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER);
        s.Next();
        s.TapInCutOut(floor.m_WorkingBtn!.GameObject.RectTransform);
        Assert.False(hub.IsGuiding);
        Assert.Equal(GuideState.Guiding, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));

        // 3. Tap the elevator, once the workers' first cycle has brought its guide.
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        var elevator = Engine.GameObject.FindObjectOfType<RavoElevatorView>()!;
        s.AnswerUntilGone(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR, elevator.m_WorkingBtn!.GameObject.RectTransform);
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR));

        // 4. The elevator's first trip brings the checkout guide; its tap waits for the first customer at the desk.
        var market = Engine.GameObject.FindObjectOfType<RavoCustomerView>()!;
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, 60);
        s.Next(); // the hidden step lets the game run
        Assert.False(hub.IsGuiding);
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, 60);
        Assert.Equal(2, s.View!.mGuideIndex);
        s.TapInCutOut(market.m_WorkingBtn!.GameObject.RectTransform);
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER));

        // 5. The first customer walks out after paying.
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, 60);
        s.AnswerUntilGone(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, null);
        Assert.NotNull(GameUtil.RavoWindowManager.GetView(RavoConstKey.RavoViewPrefabName.RAVO_MAIN_UNFORCE_GUIDEVIEW));

        // 6. Collect the first quest.
        var quest = Engine.GameObject.FindObjectOfType<RavoQuestWidgetView>()!;
        RectTransform? Claim() => quest.m_GOComplete is { ActiveSelf: true } ? quest.m_BtnNowTask!.GameObject.RectTransform : null;
        s.PlayUntilStep(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, 240, Claim, () => floor.m_WorkingBtn!.GameObject.RectTransform,
            () => elevator.m_WorkingBtn!.GameObject.RectTransform, () => market.m_WorkingBtn!.GameObject.RectTransform);
        s.AnswerUntilGone(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT, quest.m_BtnNowTask!.GameObject.RectTransform);
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT));

        _out.WriteLine(string.Join(", ", s.Shown));
        Assert.Equal(1f, Time.TimeScale);
        // The tutorial's markers, without the world's own floor levels ("1-2").
        var markers = game.Lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal) && !System.Text.RegularExpressions.Regex.IsMatch(l, @"\d+-\d+$")).ToList();
        Assert.Equal(new[]
        {
            "level start unlock_1", "level finish unlock_1", "level start pack_1", "level finish pack_1", "level start elevator",
            "level finish elevator", "level start customer", "level finish customer", "level start checkout", "level finish checkout",
            "level start reward", "level finish reward", "level start upgrade_main",
        }, markers);
    }
}
