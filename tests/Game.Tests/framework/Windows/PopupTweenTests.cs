/*
 * Runs UIDOTween step sequences on a headless host and checks where they leave alpha, scale and
 * position, and when their callbacks fire. Make builds the animated object with its open and close
 * steps, a test starts a sequence, and _host.RunFor moves time on before the components are read.
 * The assertions depend on each step's delay and length adding up along one time line, so changing
 * a duration means reworking the RunFor values around it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Windows;

public class PopupTweenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own host
    /// before Make creates any object.
    /// </summary>
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    /// <summary>
    /// The object stays inactive until both step arrays are assigned, so whatever runs on
    /// activation already finds its steps. Activating it first would enable the component before it
    /// had a sequence.
    /// </summary>
    private static UIDOTween Make(SingleTween[] open, SingleTween[] close, out GameObject go, bool withImage = true, bool withText = false)
    {
        go = new GameObject("Animated", null, rect: true, active: false);
        if (withImage) go.AddComponent<Image>();
        if (withText) go.AddComponent<Engine.UI.Text>();
        var t = go.AddComponent<UIDOTween>();
        t.StartSingleTweens = open;
        t.EndSingleTweens = close;
        go.SetActive(true);
        return t;
    }

    /// <summary>
    /// An end alpha of -1 ends at full opacity, while 0 is taken literally: starting from 0.5, the
    /// text goes to 1 with -1 and to 0 with 0. The TextMeshPropTween case is read back from the
    /// ordinary Text component.
    /// </summary>
    [Theory]
    [InlineData(TweenType.ImageTween, -1f, 1f)]
    [InlineData(TweenType.ImageTween, 0.4f, 0.4f)]
    [InlineData(TweenType.TextTween, 0f, 0f)]
    [InlineData(TweenType.TextTween, -1f, 1f)]
    [InlineData(TweenType.CanvasTween, 0.25f, 0.25f)]
    [InlineData(TweenType.TextMeshPropTween, 0.3f, 0.3f)]
    public void FadesEndAtTheAlphaTheyAreGiven(TweenType mode, float endAlph, float expected)
    {
        var step = new SingleTween { mode = mode, startAlph = 0.5f, endAlph = endAlph, tweenTime = 0.2f };
        Make(new[] { step }, Array.Empty<SingleTween>(), out var go, withImage: mode == TweenType.ImageTween, withText: mode is TweenType.TextTween or TweenType.TextMeshPropTween);
        // Nothing here calls DoStartTween, so the case also relies on activation alone starting
        // the sequence. Half a second leaves room for the 0.2 second fade.
        _host.RunFor(0.5);
        var alpha = mode switch
        {
            TweenType.ImageTween => go.GetComponent<Image>()!.Color.A,
            TweenType.CanvasTween => go.GetComponent<CanvasGroup>()!.Alpha,
            _ => go.GetComponent<Engine.UI.Text>()!.Color.A,
        };
        Assert.Equal(expected, alpha, 3);
    }

    [Fact]
    public void StepsRunOneAfterAnotherAndTheOpenActionComesAtTheEnd()
    {
        var open = new[]
        {
            new SingleTween { mode = TweenType.ScaleTween, startScale = Vector3.Zero, endScale = Vector3.One, tweenTime = 0.2f },
            new SingleTween { mode = TweenType.MoveTween, startPos = Vector3.Zero, endPos = new Vector3(100, 0, 0), tweenTime = 0.2f, delay = 0.3f },
        };
        var t = Make(open, Array.Empty<SingleTween>(), out var go);
        t.playOnEnable = false;
        var done = 0;
        t.DoStartTween(() => done++);
        // The scale step ends at 0.2 and the move then waits 0.3, so at 0.4 the position is still
        // 0. The move runs from 0.5 to 0.7, which the second 0.4 seconds cover.
        _host.RunFor(0.4);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        _host.RunFor(0.4);
        Assert.Equal(100f, go.Transform.LocalPosition.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void StepsAndTheirDelaysRunWhileTheTimeScaleIsZero()
    {
        var open = new[]
        {
            new SingleTween { mode = TweenType.CanvasTween, startAlph = 0f, endAlph = 1f, tweenTime = 0.2f },
            new SingleTween { mode = TweenType.CanvasTween, startAlph = 1f, endAlph = 0f, tweenTime = 0.2f, delay = 0.5f },
        };
        Time.TimeScale = 0f;
        var t = Make(open, Array.Empty<SingleTween>(), out _);
        t.playOnEnable = false;
        var done = 0;
        t.DoStartTween(() => done++);
        // The two steps need 0.2 + 0.5 + 0.2 = 0.9 seconds, all of it with the time scale at zero.
        // If the delay alone followed scaled time, the second fade would never begin and done
        // would stay 0.
        _host.RunFor(1.2);
        Assert.Equal(1, done);
        Assert.Equal(0f, t.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void AnEmptyCloseSequenceCallsItsActionInsideTheCall()
    {
        var t = Make(Array.Empty<SingleTween>(), Array.Empty<SingleTween>(), out _);
        var done = 0;
        // No frame runs between the call and the assertion, so the callback has to be synchronous.
        // With IsExecuteCloseAction cleared, the same call drops its action and the count stays at
        // 1.
        t.DoCloseTween(() => done++);
        Assert.Equal(1, done);
        t.IsExecuteCloseAction = false;
        t.DoCloseTween(() => done++);
        Assert.Equal(1, done);
    }

    [Fact]
    public void CloseInterruptsOpenAndOpenPutsTheRecordedStateBack()
    {
        var open = new[] { new SingleTween { mode = TweenType.ImageTween, startAlph = 0f, endAlph = 1f, tweenTime = 1f } };
        var close = new[] { new SingleTween { mode = TweenType.MoveTween, startPos = new Vector3(0, 0, 0), endPos = new Vector3(0, -500, 0), tweenTime = 0.2f } };
        var t = Make(open, close, out var go);
        var opened = 0;
        t.DoStartTween(() => opened++);
        _host.RunFor(0.3);
        var closed = 0;
        t.DoCloseTween(() => closed++);
        // The open fade lasts 1 second and is cut off at 0.3. Running 1.5 seconds more goes past
        // its natural end, so opened staying 0 shows that it was stopped and not merely
        // unfinished.
        _host.RunFor(1.5);
        Assert.Equal(0, opened);
        Assert.Equal(1, closed);
        Assert.Equal(-500f, go.Transform.LocalPosition.Y, 3);
        // The open step only fades the image, so Y can return from -500 to 0 only through the
        // restored state. A null callback is accepted here.
        t.DoStartTween(null);
        // Back at the recorded state before the first step's tween has moved anything.
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void DisablingHaltsTheSequence()
    {
        var open = new[]
        {
            new SingleTween { mode = TweenType.ImageTween, startAlph = 0f, endAlph = 1f, tweenTime = 0.1f },
            new SingleTween { mode = TweenType.ImageTween, startAlph = 1f, endAlph = 0f, tweenTime = 0.1f, delay = 0.5f },
        };
        var t = Make(open, Array.Empty<SingleTween>(), out var go);
        t.playOnEnable = false;
        var done = 0;
        t.DoStartTween(() => done++);
        // At 0.3 the first fade is over and the second is still in its delay, which lasts until
        // 0.6. The object is therefore disabled between tweens; left alone, the sequence would end
        // at 0.7, well within the following second.
        _host.RunFor(0.3);
        go.SetActive(false);
        _host.RunFor(1.0);
        Assert.Equal(0, done);
        Assert.False(t.IsRunning);
    }
}
