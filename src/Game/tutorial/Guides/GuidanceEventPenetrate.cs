namespace RavoView;

/// <summary>The forced guide's full-screen touch catcher: it swallows every touch except those inside one rectangle, which reach what lies below.</summary>
public sealed class GuidanceEventPenetrate : Behaviour, IHitFilter
{
    private RectTransform? _targetRect;

    /// <summary>The rectangle through which touches pass, or null when none does.</summary>
    public RectTransform? TargetRect => _targetRect;

    /// <summary>Sets the pass-through rectangle (null: catch every touch).</summary>
    public void SetTarget(RectTransform? target) => _targetRect = target;

    /// <summary>True when this catcher takes the touch at the point: always without a rectangle, else only outside it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        var target = _targetRect;
        if (target == null || !target.IsAlive || !target.GameObject.IsAlive) return true;
        return !RectTransformUtility.RectangleContainsScreenPoint(target, screenPoint);
    }

    /// <inheritdoc />
    public bool IsHitValid(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);
}
