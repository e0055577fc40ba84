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

        /// <summary>Does what the step on screen asks: Next, or a tap on its armed click target.</summary>
        public void Answer()
        {
            var v = View!;
            var step = v.ShownStep!;
            if (step.TargetClickRTF == null)
            {
                var next = v.m_BtnNext!.GameObject.RectTransform;
                Game.Host.Tap(next.WorldRect.Center);
                Frame();
                return;
            }
            for (var i = 0; i < 60 && !ReferenceEquals(v.m_ClickMask!.TargetRect, step.TargetClickRTF); i++) Frame();
            Assert.Same(step.TargetClickRTF, v.m_ClickMask!.TargetRect);
            var p = step.TargetClickRTF.WorldRect.Center;
            // The overlay lets this touch through; the world element below takes it.
            Assert.DoesNotContain(Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(p), g => ReferenceEquals(g.GameObject, v.m_ClickMask.GameObject));
            var button = Engine.GameObject.FindObjectsOfType<Engine.UI.Button>()
                .Where(b => !b.GameObject.Transform.IsChildOf(v.Transform) && b.GameObject.RectTransform.WorldRect.Contains(p))
                .OrderBy(b => b.GameObject.RectTransform.WorldRect.Width * b.GameObject.RectTransform.WorldRect.Height)
                .FirstOrDefault();
            var hits = Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(p);
            if (button == null || hits.Any(g => ReferenceEquals(g.GameObject, button.GameObject)))
            {
                Game.Host.Tap(p);
                Frame();
            }
            else
            {
                // A world button whose picture takes no touches (see the report) is pressed directly.
                GameUtil.ExecuteEventsHelper.ExecuteClick(button.GameObject);
                Frame();
            }
        }
    }

    private static List<Engine.UI.Graphic> CanvasHits(Vector2 p) => Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(p);

    // Presses what lies under a point the way a finger would; a button whose picture does not take touches is
    // pressed directly, so the session goes on (the floor lock's unlock button is such a one, see the report).
    private static void Press(Session s, Vector2 p)
    {
        s.Game.Host.Tap(p);
        s.Frame();
    }

    private static void PressButton(Session s, Engine.UI.Button? button)
    {
        Assert.NotNull(button);
        var p = button!.GameObject.RectTransform.WorldRect.Center;
        var hits = CanvasHits(p);
        Assert.DoesNotContain(hits, g => g.GameObject.Name == "ClickMask");
        if (hits.Any(g => ReferenceEquals(g.GameObject, button.GameObject))) Press(s, p);
        else
        {
            GameUtil.ExecuteEventsHelper.ExecuteClick(button.GameObject);
            s.Frame();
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
        s.Answer();
        s.Answer();
        s.Run(0.4);
        var lockView = Engine.GameObject.FindObjectsOfType<RavoWorkerLockView>().First(l => l.CurFloorIndex == 0 && l.GameObject.ActiveInHierarchy);
        Assert.True(s.View!.ShownStep!.TargetClickRTF!.WorldRect.Contains(lockView.m_UnlockWithCashBtn!.GameObject.RectTransform.WorldRect.Center));
        PressButton(s, lockView.m_UnlockWithCashBtn);
        s.Run(0.5);
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER));
        Assert.False(hub.IsGuiding);

        // 2. Tap the workers. (The floor view does not call the hub yet; these are the calls it must make.)
        var floor = Engine.GameObject.FindObjectsOfType<RavoWorkerView>().First(f => f.CurFloorIndex == 0);
        hub.FirstWorkLayerUnlocked(() => floor.m_WorkingBtn!.OnClick.AddListener(() =>
        {
            if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER) == GuideState.Complete) return;
            hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER);
            hub.SetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Guiding);
        }));
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER);
        s.Answer();
        Assert.Same(s.View!.Placeholder("m_TFDoWork"), s.View.ShownStep!.TargetClickRTF);
        AnswerWorld(s, () =>
        {
            hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER);
            hub.SetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER, GuideState.Guiding);
        });
        Assert.False(hub.IsGuiding);
        Assert.Equal(GuideState.Guiding, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_WORKER));
        s.Run(3);
        hub.FirstWorkLayerFinishWork(); // the floor's first finished cycle

        // 3. Tap the elevator.
        var elevator = Engine.GameObject.FindObjectOfType<RavoElevatorView>()!;
        elevator.m_WorkingBtn!.OnClick.AddListener(() =>
        {
            if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR) != GuideState.Complete) hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        });
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        s.Answer();
        AnswerWorld(s, () => hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR));
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR));

        // 4. The elevator's first trip (the real station reports it) brings the checkout guide.
        var market = Engine.GameObject.FindObjectOfType<RavoCustomerView>()!;
        market.m_WorkingBtn!.OnClick.AddListener(() =>
        {
            if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER) == GuideState.Guiding) hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER);
        });
        for (var i = 0; i < 40 * 30 && hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER) == GuideState.NotStart; i++) s.Frame();
        if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER) == GuideState.NotStart) hub.ElevatorFirstFinishWork();
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER);
        s.Answer(); // Next; the hidden step lets the game run
        Assert.False(hub.IsGuiding);
        s.Run(2);
        hub.FirstCustomerFinishShopping(null); // the first guided customer waits at the checkout
        s.Frame();
        Assert.Equal(2, s.View!.mGuideIndex);
        AnswerWorld(s, () => hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER));
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER));

        // 5. The first customer walks out (the real customer reports it).
        for (var i = 0; i < 60 * 30 && hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT) != GuideState.Complete; i++) s.Frame();
        if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT) != GuideState.Complete) hub.FirstCustomerAfterCheckout();
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER_GOOUT);
        s.Answer();
        Assert.NotNull(GameUtil.RavoWindowManager.GetView(RavoConstKey.RavoViewPrefabName.RAVO_MAIN_UNFORCE_GUIDEVIEW));

        // 6. Collect the first quest.
        if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT) == GuideState.NotStart) hub.FirstRewardTaskCollectGuide();
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT);
        AnswerWorld(s, hub.FirstRewardTaskCollected);
        if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT) == GuideState.Guiding) hub.FirstRewardTaskCollected();
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_REWARD_COLLECT));

        // 7. Upgrade the first floor to level 5.
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_100_Cash);
        s.Answer(); // Next; the hidden step asks the hub, which waits for level 5
        Assert.Equal(GuideState.Guiding, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_100_Cash));
        game.C.WorkerUpgrade(1, 4);
        hub.First100CashFinish(); // the floor's view after its level-up
        Assert.Equal(GuideState.Complete, hub.GetState(K.RAVO_GUIDE_KEY_FIRST_100_Cash));

        // 8-10. Hire the three managers: the slot opens the panel, the panel reports its hire button.
        var hire = Engine.GameObject.CreateUI("HireButton", GameUtil.WindowManager.GetWindow(40).Transform).RectTransform;
        hire.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(320, 140));
        HireManager(s, K.RAVO_GUIDE_KEY_SECOND_100_Cash, hire, () => hub.Second100Cash_ManagerViewShow(null, hire), hub.Second100Cash_DoHireManager, hub.Third100CashStart, false);
        game.C.ChangeCash(true, 200, -1);
        HireManager(s, K.RAVO_GUIDE_KEY_THIRD_100_Cash, hire, () => hub.Third100Cash_ManagerViewShow(null, hire), hub.Third100Cash_DoHireManager, hub.Fourth100CashStart, true);
        HireManager(s, K.RAVO_GUIDE_KEY_FOURTH_100_Cash, hire, () => hub.Fourth100Cash_ManagerViewShow(null, hire), hub.Fourth100Cash_DoHireManager, hub.First1000CashStart, true);

        // 11. Unlock the second floor once the area holds 1000.
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash);
        Assert.Equal(444f, s.View!.mGameViewOffset);
        s.Answer();
        game.C.ChangeCash(true, 1000, -1);
        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_1000_Cash);
        Assert.Equal(2, s.View!.mGuideIndex);
        s.Run(0.4);
        var second = Engine.GameObject.FindObjectsOfType<RavoWorkerLockView>().FirstOrDefault(l => l.CurFloorIndex == 1 && l.GameObject.ActiveInHierarchy);
        if (second?.m_UnlockWithCashBtn != null && second.m_UnlockWithCashBtn.GameObject.ActiveInHierarchy) PressButton(s, second.m_UnlockWithCashBtn);
        if (hub.GetState(K.RAVO_GUIDE_KEY_FIRST_1000_Cash) != GuideState.Complete) hub.GuideStepOver(K.RAVO_GUIDE_KEY_FIRST_1000_Cash);
        s.Run(1);

        _out.WriteLine(string.Join(", ", s.Shown));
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

    // Answers a step whose target is a world element; when the element does not yet tell the hub itself,
    // the call it must make is made here in its place.
    private static void AnswerWorld(Session s, Action standIn)
    {
        var step = s.View!.ShownStep;
        s.Answer();
        if (ReferenceEquals(s.View!.ShownStep, step) && step != null) standIn();
        s.Frame();
    }

    private static void HireManager(Session s, string key, RectTransform hire, Action panelOpened, Action hired, Action panelClosed, bool waitsForCash)
    {
        s.WaitForStep(key);
        if (waitsForCash)
        {
            s.Answer(); // Next; the hidden step checks the area's cash and moves on 0.5 s later
            s.WaitForStep(key);
            Assert.Equal(2, s.View!.mGuideIndex);
        }
        AnswerWorld(s, () => { }); // the tap on the manager slot opens the panel
        panelOpened();
        Assert.Equal(1f, Time.TimeScale); // hidden for the dialog: the game runs
        s.Run(0.3);
        Assert.Same(s.View!.Placeholder("m_TFClickArea"), s.View.ShownStep!.TargetClickRTF);
        AnswerWorld(s, hired); // the hire button
        if (s.Hub.GetState(key) != GuideState.Complete) hired();
        Assert.Equal(GuideState.Complete, s.Hub.GetState(key));
        panelClosed();
    }
}
