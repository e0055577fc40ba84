namespace RavoView;

/// <summary>
/// The world map's scroll view: pans like any scroll view, zooms by pinch or mouse wheel about the point under the
/// fingers or the mouse, starts centred on the current market and keeps the map's edges outside the viewport.
/// Runs on unscaled time, so it works while the tutorial holds the game's time at 0.
/// </summary>
public class PinchableScrollRect : ScrollRect
{
    // The wheel reports notches; the zoom rule is written for the finer wheel axis (a tenth of a notch).
    private const float WheelAxisPerNotch = 0.1f;

    private static readonly Vector2[] mCityCenter =
    {
        new(0, -420), new(-180, -420), new(0, -420), new(200, -420), new(-50, -420),
        new(-1000, -420), new(-1000, -420), new(-1000, -420), new(-1000, -420), new(-1000, -420),
    };

    private readonly float _minZoom = 1f;
    private readonly float _maxZoom = 2.2f;
    private float _currentZoom = 1.47f;
    private readonly float _mouseWheelSensitivity = 1f;
    private bool _isPinching;
    private float _startPinchDist;
    private float _startPinchZoom;
    private bool _blockPan;
    private bool _isThrowing;
    private double _startThrowingTime;
    private readonly List<Vector2> _touches = new(2);

    /// <summary>Raised with the content's new scale whenever the zoom changes it.</summary>
    public event Action<Vector3>? OnScaleChanged;

    /// <summary>The zoom the content is scaled to (after this frame's update).</summary>
    public float CurrentZoom => _currentZoom;

    /// <summary>The smallest and largest zoom.</summary>
    public (float Min, float Max) ZoomRange => (_minZoom, _maxZoom);

    /// <summary>
    /// The content position that shows <paramref name="market"/> at the start. Markets past the laid-out ten sit on
    /// the continents further along, one continent (five markets) per map width.
    /// </summary>
    public static Vector2 CityCenter(int market)
    {
        if (market >= 1 && market <= mCityCenter.Length) return mCityCenter[market - 1];
        if (market < 1) return mCityCenter[0];
        var continent = (market - 1) / 5;
        return new Vector2(-1000f * continent, -420f);
    }

    protected override void Awake()
    {
        base.Awake();
        Input.MultiTouchEnabled = true;
    }

    protected override void Start()
    {
        base.Start();
        if (Content is not { IsAlive: true } content) return;
        var market = RavoUserDataController.Instance.GetUserCommonData().CurrentIndex;
        var start = CityCenter(market);
        content.LocalPosition = new Vector3(start, content.LocalPosition.Z);
    }

    protected override void Update()
    {
        base.Update();
        if (Content is not { IsAlive: true } content) return;
        _touches.Clear();
        ReadTouches(_touches);
        Pinch(content);
        if (MathF.Abs(content.LocalScale.X - _currentZoom) > 0.001f)
        {
            content.LocalScale = new Vector3(_currentZoom, _currentZoom, _currentZoom);
            OnScaleChanged?.Invoke(content.LocalScale);
        }
        RefixPosition(content);
    }

    /// <summary>The screen points of the fingers down this frame; the desktop's mouse is at most one.</summary>
    protected virtual void ReadTouches(List<Vector2> touches)
    {
        if (Input.PointerHeld) touches.Add(Input.PointerPosition);
    }

    private void Pinch(RectTransform content)
    {
        if (_touches.Count == 2)
        {
            if (!_isPinching)
            {
                _isPinching = true;
                _startPinchDist = PinchDistance(content);
                _startPinchZoom = _currentZoom;
                ChangePivotToPos((_touches[0] + _touches[1]) / 2f);
                _blockPan = true;
            }
            if (_startPinchDist > 0f)
                _currentZoom = Math.Clamp(_startPinchZoom * PinchDistance(content) / _startPinchDist, _minZoom, _maxZoom);
            return;
        }
        _isPinching = false;
        if (_touches.Count == 0) _blockPan = false;
    }

    private float PinchDistance(RectTransform content)
    {
        RectTransformUtility.ScreenPointToLocalPoint(content, _touches[0], out var a);
        RectTransformUtility.ScreenPointToLocalPoint(content, _touches[1], out var b);
        return Vector2.Distance(a, b) * content.LocalScale.X;
    }

    /// <summary>On the desktop the wheel zooms about the mouse; it never pans the map.</summary>
    public override void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is not { IsAlive: true } || _isPinching) return;
        var w = data.ScrollDelta * WheelAxisPerNotch;
        if (w == 0f || !float.IsFinite(w)) return;
        _currentZoom = Math.Clamp(_currentZoom * (w * _mouseWheelSensitivity + 1f), _minZoom, _maxZoom);
        ChangePivotToPos(data.Position);
        data.Used = true;
    }

    private void ChangePivotToPos(Vector2 screen) => MapZoom.MovePivotUnder(Content!, screen);

    private void RefixPosition(RectTransform content) => MapZoom.KeepOver(content, ViewRect.Rect);

    /// <summary>Back to the unzoomed map at its resting place.</summary>
    public void ResetView()
    {
        if (Content is not { IsAlive: true } content) return;
        content.Pivot = new Vector2(0.5f, 0.5f);
        content.AnchoredPosition = new Vector2(0, 230);
        content.LocalScale = Vector3.One;
        _currentZoom = 1f;
    }

    /// <summary>No pan while fingers pinch, nor until every finger has lifted after a pinch.</summary>
    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (_isPinching || _blockPan) return;
        base.SetContentAnchoredPosition(position);
    }

    public override void OnBeginDrag(PointerEventData data)
    {
        _isThrowing = false;
        base.OnBeginDrag(data);
    }

    /// <summary>
    /// A throw inside the bounds slows by the deceleration rate raised to the time since it began, so it stops sooner
    /// than a plain decay; past the edges the spring of the base view takes over.
    /// </summary>
    protected override void ApplyMovement(float dt)
    {
        var content = Content!;
        if (!Inertia || CalculateOffset(Vector2.Zero) != Vector2.Zero)
        {
            _isThrowing = false;
            base.ApplyMovement(dt);
            return;
        }
        if (Velocity == Vector2.Zero)
        {
            _isThrowing = false;
            return;
        }
        var now = GameObject.Runtime.Clock.UnscaledTime;
        if (!_isThrowing)
        {
            _isThrowing = true;
            _startThrowingTime = now;
        }
        var decay = MathF.Pow(DecelerationRate, (float)(now - _startThrowingTime));
        var v = Velocity * decay;
        if (MathF.Abs(v.X) < 1f) v.X = 0f;
        if (MathF.Abs(v.Y) < 1f) v.Y = 0f;
        Velocity = v;
        var position = content.AnchoredPosition + v * dt;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        if (v == Vector2.Zero) _isThrowing = false;
    }
}
