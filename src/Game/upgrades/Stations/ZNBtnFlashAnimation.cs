namespace RavoView;

/// <summary>The looping shine over a button in its ad look: a light bar sweeps across, the button bounces, then a pause.</summary>
public sealed class ZNBtnFlashAnimation : Behaviour
{
    /// <summary>The shine bar.</summary>
    public GameObject? line;
    /// <summary>Flash image.</summary>
    public Image? flash;
    /// <summary>First glow line.</summary>
    public Image? line1;
    /// <summary>Second glow line.</summary>
    public Image? line2;
    /// <summary>Whether the parent bounces with the shine.</summary>
    public bool _IsScale = true;
    /// <summary>The object's parent, taken on the first frame.</summary>
    public GameObject? parent;
    /// <summary>The looping sequence.</summary>
    public Sequence? _sequence;
    /// <summary>The bar's end position.</summary>
    public float posX = 180;

    /// <summary>First frame: builds the loop.</summary>
    protected override void Start()
    {
        parent = Transform.Parent?.GameObject;
        var seq = Tween.NewSequence();
        if (line != null) seq.Insert(0f, line.Transform.TweenLocalMoveX(posX, 0.55f));
        if (line1 != null) seq.Insert(0f, line1.TweenFade(1f, 0.3f));
        if (line2 != null) seq.Insert(0f, line2.TweenFade(1f, 0.3f));
        if (flash != null) seq.Insert(0.23f, flash.TweenFade(0.9f, 0.1f));
        if (line1 != null) seq.Insert(0.36f, line1.TweenFade(0f, 0.1f));
        if (line2 != null) seq.Insert(0.36f, line2.TweenFade(0f, 0.1f));
        if (flash != null) seq.Insert(0.36f, flash.TweenFade(0f, 0.3f));
        if (_IsScale && parent != null)
        {
            var p = parent.Transform;
            seq.Insert(0.15f, p.TweenScale(0.9f, 0.1f));
            seq.Insert(0.25f, p.TweenScale(1.1f, 0.15f));
            seq.Insert(0.4f, p.TweenScale(0.95f, 0.17f));
            seq.Insert(0.57f, p.TweenScale(1f, 0.2f));
        }
        seq.AppendInterval(2f);
        seq.SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear).SetUnscaled();
        seq.SetTarget(this);
        _sequence = seq;
    }

    /// <summary>Enabled again: a paused loop plays on.</summary>
    protected override void OnEnable()
    {
        if (_sequence is { IsActive: true, IsPlaying: false }) _sequence.Play();
    }

    /// <summary>Hides the shine, pauses the loop and puts its own scale back.</summary>
    public void StopFlashAnimation()
    {
        GameObject.SetActive(false);
        if (_sequence is { IsPlaying: true }) _sequence.Pause();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Kills the loop.</summary>
    protected override void OnDestroy() => _sequence?.Kill();
}
