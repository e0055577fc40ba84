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
            throw new Xunit.Sdk.XunitException("no step of " + key + " within " + seconds + " s; shown so far: " + string.Join(", ", Shown));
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
            Game.Host.Tap(step.TargetClickRTF.WorldRect.Center);
            Frame();
        }
    }

    private static List<Engine.UI.Graphic> CanvasHits(Vector2 p) => Engine.UI.CanvasSystem.For(Runtime.Current).HitAll(p);

    [Fact]
    public void A_new_player_is_guided_from_the_empty_lot_to_the_first_floor()
    {
        using var game = new GameBoot();
        game.RunToMarket();
        var s = new Session(game);
        Assert.True(s.Hub.HasForceGuide());

        s.WaitForStep(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER);
        s.Answer();
        s.Answer();
        // The last step cuts out the first floor's row; its unlock button lies under the click target.
        var v = s.View!;
        var lockView = Engine.GameObject.FindObjectOfType<RavoWorkerLockView>();
        _out.WriteLine("placeholder " + v.ShownStep!.TargetClickRTF!.WorldRect + " btn " + lockView?.m_UnlockWithCashBtn?.GameObject.RectTransform.WorldRect + " floor " + lockView?.CurFloorIndex);
        s.Run(0.4);
        foreach (var g in CanvasHits(v.ShownStep!.TargetClickRTF!.WorldRect.Center)) _out.WriteLine("hit " + g.GameObject.Name);
        _out.WriteLine("interactable " + lockView?.m_UnlockWithCashBtn?.Interactable + " cash " + game.A.GetCurrentCash() + " cost " + lockView?.mUnlockCashNum);
        s.Answer();
        s.Run(0.5);
        _out.WriteLine(string.Join(", ", s.Shown));
        Assert.Equal(GuideState.Complete, s.Hub.GetState(K.RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER));
        Assert.Contains("level start unlock_1", game.Lines);
    }
}
