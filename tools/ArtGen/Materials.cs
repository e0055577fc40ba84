using System.Text;

namespace ArtGen;

/// <summary>
/// Material presets (".mat.json", read by the engine's resource store): the flowing light of the boosted stations,
/// the map pin highlights, the conveyor's scroll and the grey of a disabled picture.
/// </summary>
internal static class Materials
{
    /// <summary>Folder of the packaged materials below the assets root.</summary>
    public const string Folder = "Material/Shader";

    /// <summary>Every preset by name, with its file text.</summary>
    public static IReadOnlyList<(string Name, string Json)> All { get; } = new List<(string, string)>
    {
        // The elevator cab frame while its boost runs: a quick white band.
        ("FlowLight", Flow(1.4f, 0.18f, 0.6f, "#ffffffb0")),
        // The floor's warehouse while the worker boost runs: a warm golden band.
        ("FlowLight_Goods", Flow(1.2f, 0.22f, 0.7f, "#fff0a0b8")),
        // The cashier desk while the checkout boost runs.
        ("FlowLight_Desk", Flow(1.2f, 0.2f, 0.7f, "#fffbe0b0")),
        // The selected map pin's background: the backend has no outline effect, so a slow soft sheen marks it instead.
        ("OutlineEx", Flow(0.6f, 0.3f, 1.2f, "#fff6c070")),
        // The other map pins flash towards white when tapped; "_Lerp" is driven by the pin.
        ("ColorLerp", "{\n  \"effect\": \"ColorLerp\",\n  \"floats\": { \"_Lerp\": 0 },\n  \"colors\": { \"_LerpColor\": \"#ffffff\" }\n}\n"),
        // The conveyor belt: its 256-pixel tile repeated twice along the belt; "_OffsetX" is driven every fixed step.
        ("ScrollOffset_Conveyor", "{\n  \"effect\": \"ScrollOffset\",\n  \"floats\": { \"_Rate\": 2, \"_OffsetX\": 0 }\n}\n"),
        // A disabled station or button drawn in greys.
        ("Grey", "{\n  \"effect\": \"Grey\",\n  \"floats\": { \"_GreyAmount\": 1 }\n}\n"),
    };

    /// <summary>Writes every preset; returns how many.</summary>
    public static int Write(string root)
    {
        var folder = Path.Combine(root, Folder);
        Directory.CreateDirectory(folder);
        foreach (var (name, json) in All)
            File.WriteAllText(Path.Combine(folder, name + ".mat.json"), json, new UTF8Encoding(false));
        return All.Count;
    }

    private static string Flow(float speed, float width, float interval, string color) =>
        "{\n  \"effect\": \"FlowLight\",\n  \"floats\": { \"_FlowSpeed\": " + F(speed) + ", \"_FlowWidth\": " + F(width) +
        ", \"_FlowInterval\": " + F(interval) + " },\n  \"colors\": { \"_FlowColor\": \"" + color + "\" }\n}\n";

    private static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
