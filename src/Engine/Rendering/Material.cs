namespace Engine.Rendering;

/// <summary>A named effect with shader parameters ("_Rate", "_OffsetX", ...) that the backend knows how to draw.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();

    public Material(string effect) => Effect = effect;

    /// <summary>Which effect the backend draws, e.g. "FlowLight", "ScrollOffset", "CutoutDim", "Grey", "ColorLerp".</summary>
    public string Effect { get; }

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;
}
