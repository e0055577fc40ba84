namespace GameUtil;

/// <summary>One step of a popup open or close sequence: a fade, move or scale of its owner, with its delay, duration and easing.</summary>
public sealed class SingleTween
{
    /// <summary>Which property the step animates.</summary>
    public TweenType mode;

    /// <summary>The image faded by an image step.</summary>
    public Image? img;

    /// <summary>The label faded by a text step.</summary>
    public Text? text;

    /// <summary>The label faded by a rich-text step.</summary>
    public Text? textMeshProUgui;

    /// <summary>The transform moved or scaled.</summary>
    public Transform? transform;

    /// <summary>The group faded by a group step.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Colour recorded at creation (its alpha is the group alpha for group steps).</summary>
    public Color recoverColor;

    /// <summary>Local position recorded at creation.</summary>
    public Vector3 recoverPos;

    /// <summary>Local scale recorded at creation.</summary>
    public Vector3 recoverScale;

    /// <summary>Seconds to wait before the step starts.</summary>
    public float delay;

    /// <summary>The step's duration in seconds.</summary>
    public float tweenTime;

    /// <summary>The step's easing.</summary>
    public Ease ease = Ease.OutQuad;

    /// <summary>Start of a move step (local position).</summary>
    public Vector3 startPos;

    /// <summary>End of a move step (local position).</summary>
    public Vector3 endPos;

    /// <summary>Start of a scale step.</summary>
    public Vector3 startScale = Vector3.One;

    /// <summary>End of a scale step.</summary>
    public Vector3 endScale = Vector3.One;

    /// <summary>Start alpha of a fade step.</summary>
    public float startAlph;

    /// <summary>End alpha of a fade step; below 0 means 1 (except for rich-text steps, which use it as it is).</summary>
    public float endAlph = 1f;

    private const string UnknownType = "不存在的UI动画类型！";

    /// <summary>Binds the step to its owner and records the state it puts back before every open.</summary>
    public void Init(GameObject owner)
    {
        img = null;
        text = null;
        textMeshProUgui = null;
        transform = null;
        canvasGroup = null;
        switch (mode)
        {
            case TweenType.ImageTween:
                img = owner.GetComponent<Image>();
                if (img == null) Log.Error("ImageTween类型的UI动画，游戏物体上必须挂载Image组件！");
                else recoverColor = img.Color;
                break;
            case TweenType.TextTween:
                text = owner.GetComponent<Text>();
                if (text == null) Log.Error("TextTween类型的UI动画，游戏物体上必须挂载Text组件！");
                else recoverColor = text.Color;
                break;
            case TweenType.MoveTween:
                transform = owner.Transform;
                recoverPos = transform.LocalPosition;
                break;
            case TweenType.ScaleTween:
                transform = owner.Transform;
                recoverScale = transform.LocalScale;
                break;
            case TweenType.CanvasTween:
                canvasGroup = owner.GetComponent<CanvasGroup>() ?? owner.AddComponent<CanvasGroup>();
                recoverColor = recoverColor with { A = canvasGroup.Alpha };
                break;
            case TweenType.TextMeshPropTween:
                textMeshProUgui = owner.GetComponent<Text>();
                if (textMeshProUgui == null) Log.Error("TTextMeshPropTween类型的UI动画，游戏物体上必须挂载TextMeshPropTween组件！");
                else recoverColor = textMeshProUgui.Color;
                break;
            default:
                Log.Error(UnknownType);
                break;
        }
    }

    /// <summary>Sets the step's start value and starts its tween (on unscaled time); null when the step cannot play.</summary>
    public Tween? BuildTween()
    {
        Tween? tween;
        switch (mode)
        {
            case TweenType.ImageTween:
                if (img == null) return null;
                img.Color = img.Color with { A = startAlph };
                tween = img.TweenFade(FadeEnd(), tweenTime);
                break;
            case TweenType.TextTween:
                if (text == null) return null;
                text.Color = text.Color with { A = startAlph };
                // The text fade ends at the alpha it is given, as the image and group fades do.
                tween = text.TweenFade(FadeEnd(), tweenTime);
                break;
            case TweenType.MoveTween:
                if (transform == null) return null;
                transform.LocalPosition = startPos;
                tween = transform.TweenLocalMove(endPos, tweenTime);
                break;
            case TweenType.ScaleTween:
                if (transform == null) return null;
                transform.LocalScale = startScale;
                tween = transform.TweenScale(endScale, tweenTime);
                break;
            case TweenType.CanvasTween:
                if (canvasGroup == null) return null;
                canvasGroup.Alpha = startAlph;
                tween = canvasGroup.TweenFade(FadeEnd(), tweenTime);
                break;
            case TweenType.TextMeshPropTween:
                if (textMeshProUgui == null) return null;
                textMeshProUgui.Color = textMeshProUgui.Color with { A = startAlph };
                tween = textMeshProUgui.TweenColor(textMeshProUgui.Color with { A = endAlph }, tweenTime);
                break;
            default:
                Log.Error(UnknownType);
                return null;
        }
        return tween.SetEase(ease).SetUnscaled();
    }

    /// <summary>Puts the recorded state back.</summary>
    public void RecoverStatus()
    {
        switch (mode)
        {
            case TweenType.ImageTween:
                if (img != null) img.Color = recoverColor;
                break;
            case TweenType.TextTween:
                if (text != null) text.Color = recoverColor;
                break;
            case TweenType.TextMeshPropTween:
                if (textMeshProUgui != null) textMeshProUgui.Color = recoverColor;
                break;
            case TweenType.MoveTween:
                if (transform != null) transform.LocalPosition = recoverPos;
                break;
            case TweenType.ScaleTween:
                if (transform != null) transform.LocalScale = recoverScale;
                break;
            case TweenType.CanvasTween:
                if (canvasGroup != null) canvasGroup.Alpha = recoverColor.A;
                break;
            default:
                Log.Error(UnknownType);
                break;
        }
    }

    private float FadeEnd() => endAlph < 0f ? 1f : endAlph;
}
