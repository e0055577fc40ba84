using System.Numerics;
using Engine;
using Engine.Tweening;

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

    /// <summary>A linear move of the station's local position on the fixed-step clock, then the callback.</summary>
    public Sequence Move(Vector2 targetPos, float moveTime, Action? afterFinished)
    {
        var seq = Tween.NewSequence();
        seq.Append(Transform.TweenLocalMove(new Vector3(targetPos.X, targetPos.Y, 0f), Math.Max(moveTime, 0f)).SetEase(Ease.Linear));
        if (afterFinished != null) seq.AppendCallback(afterFinished);
        seq.SetTarget(this).SetTimeBase(TimeBase.Fixed);
        return seq;
    }

    /// <summary>Fills the progress bar over the load time plus an extra interval on the fixed-step clock, then hides it and calls back.</summary>
    public Sequence AnimateLoadingOrUnloading(double loadTime, Action? afterFinished, float startValue, Action? onUpdate, float elevatorIntervalTime)
    {
        if (loadTime > 0)
        {
            m_progressObj?.SetActive(true);
            if (m_progressTra != null) m_progressTra.LocalScale = new Vector3(startValue, 1f, 0f);
        }
        var seq = Tween.NewSequence();
        var duration = (float)loadTime + elevatorIntervalTime;
        if (m_progressTra != null) seq.Append(m_progressTra.TweenScale(Vector3.One, duration).SetEase(Ease.Linear));
        else seq.AppendInterval(duration);
        seq.AppendCallback(() =>
        {
            m_progressObj?.SetActive(false);
            afterFinished?.Invoke();
        });
        if (onUpdate != null) seq.OnUpdate(onUpdate);
        seq.SetTarget(this).SetTimeBase(TimeBase.Fixed);
        return seq;
    }
}
