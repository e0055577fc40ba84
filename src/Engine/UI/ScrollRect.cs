using System.Numerics;

namespace Engine.UI;

/// <summary>A scrolling view: the content moves inside the viewport by drag (with inertia), wheel or normalized position.</summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _hasPrev;

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Scrolls across.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the content's edges.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Smoothing time, in seconds, of the spring back from past the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Keeps moving after a drag, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of a throw.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Units per second the content moves by itself.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>True between begin drag and end drag.</summary>
    public bool IsDragging { get; protected set; }

    /// <summary>Called with the normalized position after a frame in which the content or the view moved or changed size.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The viewport, or the scroll view's own rectangle.</summary>
    public RectTransform ViewRect => Viewport is { IsAlive: true } v ? v : (RectTransform)Transform;

    /// <summary>The viewport's rectangle in its own space, as last measured.</summary>
    protected Rect ViewBounds => _viewBounds;

    /// <summary>The content's bounds in the viewport's space, as last measured.</summary>
    protected Rect ContentBounds => _contentBounds;

    /// <summary>x 0 shows the left edge, 1 the right; y 0 the bottom, 1 the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left edge, 1 the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops any throw or spring movement.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float contentSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float viewSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>Moves the content so the axis shows the normalized position; the axis's velocity stops.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (Content is not { IsAlive: true } content || !float.IsFinite(value)) return;
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        var targetMin = viewMin - value * hidden;
        var local = content.LocalPosition;
        var current = axis == 0 ? local.X : local.Y;
        var next = current + targetMin - contentMin;
        if (MathF.Abs(current - next) <= 0.01f) return;
        content.LocalPosition = axis == 0 ? local with { X = next } : local with { Y = next };
        if (axis == 0) _velocity.X = 0;
        else _velocity.Y = 0;
        UpdateBounds();
    }

    /// <summary>A new press stops any movement.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData data) => _velocity = Vector2.Zero;

    /// <summary>Remembers where the drag and the content started.</summary>
    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is not { IsAlive: true } content) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPoint(ViewRect, data.Position, out _pointerStartLocal);
        _contentStartPosition = content.AnchoredPosition;
        IsDragging = true;
    }

    /// <summary>Moves the content with the pointer, damped past the edges when elastic.</summary>
    public virtual void OnDrag(PointerEventData data)
    {
        if (!IsDragging || !IsActiveAndEnabled || Content is not { IsAlive: true } content) return;
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, data.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>Ends the drag; inertia and the spring take over.</summary>
    public virtual void OnEndDrag(PointerEventData data) => IsDragging = false;

    /// <summary>Drops a drag in progress: a hidden view never hears the end of it.</summary>
    protected internal override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by the wheel.</summary>
    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is not { IsAlive: true } content) return;
        UpdateBounds();
        var delta = new Vector2(0, -data.ScrollDelta); // wheel away from the user shows what lies above
        if (Horizontal && !Vertical) delta = new Vector2(delta.Y, 0);
        var position = content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>Every pan goes through here; axes that do not scroll keep their position.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is not { IsAlive: true } content) return;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>Once a frame after the updates: spring, throw and clamp, drag speed, then the value-changed report.</summary>
    protected internal override void LateUpdate()
    {
        if (Content is not { IsAlive: true } content) return;
        UpdateBounds();
        var dt = GameObject.Runtime.Clock.UnscaledDeltaTime;
        if (!IsDragging && dt > 0f) ApplyMovement(dt);
        if (IsDragging && Inertia && dt > 0f)
        {
            var newVelocity = (content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, Math.Min(dt * 10f, 1f));
        }
        NotifyIfChanged();
    }

    /// <summary>Moves the content while no drag runs: springs back past the edges (elastic), or throws and slows down.</summary>
    protected virtual void ApplyMovement(float dt)
    {
        var content = Content!;
        var offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero) return;
        var position = content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var v = axis == 0 ? _velocity.X : _velocity.Y;
            var p = axis == 0 ? position.X : position.Y;
            if (MovementType == MovementType.Elastic && off != 0)
            {
                p = SmoothDamp(p, p + off, ref v, Math.Max(Elasticity, 0.0001f), dt);
                if (MathF.Abs(v) < 1) v = 0;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1) v = 0;
                p += v * dt;
            }
            else v = 0;
            if (axis == 0)
            {
                position.X = p;
                _velocity.X = v;
            }
            else
            {
                position.Y = p;
                _velocity.Y = v;
            }
        }
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    /// <summary>Raises the value-changed event when the view, the content or its position changed since the last report.</summary>
    protected void NotifyIfChanged()
    {
        if (Content is not { IsAlive: true } content) return;
        // The first frame counts as a change too, so listeners learn the starting position.
        if (_hasPrev && _viewBounds == _prevViewBounds && _contentBounds == _prevContentBounds && content.AnchoredPosition == _prevPosition) return;
        UpdatePrevData();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void UpdatePrevData()
    {
        _prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrev = true;
    }

    /// <summary>Measures the viewport and the content (in the viewport's space) again.</summary>
    protected void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is not { IsAlive: true } content)
        {
            _contentBounds = _viewBounds;
            return;
        }
        var bounds = content.BoundsThrough(content.LocalToWorld * view.WorldToLocal);
        float x0 = bounds.XMin, y0 = bounds.YMin, x1 = bounds.XMax, y1 = bounds.YMax;
        // Content smaller than the view takes the view's size, placed by its pivot, so it rests at the right edge.
        float w = x1 - x0, h = y1 - y0, cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
        var excessX = _viewBounds.Width - w;
        var excessY = _viewBounds.Height - h;
        if (excessX > 0)
        {
            cx -= excessX * (content.Pivot.X - 0.5f);
            w = _viewBounds.Width;
        }
        if (excessY > 0)
        {
            cy -= excessY * (content.Pivot.Y - 0.5f);
            h = _viewBounds.Height;
        }
        _contentBounds = new Rect(cx - w / 2f, cy - h / 2f, w, h);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside the bounds.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
            else if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>The damped part of a pull past the edge: the further the pull, the less the content follows.</summary>
    protected static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring toward a target, with unlimited speed.</summary>
    protected static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
