namespace RavoView;

/// <summary>Common base of the three stations (worker, elevator, customer): rates, capacity, carried amount, one cycle per call, repeated while automatic.</summary>
public class RavoBaseProducer : Behaviour
{
    /// <summary>Seconds of one move of the station.</summary>
    public float MoveTime;

    /// <summary>Amount produced or loaded per second.</summary>
    public double LoadAmountPerSecond;

    /// <summary>Amount one cycle can take.</summary>
    public double Capacity;

    /// <summary>Amount the station carries now.</summary>
    public double CurrentAmountCarried;

    /// <summary>The station repeats its cycle by itself (a manager runs it).</summary>
    public bool IsAuto;

    /// <summary>A cycle is under way.</summary>
    public bool IsWorking;

    /// <summary>Fill of the station's progress bar; the fill is its horizontal scale.</summary>
    public Transform? m_progressTra;

    /// <summary>The progress bar, shown only while it fills.</summary>
    public GameObject? m_progressObj;

    private Action? _determineIsAuto;

    /// <summary>The station's own end-of-cycle decision, bound once so the subclass's override runs.</summary>
    protected Action DetermineIsAutoAction => _determineIsAuto ??= DetermineIsAuto;

    /// <summary>Starts one cycle.</summary>
    public void DoWorking() => CurrentWorkflow(DetermineIsAutoAction);

    /// <summary>Called when a cycle ends: while automatic, the next cycle starts at once.</summary>
    public virtual void DetermineIsAuto()
    {
        if (IsAuto) CurrentWorkflow(DetermineIsAutoAction);
    }

    /// <summary>Runs one cycle of the station and calls <paramref name="afterFinished"/> at its end; the base does nothing.</summary>
    public virtual void CurrentWorkflow(Action? afterFinished)
    {
    }

    // A station repeats the same few steps for ever: each step's sequence and tween is built once and replayed.
    // Several of each, because a step's end often starts the next step of the same kind from inside its own callback.
    private readonly List<MoveStep> _moves = new();
    private readonly List<LoadStep> _loads = new();

    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = static (a, b, t) => a + (b - a) * t;

    /// <summary>Interpolation of doubles, as the engine's own double tweens do it.</summary>
    protected static readonly Func<double, double, float, double> LerpDouble = static (a, b, t) => a + (b - a) * t;

    /// <summary>A linear move of the station's local position on the fixed-step clock, then the callback.</summary>
    public ReplaySequence Move(Vector2 targetPos, float moveTime, Action? afterFinished)
    {
        var step = Idle(_moves, static p => new MoveStep(p));
        var seq = step.Start();
        seq.Append(step.Tween(new Vector3(targetPos.X, targetPos.Y, 0f), Math.Max(moveTime, 0f)));
        if (afterFinished != null) seq.AppendCallback(afterFinished);
        seq.SetTarget(this).SetTimeBase(TimeBase.Fixed);
        return seq;
    }

    /// <summary>Fills the progress bar over the load time plus an extra interval on the fixed-step clock, then hides it and calls back.</summary>
    public ReplaySequence AnimateLoadingOrUnloading(double loadTime, Action? afterFinished, float startValue, Action? onUpdate, float elevatorIntervalTime)
    {
        if (loadTime > 0)
        {
            m_progressObj?.SetActive(true);
            if (m_progressTra != null) m_progressTra.LocalScale = new Vector3(startValue, 1f, 0f);
        }
        var step = Idle(_loads, static p => new LoadStep(p));
        var seq = step.Start();
        step.After = afterFinished;
        var duration = (float)loadTime + elevatorIntervalTime;
        if (m_progressTra != null) seq.Append(step.Tween(m_progressTra, duration));
        else seq.AppendInterval(duration);
        seq.AppendCallback(step.Done);
        seq.OnUpdate(onUpdate);
        seq.SetTarget(this).SetTimeBase(TimeBase.Fixed);
        return seq;
    }

    // The first that is free; a killed one (its station's tweens were killed) is built again; when all are still
    // playing, the new step gets one of its own, kept for later steps.
    private T Idle<T>(List<T> steps, Func<RavoBaseProducer, T> make) where T : Step
    {
        for (var i = 0; i < steps.Count; i++)
        {
            if (!steps[i].Seq.IsActive) return steps[i] = make(this);
            if (!steps[i].Seq.IsBusy) return steps[i];
        }
        var fresh = make(this);
        steps.Add(fresh);
        return fresh;
    }

    private abstract class Step
    {
        public readonly ReplaySequence Seq = new();

        public ReplaySequence Start()
        {
            Seq.Replay();
            return Seq;
        }
    }

    private sealed class MoveStep : Step
    {
        private readonly Transform _tr;
        private ReplayTweener<Vector3>? _tween;

        public MoveStep(RavoBaseProducer p) => _tr = p.Transform;

        public ReplayTweener<Vector3> Tween(Vector3 end, float duration)
        {
            if (_tween == null || !_tween.Retarget(end, duration))
            {
                _tween = Position(_tr);
                _tween.Retarget(end, duration);
            }
            return _tween;
        }

        // Apart, so the lambdas' capture is made only when a tween is (a captured variable is captured on entry to its scope).
        private static ReplayTweener<Vector3> Position(Transform tr)
        {
            var tween = new ReplayTweener<Vector3>(() => tr.LocalPosition, v => tr.LocalPosition = v, LerpVector);
            tween.SetEase(Ease.Linear).SetTarget(tr);
            return tween;
        }
    }

    private sealed class LoadStep : Step
    {
        private readonly RavoBaseProducer _owner;
        private ReplayTweener<Vector3>? _tween;
        private Transform? _bar;

        public LoadStep(RavoBaseProducer p)
        {
            _owner = p;
            Done = Finish;
        }

        public Action? After;

        public readonly Action Done;

        private void Finish()
        {
            _owner.m_progressObj?.SetActive(false);
            After?.Invoke();
        }

        public ReplayTweener<Vector3> Tween(Transform bar, float duration)
        {
            if (_tween == null || _bar != bar || !_tween.Retarget(Vector3.One, duration))
            {
                _bar = bar;
                _tween = Scale(bar);
                _tween.Retarget(Vector3.One, duration);
            }
            return _tween;
        }

        // Apart, so the lambdas' capture of the bar is made only when a tween is (a captured parameter is captured on entry).
        private static ReplayTweener<Vector3> Scale(Transform bar)
        {
            var tween = new ReplayTweener<Vector3>(() => bar.LocalScale, v => bar.LocalScale = v, LerpVector);
            tween.SetEase(Ease.Linear).SetTarget(bar);
            return tween;
        }
    }
}
