namespace RavoView;

/// <summary>The full-screen dimming of the forced guide, leaving a rounded rectangle around the step's target clear.</summary>
public sealed class RoundRectGuidanceController : Behaviour
{
    /// <summary>The rectangle to leave clear; anchored at the top centre of a parent spanning the usable screen. Null dims nothing.</summary>
    public RectTransform? Target;

    private Material? _material;

    /// <summary>The dimming material, once the first <see cref="Init"/> has taken it from the image.</summary>
    public Material? CutoutMaterial => _material;

    /// <summary>Sets the clear rectangle from <see cref="Target"/> and the corner radius.</summary>
    public void Init(int round)
    {
        if (_material == null)
        {
            var image = GetComponent<Image>();
            _material = image?.Material ?? new Material(Material.CutoutDim);
            if (image != null) image.Material = _material;
        }
        var screen = Runtime.Current.Screen;
        var top = SafeAreaUtil.TopSafeAreaHeight;
        var bottom = SafeAreaUtil.BottomSafeAreaHeight;
        var h = (float)screen.Height / screen.Width * 1080f - top - bottom;
        if (Target == null)
        {
            _material.SetVector("_Center", Vector4.Zero);
            _material.SetFloat("_SliderX", 1080f);
            _material.SetFloat("_SliderY", h);
            _material.SetFloat("_SliderR", 0f);
            return;
        }
        var x = MathF.Truncate(Target.LocalPosition.X);
        var y = MathF.Truncate(h / 2f + Target.AnchoredPosition.Y - (top - bottom) / 2f);
        _material.SetVector("_Center", new Vector4(x, y, 0f, 0f));
        _material.SetFloat("_SliderX", MathF.Truncate(Target.SizeDelta.X));
        _material.SetFloat("_SliderY", MathF.Truncate(Target.SizeDelta.Y));
        _material.SetFloat("_SliderR", round);
    }
}
