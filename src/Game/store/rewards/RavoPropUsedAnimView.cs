namespace RavoView;

/// <summary>The overlay that flies each newly used prop kind's icon from the middle of the screen into its slot in the props bar.</summary>
public sealed class RavoPropUsedAnimView : Behaviour
{
    /// <summary>Where the icon waits before it flies, and its size there.</summary>
    public static readonly Vector3 IconStart = new(0, 113, 0);

    /// <summary>Size of the icon before it flies.</summary>
    public static readonly Vector2 IconSize = new(460, 460);

    /// <summary>How far below the slot's centre the icon lands, in design units.</summary>
    public const float LandingDrop = 5f;

    /// <summary>The flying icon.</summary>
    public Image? m_ImgIcon;
    /// <summary>The flying icon's rect.</summary>
    public RectTransform? m_RectTFIcon;
    /// <summary>Tap to skip.</summary>
    public Button? m_BtnMask;
    /// <summary>Parent of the bursts.</summary>
    public Transform? m_TFParticleContainer;
    /// <summary>The burst's template.</summary>
    public Template? m_ParticleObj;

    /// <summary>The slot being flown to.</summary>
    public GameObject? mTarget;
    /// <summary>The running tween sequence.</summary>
    public Sequence? mSequence;
    /// <summary>The live burst.</summary>
    public GameObject? mCurParticleObj;

    private Routine? _routine;
    private bool _closed;

    /// <summary>True while the fly sequence runs.</summary>
    public bool IsPlaying => _routine != null;

    protected override void Start() => m_BtnMask?.OnClick.AddListener(Skip);

    /// <summary>(Re)starts the fly sequence on a copy of the kinds.</summary>
    public void ShowPropAnim(List<TypeOfProp> kinds)
    {
        if (_routine != null) StopRoutine(_routine);
        _routine = StartRoutine(Fly(kinds.ToList()));
    }

    /// <summary>Ends at once; the props bar is left consistent.</summary>
    public void Skip()
    {
        if (_routine != null) StopRoutine(_routine);
        _routine = null;
        mSequence?.Kill();
        mSequence = null;
        if (Top() is { } top && !top.EndShowPropAnim()) top.ShowProp();
        Close();
    }

    protected override void OnDestroy() => mSequence?.Kill();

    private IEnumerator Fly(List<TypeOfProp> kinds)
    {
        (RavoGameView.HasInstance ? RavoGameView.Instance : GameObject.FindObjectOfType<RavoGameView>())?.AnimToScrollPosition(1f);
        var top = Top();
        top?.StartShowPropAnim();
        foreach (var kind in kinds)
        {
            mCurParticleObj = m_ParticleObj != null && m_TFParticleContainer != null ? m_ParticleObj.Instantiate(m_TFParticleContainer) : null;
            if (m_ImgIcon != null)
            {
                m_ImgIcon.GameObject.SetActive(true);
                if (RavoPropsSystemController.Instance.GetAnimPropIcon(kind) is { } s) m_ImgIcon.Sprite = s;
            }
            if (m_RectTFIcon != null)
            {
                m_RectTFIcon.LocalPosition = IconStart;
                m_RectTFIcon.SizeDelta = IconSize;
            }
            GameObject? slot = null;
            var existed = top != null && top.TryGetPropTarget(kind, out slot);
            mTarget = slot;
            if (mCurParticleObj != null)
            {
                mCurParticleObj.Transform.LocalScale = Vector3.Zero;
                mCurParticleObj.Transform.TweenScale(1f, 0.1f).SetTimeBase(TimeBase.Unscaled).SetTarget(mCurParticleObj.Transform);
            }
            yield return new WaitRealSeconds(0.5f);

            GameObject.Destroy(mCurParticleObj);
            mCurParticleObj = null;
            if (m_RectTFIcon != null)
            {
                var seq = Tween.NewSequence();
                seq.Append(m_RectTFIcon.TweenSizeDelta(new Vector2(600, 600), 0.2f).SetEase(Ease.OutQuad));
                seq.Append(m_RectTFIcon.TweenSizeDelta(new Vector2(142, 142), 0.3f).SetEase(Ease.InQuad));
                if (slot != null && slot.IsAlive)
                {
                    var p = slot.Transform.Position;
                    seq.Insert(0f, m_RectTFIcon.TweenMove(new Vector3(p.X, p.Y - LandingDrop, p.Z), 0.5f));
                }
                seq.SetTimeBase(TimeBase.Unscaled);
                seq.SetTarget(m_RectTFIcon);
                mSequence = seq;
            }
            yield return new WaitRealSeconds(0.5f);

            if (!existed && slot != null && slot.IsAlive) top?.ShowOnePropItem(slot, kind);
        }
        _routine = null;
        mSequence = null;
        top?.EndShowPropAnim();
        Close();
    }

    // The market's views, when they are on screen; the overlay never makes one of its own.
    private static RavoGameTopView? Top() => RavoGameTopView.HasInstance ? RavoGameTopView.Instance : GameObject.FindObjectOfType<RavoGameTopView>();

    private void Close()
    {
        if (_closed) return;
        _closed = true;
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW);
    }
}
