namespace RavoView;

/// <summary>
/// The forced guide's full-screen touch catcher: it swallows every touch except those inside one rectangle that land on
/// the step's own element, which reach what lies below.
/// </summary>
public sealed class GuidanceEventPenetrate : Behaviour, IHitFilter, IPointerDownHandler
{
    /// <summary>A press this catcher swallowed (it landed on the dim layer, not on the step's element), at its screen point.</summary>
    public event Action<Vector2>? Swallowed;

    private RectTransform? _targetRect;
    private RectTransform? _element;
    private bool _probing;

    /// <summary>The rectangle through which touches pass, or null when none does.</summary>
    public RectTransform? TargetRect => _targetRect;

    /// <summary>The element a passing touch must land on, or null when anything under the rectangle may take it.</summary>
    public RectTransform? TargetElement => _element;

    /// <summary>Sets the pass-through rectangle (null: catch every touch) and, optionally, the one element it is for.</summary>
    public void SetTarget(RectTransform? target, RectTransform? element = null)
    {
        _targetRect = target;
        _element = element;
    }

    /// <summary>
    /// True when this catcher takes the touch at the point: always without a rectangle, always outside it, and inside it
    /// whenever what lies below is not the step's element (a level button or a manager slot inside a floor's cut-out must
    /// not open its panel under the guide).
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        var target = _targetRect;
        if (target == null || !target.IsAlive || !target.GameObject.IsAlive) return true;
        if (!RectTransformUtility.RectangleContainsScreenPoint(target, screenPoint)) return true;
        var element = _element;
        // While this catcher looks below itself it lets everything through, so it does not find itself.
        if (element == null || _probing || !Runtime.HasCurrent) return false;
        if (!element.IsAlive || !element.GameObject.ActiveInHierarchy) return true;
        _probing = true;
        try
        {
            foreach (var hit in CanvasSystem.For(Runtime.Current).HitAll(screenPoint))
            {
                if (hit.Transform.IsChildOf(Transform.Parent ?? Transform)) continue;
                return !hit.Transform.IsChildOf(element);
            }
            return true;
        }
        finally
        {
            _probing = false;
        }
    }

    /// <inheritdoc />
    public bool IsHitValid(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data) => Swallowed?.Invoke(data.Position);
}
