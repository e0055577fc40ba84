using System.Numerics;
using Engine;
using RavoController;
using RavoGameData;
using RavoView;
using Xunit.Abstractions;
using K = RavoConstKey.RavoGuideItemKey;
using O = RavoConstKey.RavoGuideOnceItemKey;

namespace Game.Tests.Tutorial.Hub;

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
            PlayUntil(() => View?.ShownStep != null && View.CurrentGuideKey == key, seconds, taps);
            WaitForStep(key, 0.1);
        }

        /// <summary>Plays (as <see cref="PlayUntilStep"/>) until the condition holds or the time is up.</summary>
        public void PlayUntil(Func<bool> done, double seconds, params Func<RectTransform?>[] taps)
        {
            for (var t = 0.0; t < seconds; t += 0.5)
            {
                if (done()) return;
                AnswerTooMany();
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
        }

        /// <summary>The guides that may come at any time: tap the upgrade button they point at, then close its panel.</summary>
        public void AnswerTooMany()
        {
            var key = View?.ShownStep != null ? View.CurrentGuideKey : null;
            RectTransform? button = key switch
            {
                O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_GOODS => GameObject.FindObjectOfType<ElevatorUpgradeButton>()?.m_BtnUpgrade?.GameObject.RectTransform,
                O.RAVO_GUIDE_ONCE_KEY_FIRST_TOO_MANY_SHELF => GameObject.FindObjectOfType<CustomerUpgradeButton>()?.m_BtnUpgrade?.GameObject.RectTransform,
                _ => null,
            };
            if (button == null) return;
            TapInCutOut(button);
            Assert.Equal(GuideState.Complete, Hub.GetState(key!));
            TooManyAnswered.Add(key!);
            var panel = GameObject.FindObjectOfType<RavoStationUpgradeView>();
            Assert.NotNull(panel);
            TapAt(panel!.m_BtnBack!.GameObject.RectTransform);
            Run(0.5);
        }

        /// <summary>The any-time guides answered so far.</summary>
        public readonly List<string> TooManyAnswered = new();

        /// <summary>Taps an element on screen while no step asks for anything.</summary>
        public void TapAt(RectTransform element)
        {
            Game.Host.Tap(OnScreen(element));
            Frame();
        }

        /// <summary>Answers the guide's steps (Next, or the tap on the element) until none of the key is on screen.</summary>
        public void AnswerUntilGone(string key, RectTransform? element, Func<RectTransform?>[]? play = null)
        {
            for (var n = 0; n < 10; n++)
            {
                var step = View?.ShownStep;
                // A hidden step waits for the game: play on until the next shown step of the key or the guide's end.
                if (step == null && play != null && View?.CurrentGuideKey == key && Hub.GetState(key) == GuideState.Guiding
                    && GameObject.FindObjectOfType<RavoManagerView>() == null)
                {
                    PlayUntil(() => View?.ShownStep != null, 300, play);
                    step = View?.ShownStep;
                }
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

        // 7. Upgrade the first floor to level 5 in its panel, with cash the floors, the elevator and the checkout earn.
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_100_Cash, 10);
        s.Next(); // the hidden step asks the hub, which waits for level 5
        Assert.Equal(GuideState.Guiding, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_100_Cash));
        var upgrade = floor.GameObject.GetComponentInChildren<WorkerUpgradeButton>()!;
        RavoWorkerUpgradeView? Panel() => Engine.GameObject.FindObjectOfType<RavoWorkerUpgradeView>();
        RectTransform? World(Func<RectTransform> rt) => Panel() == null && Engine.GameObject.FindObjectOfType<RavoManagerView>() == null ? rt() : null;
        var play = new Func<RectTransform?>[]
        {
            Claim, () => World(() => floor.m_WorkingBtn!.GameObject.RectTransform), () => World(() => elevator.m_WorkingBtn!.GameObject.RectTransform),
            () => World(() => market.m_WorkingBtn!.GameObject.RectTransform),
        };
        s.PlayUntil(() => hub.GetState(K.RAVO_GUIDE_KEY_FIRST_100_Cash) == GuideState.Complete, 600, play.Concat(new Func<RectTransform?>[]
        {
            () => Panel() == null && upgrade.GetCanUpradeLevels() > 0 ? upgrade.m_BtnUpgrade!.GameObject.RectTransform : null,
            () => Panel() is { CanBuy: true } p ? p.m_BtnUpgrade!.GameObject.RectTransform : null,
            () => Panel() is { CanBuy: false } p ? p.m_BtnBack!.GameObject.RectTransform : null,
        }).ToArray());
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_100_Cash));
        if (Panel() is { } open) s.TapAt(open.m_BtnBack!.GameObject.RectTransform);

        // 8-10. Hire the three managers: the slot opens the panel, the panel's hire button hires, closing it starts the next.
        var floorSlot = floor.GameObject.GetComponentInChildren<WorkerManagerButton>()!;
        var elevatorSlot = elevator.GameObject.GetComponentInChildren<ElevatorManagerButton>()!;
        var marketSlot = market.GameObject.GetComponentInChildren<CustomerManagerButton>()!;
        foreach (var (key, slot) in new (string, RavoManagerButton)[]
                 {
                     (K.RAVO_GUIDE_KEY_SECOND_100_Cash, floorSlot), (K.RAVO_GUIDE_KEY_THIRD_100_Cash, elevatorSlot), (K.RAVO_GUIDE_KEY_FOURTH_100_Cash, marketSlot),
                 })
        {
            s.PlayUntilStep(key, 300, play);
            s.AnswerUntilGone(key, slot.m_BtnUpgrade!.GameObject.RectTransform, play);
            var panel = Engine.GameObject.FindObjectOfType<RavoManagerView>();
            Assert.NotNull(panel);
            s.WaitForStep(key, 5);
            Assert.True(panel!.m_BtnHire!.Interactable, key + ": the hire button is not live with " + game.A.GetCurrentCash() + " cash");
            s.TapInCutOut(panel.m_BtnHire.GameObject.RectTransform);
            Assert.True(GuideState.Complete == hub.GetState(key), key + " is " + hub.GetState(key) + "; hits: "
                + string.Join(" > ", Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(s.OnScreen(panel.m_BtnHire.GameObject.RectTransform)).Select(g => g.GameObject.Name)));
            s.TapAt(panel.m_BtnBack!.GameObject.RectTransform);
            s.Run(0.5);
        }

        // 11. Unlock the second floor once the area holds 1000.
        s.PlayUntilStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, 10, play);
        Assert.Equal(444f, s.View!.mGameViewOffset);
        s.Next();
        s.PlayUntilStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash, 600, play);
        Assert.Equal(2, s.View!.mGuideIndex);
        var second = Engine.GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 1 && l.GameObject.ActiveInHierarchy);
        s.TapInCutOut(second.m_UnlockWithCashBtn!.GameObject.RectTransform);
        s.Run(1);

        _out.WriteLine(string.Join(", ", s.Shown) + "; any-time guides: " + string.Join(", ", s.TooManyAnswered));
        foreach (var key in new[]
                 {
                     K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER, K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR,
                     K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER, K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT, K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT,
                     K.RAVO_GUIDE_KEY_FIRST_100_Cash, K.RAVO_GUIDE_KEY_SECOND_100_Cash, K.RAVO_GUIDE_KEY_THIRD_100_Cash,
                     K.RAVO_GUIDE_KEY_FOURTH_100_Cash, K.RAVO_GUIDE_KEY_FIRST_1000_Cash,
                 })
            Assert.Equal(GuideState.Complete, hub.GetState(key));
        Assert.False(hub.IsGuiding);
        Assert.Equal(1f, Time.TimeScale);
        // The tutorial's markers, without the world's own floor levels ("1-2").
        var markers = game.Lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal) && !System.Text.RegularExpressions.Regex.IsMatch(l, @"\d+-\d+$")).ToList();
        Assert.Equal(new[]
        {
            "level start unlock_1", "level finish unlock_1", "level start pack_1", "level finish pack_1", "level start elevator",
            "level finish elevator", "level start customer", "level finish customer", "level start checkout", "level finish checkout",
            "level start reward", "level finish reward", "level start upgrade_main", "level start hire_manager_1", "level finish upgrade_main",
            "level finish hire_manager_1", "level start hire_manager_2", "level finish hire_manager_2", "level start hire_manager_3",
            "level finish hire_manager_3", "level start unlock_2", "level finish unlock_2",
        }, markers);
    }
}
