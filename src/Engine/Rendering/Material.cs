using System.Numerics;

namespace Engine.Rendering;

/// <summary>A named effect with shader parameters ("_Rate", "_OffsetX", ...) that the backend knows how to draw.</summary>
public sealed class Material
{
    /// <summary>A bright band sweeping across the image.</summary>
    public const string FlowLight = "FlowLight";

    /// <summary>The texture scrolled sideways: "_Rate" repeats across the quad, "_OffsetX" shifts (0 to 1).</summary>
    public const string ScrollOffset = "ScrollOffset";

    /// <summary>Everything dimmed except a rounded rectangle: "_Center" (x, y relative to the quad's centre), "_SliderX", "_SliderY", "_SliderR".</summary>
    public const string CutoutDim = "CutoutDim";

    /// <summary>The image drawn in greys.</summary>
    public const string Grey = "Grey";

    /// <summary>The image's colour blended towards "_LerpColor" by "_Lerp".</summary>
    public const string ColorLerp = "ColorLerp";

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Vector4> _vectors = new();

    /// <summary>A material of an effect with that effect's starting parameters.</summary>
    public Material(string effect)
    {
        Effect = effect;
        Name = effect;
        SetDefaults();
    }

    /// <summary>A copy of another material: same effect and parameter values, changed independently afterwards.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Effect = source.Effect;
        Name = source.Name;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
    }

    /// <summary>Which effect the backend draws, e.g. "FlowLight", "ScrollOffset", "CutoutDim", "Grey", "ColorLerp".</summary>
    public string Effect { get; }

    /// <summary>The material's name (its resource name when loaded, else the effect's).</summary>
    public string Name { get; set; }

    /// <summary>Counts parameter changes, so a backend can skip re-uploading unchanged values.</summary>
    public int Version { get; private set; }

    private static long _made;

    /// <summary>Tells this material from every other made in the run (with <see cref="Version"/>: its look at a moment).</summary>
    public long Serial { get; } = Interlocked.Increment(ref _made);

    /// <summary>
    /// Whether the look stands still around this moment, its parameters unchanged: every effect but the sweeping band
    /// always does; the band sweeps for 1 / "_FlowSpeed" seconds, then rests off the image for "_FlowInterval" seconds
    /// (the clock wrapping every hour), and counts as still only a little inside the rest, as a shader reads the time
    /// at single precision.
    /// </summary>
    public bool IsStillAt(double seconds)
    {
        if (Effect != FlowLight) return true;
        var speed = MathF.Max(GetFloat("_FlowSpeed", 1f), 0.001f);
        var period = 1f / speed + MathF.Max(GetFloat("_FlowInterval", 1.5f), 0f);
        var t = (float)(seconds % 3600.0) % period * speed;
        return t > 1.01f && t < period * speed - 0.01f;
    }

    /// <summary>Sets a number parameter such as "_Rate".</summary>
    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    /// <summary>A number parameter, or the fallback when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Whether a number parameter has been set.</summary>
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>Sets a colour parameter.</summary>
    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>A colour parameter, or the fallback when it was never set.</summary>
    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Sets a four-component parameter such as "_Center".</summary>
    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    /// <summary>A four-component parameter, or the fallback when it was never set.</summary>
    public Vector4 GetVector(string name, Vector4 fallback = default) => _vectors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Whether a parameter of any kind has been set under the name.</summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name);

    /// <summary>The values an effect starts with, so a fresh material draws sensibly before the game sets anything.</summary>
    private void SetDefaults()
    {
        switch (Effect)
        {
            case FlowLight:
                _floats["_FlowSpeed"] = 1f; // sweeps a second
                _floats["_FlowWidth"] = 0.15f; // band width as a fraction of the image
                _floats["_FlowInterval"] = 1.5f; // pause between sweeps, in seconds
                _colors["_FlowColor"] = new Color(1f, 1f, 1f, 0.6f);
                break;
            case ScrollOffset:
                _floats["_Rate"] = 1f;
                _floats["_OffsetX"] = 0f;
                break;
            case CutoutDim:
                _vectors["_Center"] = Vector4.Zero;
                _floats["_SliderX"] = 0f;
                _floats["_SliderY"] = 0f;
                _floats["_SliderR"] = 0f;
                break;
            case Grey:
                _floats["_GreyAmount"] = 1f;
                break;
            case ColorLerp:
                _floats["_Lerp"] = 0f;
                _colors["_LerpColor"] = Color.White;
                break;
        }
    }

    public override string ToString() => "Material " + Name + " (" + Effect + ")";
}
