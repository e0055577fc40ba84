namespace GameUtil;

/// <summary>A light sweep across a button every two seconds.</summary>
public sealed class RavoFlashAnimation : RavoAnimBase
{
    /// <summary>Local x where the sweep ends.</summary>
    public float EndPosX;

    /// <summary>The moving light.</summary>
    public Transform? line;

    /// <summary>First image of the light.</summary>
    public Image? line1;

    /// <summary>Second image of the light.</summary>
    public Image? line2;

    private Vector3 mStartPos;
    private Color mStartColor1, mStartColor2;

    protected override void Awake()
    {
        mStartPos = line?.LocalPosition ?? Vector3.Zero;
        mStartColor1 = line1?.Color ?? Color.White;
        mStartColor2 = line2?.Color ?? Color.White;
    }

    /// <summary>One 2.55 s loop: the sweep in 0.55 s with a short flash, then a pause of 2 s.</summary>
    public override Tween CreateTween()
    {
        if (line != null) line.LocalPosition = mStartPos;
        if (line1 != null) line1.Color = mStartColor1;
        if (line2 != null) line2.Color = mStartColor2;
        var seq = Tween.NewSequence().SetTarget(this);
        if (line != null) seq.Insert(0f, line.TweenLocalMoveX(EndPosX, 0.55f));
        foreach (var img in new[] { line1, line2 })
        {
            if (img == null) continue;
            seq.Insert(0f, img.TweenFade(1f, 0.3f));
            seq.Insert(0.36f, img.TweenFade(0f, 0.1f));
        }
        seq.InsertCallback(0.55f, static () => { });
        seq.AppendInterval(2f);
        return seq.SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUnscaled();
    }
}
