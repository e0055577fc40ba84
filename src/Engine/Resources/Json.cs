/*
 * Reads optional manifest members so that a missing name, a parent that is not an object or a
 * value of the wrong kind gives null or the caller's fallback instead of an exception. Parse makes
 * the document, and the elements handed to the readers are usable only until it is disposed. Float
 * and Vector both convert through AsFloat, so they accept the same spellings of a number.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Resources;

/// <summary>Small tolerant readers over JSON elements for the asset manifests.</summary>
internal static class Json
{
    public static string? String(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static float Float(JsonElement e, string name, float fallback) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) ? AsFloat(v, fallback) : fallback;

    public static bool Bool(JsonElement e, string name, bool fallback) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.GetBoolean()
            : fallback;

    public static float AsFloat(JsonElement v, float fallback)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d)) return (float)d;
        // A quoted number counts too, read the same under any system culture: "1.5" gives 1.5,
        // while "1,5" gives the fallback.
        if (v.ValueKind == JsonValueKind.String &&
            float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        return fallback;
    }

    /// <summary>An array of numbers of a given length; missing entries take the fallback.</summary>
    public static float[] Vector(JsonElement e, string name, int length, float fallback = 0f)
    {
        var result = new float[length];
        Array.Fill(result, fallback);
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array) return result;
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // Surplus entries are dropped, and a short array keeps the prefilled tail: [0.2] with
            // length 2 and fallback 0.5 gives 0.2, 0.5.
            if (i >= length) break;
            result[i++] = AsFloat(item, fallback);
        }
        return result;
    }

    /// <summary>
    /// Comments and trailing commas are tolerated, but other malformed text throws JsonException.
    /// The caller disposes the result.
    /// </summary>
    public static JsonDocument Parse(string json) =>
        JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
}
