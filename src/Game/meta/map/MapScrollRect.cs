namespace RavoView;

/// <summary>
/// A map scroll view that no view uses. One finger pans it as any scroll view; two fingers hold the pan and zoom the
/// content between 1 and 3 by how much their spread changes against the content's width, about the point between them,
/// and the map stays over the view. When the second finger lifts, the pan starts afresh under the finger left.
/// </summary>
public class MapScrollRect : ScrollRect
{
    /// <summary>The smallest and largest zoom.</summary>
    public const float MinZoom = 1f, MaxZoom = 3f;

    private readonly List<Vector2> _touches = new(2);
    private int _lastTouchCount;
    private float _lastSpread;
    private PointerEventData? _drag;

    /// <summary>The screen points of the fingers down this frame; the desktop's mouse is at most one.</summary>
    protected virtual void ReadTouches(List<Vector2> touches)
    {
        if (Input.PointerHeld) touches.Add(Input.PointerPosition);
    }

    public override void OnBeginDrag(PointerEventData data)
    {
        _drag = data;
        if (_touches.Count < 2) base.OnBeginDrag(data);
    }

    public override void OnDrag(PointerEventData data)
    {
        _drag = data;
        if (_touches.Count < 2) base.OnDrag(data);
    }

    public override void OnEndDrag(PointerEventData data)
    {
        _drag = null;
        base.OnEndDrag(data);
    }

    protected override void Update()
    {
        base.Update();
        _touches.Clear();
        ReadTouches(_touches);
        if (Content is { IsAlive: true } content)
        {
            if (_touches.Count == 2) Zoom(content);
            // The finger left takes the pan up from where it is, not from where the pan stood before the pinch.
            else if (_touches.Count == 1 && _lastTouchCount == 2 && _drag != null)
            {
                _drag.Position = _touches[0];
                base.OnBeginDrag(_drag);
            }
        }
        _lastTouchCount = _touches.Count;
    }

    private void Zoom(RectTransform content)
    {
        var spread = Vector2.Distance(_touches[0], _touches[1]);
        var width = content.Size.X;
        if (_lastTouchCount == 2 && width > 0f)
        {
            var zoom = Math.Clamp(content.LocalScale.X + (spread - _lastSpread) / width, MinZoom, MaxZoom);
            MapZoom.MovePivotUnder(content, (_touches[0] + _touches[1]) / 2f);
            content.LocalScale = new Vector3(zoom, zoom, zoom);
            MapZoom.KeepOver(content, ViewRect.Rect);
        }
        _lastSpread = spread;
    }
}
