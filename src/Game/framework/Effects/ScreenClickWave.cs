namespace GameUtil;

/// <summary>The tap ripple: a ring that grows and fades where a first finger lands.</summary>
public sealed class ScreenClickWave : Behaviour
{
    /// <summary>The ripple object (with an image).</summary>
    public Transform? m_TFWave;

    /// <summary>Touches seen in the previous frame.</summary>
    public int mTouchCount;

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        Vector2? down = null;
        foreach (var e in input.PointerEvents)
            if (e.Action == PointerAction.Down)
            {
                down = e.Position;
                break;
            }
        // The mouse is the one touch; a press and release within one frame still counts as a touch.
        var count = input.PointerHeld || down != null ? 1 : 0;
        if (mTouchCount == 0 && count > 0) Ripple(down ?? input.PointerPosition);
        mTouchCount = input.PointerHeld ? 1 : 0;
    }

    private void Ripple(Vector2 screen)
    {
        if (m_TFWave == null || Transform is not RectTransform rt) return;
        RectTransformUtility.ScreenPointToLocalPoint(rt, screen, out var local);
        m_TFWave.LocalPosition = new Vector3(local, 0f);
        Tween.KillTweensOf(m_TFWave);
        m_TFWave.LocalScale = Vector3.One;
        var img = m_TFWave.GameObject.GetComponent<Image>();
        if (img != null) img.Color = ColorUtil.HexToColor("#ffffff00");
        var seq = Tween.NewSequence().SetTarget(m_TFWave).SetUnscaled();
        seq.Insert(0f, m_TFWave.TweenScale(1f, 0.3f).From(Vector3.Zero));
        if (img != null) seq.Insert(0.2f, img.TweenFade(0f, 0.1f).From(1f));
    }
}
