namespace GameUtil;

/// <summary>A cash amount that rises and fades out, then destroys itself.</summary>
public sealed class RavoGetCashItem : Behaviour
{
    /// <summary>The cash icon.</summary>
    public Image? m_ImgCash;

    /// <summary>The amount label.</summary>
    public Text? m_TxtCash;

    /// <summary>Its own group, faded out.</summary>
    public CanvasGroup? m_CanvasGroup;

    /// <summary>Shows the amount and starts the rise: up by offsetY over the duration, fading out over its last two thirds.</summary>
    public void Init(double cash, float offsetY, float duration, Action? afterFinished)
    {
        if (m_ImgCash != null) m_ImgCash.Sprite = SpriteLoadHelper.GetCashIconSprite() ?? m_ImgCash.Sprite;
        if (m_TxtCash != null) m_TxtCash.Value = NumberUnit.MinifyFormat(cash);
        m_CanvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        var y = Transform.LocalPosition.Y;
        var seq = Tween.NewSequence();
        // Each part eases out on its own, so the fade begins exactly at a third of the duration.
        seq.Insert(0f, Transform.TweenLocalMoveY(y + offsetY, duration).SetEase(Ease.OutQuad));
        seq.Insert(duration / 3f, m_CanvasGroup.TweenFade(0f, 2f * duration / 3f).SetEase(Ease.OutQuad));
        seq.SetEase(Ease.Linear).SetUnscaled().SetTarget(this);
        seq.OnComplete(() =>
        {
            afterFinished?.Invoke();
            GameObject.Destroy(GameObject);
        });
    }
}
