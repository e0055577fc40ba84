/*
 * Shows the idle income per second and redraws it whenever the user data controller raises
 * OnIdleCashChanged, hiding text background and icon at zero income. A tap during a running boost
 * opens a bubble with the income factor, which hides itself after three seconds. The bubble's
 * state lives in three fields: the pending hide timer means it is up, and the two sequence fields
 * mark a running appear or pulse, and a running disappear.
 */
namespace RavoView;

/// <summary>The idle-income counter with its tap-for-details bubble about the running multiplier.</summary>
public sealed class RavoMainIdleCashView : Behaviour
{
    /// <summary>Background.</summary>
    public GameObject? m_GOBG;

    /// <summary>Icon.</summary>
    public GameObject? m_GOIcon;

    /// <summary>The income text.</summary>
    public Text? m_TxtCurrentCash;

    /// <summary>Tap area of the bubble.</summary>
    public Button? m_BtnBoostTip;

    /// <summary>Bubble text.</summary>
    public Text? m_TxtBoost;

    /// <summary>The bubble.</summary>
    public CanvasGroup? m_CanvasGroupBoost;

    /// <summary>The bubble's pending hide timer.</summary>
    public Routine? mShowBoostTipCorotine;

    /// <summary>The bubble's running appear sequence.</summary>
    public Sequence? m_AppearScaleSeq;

    /// <summary>The bubble's running disappear sequence.</summary>
    public Sequence? m_DisappearScaleSeq;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Awake()
    {
        Users.OnIdleCashChanged += OnIdleCashChanged;
        m_BtnBoostTip?.OnClick.AddListener(OnBoostTipClick);
        // The event only reports later changes, so the first value is drawn here.
        InitIdleCashData();
    }

    /// <summary>
    /// The controller is reached through a static instance and would otherwise keep calling this
    /// view after its destruction.
    /// </summary>
    protected override void OnDestroy() => Users.OnIdleCashChanged -= OnIdleCashChanged;

    /// <summary>Follows the income.</summary>
    public void OnIdleCashChanged() => InitIdleCashData();

    /// <summary>Shows the income per second, or hides the counter when there is none.</summary>
    public void InitIdleCashData()
    {
        var income = Users.GetUserData().CashData.IdleCash;
        var show = income > 0;
        m_GOBG?.SetActive(show);
        m_GOIcon?.SetActive(show);
        // With no income the text keeps its last value and colour; both are rewritten once income
        // is above 0.
        if (!show) return;
        if (m_TxtCurrentCash != null) m_TxtCurrentCash.Value = NumberUnit.MinifyFormat(income) + "/s";
        RefreshTextColor();
    }

    /// <summary>Gold text while a multiplier above 1 runs, else white.</summary>
    public void RefreshTextColor()
    {
        if (m_TxtCurrentCash != null)
            m_TxtCurrentCash.Color = RavoPropsSystemController.Instance.HasBoost() ? ColorUtil.HexToColor("#FFDC54") : Color.White;
    }

    private void OnBoostTipClick()
    {
        RavoGameView.Sound();
        if (m_CanvasGroupBoost == null) return;
        // Taps during an appear or pulse are dropped, so two sequences never drive the scale
        // together; OnComplete clears the field and lets taps through again.
        if (m_AppearScaleSeq != null || !RavoPropsSystemController.Instance.HasBoost()) return;
        var bubble = m_CanvasGroupBoost.Transform;
        // A pending timer means the bubble is still up: it only pulses for 0.3 s and its text
        // stays as it was.
        if (mShowBoostTipCorotine != null)
        {
            StopRoutine(mShowBoostTipCorotine);
            var pulse = Tween.NewSequence();
            pulse.Append(bubble.TweenScale(1.2f, 0.15f).SetEase(Ease.OutCubic));
            pulse.Append(bubble.TweenScale(1f, 0.15f).SetEase(Ease.InCubic));
            pulse.OnComplete(() => m_AppearScaleSeq = null);
            m_AppearScaleSeq = pulse;
        }
        else
        {
            // A tap during the disappear must stop it first, or it would go on shrinking and
            // fading the reopened bubble.
            m_DisappearScaleSeq?.Kill();
            m_DisappearScaleSeq = null;
            m_CanvasGroupBoost.GameObject.SetActive(true);
            m_CanvasGroupBoost.Alpha = 0;
            bubble.LocalScale = System.Numerics.Vector3.Zero;
            if (m_TxtBoost != null)
                m_TxtBoost.Value = NumberUnit.MinifyFormat(RavoBuffDataController.Instance.GetAllIdleCashFactor()) + RavoGameView.Localized("Base_Tip_18");
            var appear = Tween.NewSequence();
            appear.Append(bubble.TweenScale(1.2f, 0.25f).SetEase(Ease.OutCubic));
            appear.Append(bubble.TweenScale(1f, 0.15f).SetEase(Ease.InCubic));
            appear.Insert(0f, m_CanvasGroupBoost.TweenFade(1f, 0.25f).SetEase(Ease.OutCubic));
            appear.OnComplete(() => m_AppearScaleSeq = null);
            m_AppearScaleSeq = appear;
        }
        // Both branches restart the full wait, counted from the tap: after a 0.4 s appear, about
        // 2.6 s remain.
        mShowBoostTipCorotine = StartRoutine(CoroutineUtil.DelayAction(3f, HideBubble));
    }

    private void HideBubble()
    {
        // Cleared first, so a tap during the disappear opens the bubble anew instead of pulsing
        // it.
        mShowBoostTipCorotine = null;
        if (m_CanvasGroupBoost == null) return;
        var bubble = m_CanvasGroupBoost.Transform;
        var hide = Tween.NewSequence();
        hide.Append(bubble.TweenScale(1.2f, 0.15f).SetEase(Ease.OutCubic));
        // Shrink and fade both start at 0.15 s, when the swell ends, and finish at 0.45 s.
        hide.Insert(0.15f, bubble.TweenScale(0f, 0.3f).SetEase(Ease.InCubic));
        hide.Insert(0.15f, m_CanvasGroupBoost.TweenFade(0f, 0.3f).SetEase(Ease.InCubic));
        hide.OnComplete(() => m_DisappearScaleSeq = null);
        m_DisappearScaleSeq = hide;
    }
}
