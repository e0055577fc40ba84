/*
 * Builds a Material from JSON text, copying three optional property groups onto it once the
 * required effect name is found. Without that name it logs an error and yields null. Malformed
 * JSON throws instead, which ResourceStore.Read turns into a log line and a null.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>Reads a material file: { "effect": "FlowLight", "floats": { "_Rate": 2 }, "colors": { "_Color": "#ffffff80" }, "vectors": { "_Center": [0, 0, 0, 0] } }.</summary>
internal static class MaterialReader
{
    public static Material? Parse(string json, string name)
    {
        using var doc = Json.Parse(json);
        var root = doc.RootElement;
        var effect = Json.String(root, "effect");
        if (string.IsNullOrEmpty(effect))
        {
            Log.Error("material " + name + " names no effect");
            return null;
        }
        var m = new Material(effect) { Name = name };
        // TryGetProperty throws on a non-object, but a root that gave an effect name must be an
        // object. An unreadable float is still set, as 0.
        if (root.TryGetProperty("floats", out var floats) && floats.ValueKind == JsonValueKind.Object)
            foreach (var p in floats.EnumerateObject())
                m.SetFloat(p.Name, Json.AsFloat(p.Value, 0f));
        // Unlike floats, a colour that is no string or does not parse is skipped, leaving that
        // property unset.
        if (root.TryGetProperty("colors", out var colors) && colors.ValueKind == JsonValueKind.Object)
            foreach (var p in colors.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String && Color.TryParseHtml(p.Value.GetString(), out var c))
                    m.SetColor(p.Name, c);
        if (root.TryGetProperty("vectors", out var vectors) && vectors.ValueKind == JsonValueKind.Object)
            foreach (var p in vectors.EnumerateObject())
            {
                // Gives four numbers whatever the file holds: [1, 2] becomes 1, 2, 0, 0, and a
                // non-array becomes four zeros.
                var v = Json.Vector(vectors, p.Name, 4);
                m.SetVector(p.Name, new Vector4(v[0], v[1], v[2], v[3]));
            }
        return m;
    }
}
