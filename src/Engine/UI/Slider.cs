using System.Numerics;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill rectangle and a handle, set by tapping or dragging.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value at the start of the slider.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, true);
        }
    }

    /// <summary>The value at the end of the slider.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value mapped to 0..1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float input, bool notify)
    {
        if (!float.IsFinite(input)) input = _min;
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = Math.Clamp(input, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private int AxisIndex => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = AxisIndex;
        if (_fillRect is { IsAlive: true } fill)
        {
            var min = fill.AnchorMin;
            var max = fill.AnchorMax;
            if (axis == 0)
            {
                min.X = Reversed ? 1f - n : 0f;
                max.X = Reversed ? 1f : n;
            }
            else
            {
                min.Y = Reversed ? 1f - n : 0f;
                max.Y = Reversed ? 1f : n;
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (_handleRect is { IsAlive: true } handle)
        {
            var a = Reversed ? 1f - n : n;
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            if (axis == 0) min.X = max.X = a;
            else min.Y = max.Y = a;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    /// <summary>A tap moves the value to the tapped place.</summary>
    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) MoveTo(data.Position);
    }

    /// <summary>Dragging moves the value with the pointer.</summary>
    public virtual void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) MoveTo(data.Position);
    }

    /// <summary>The slider takes drags that begin on it.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData data)
    {
    }

    private void MoveTo(Vector2 screen)
    {
        var area = (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        if (!RectTransformUtility.ScreenPointToLocalPoint(area, screen, out var local)) return;
        var r = area.Rect;
        var axis = AxisIndex;
        var size = axis == 0 ? r.Width : r.Height;
        if (size <= 0f) return;
        var n = Math.Clamp(((axis == 0 ? local.X - r.XMin : local.Y - r.YMin)) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1f - n : n;
    }
}
