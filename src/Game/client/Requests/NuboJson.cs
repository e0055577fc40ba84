using System.Text.Json;

namespace NuboUnityNetwork;

/// <summary>
/// The one JSON mapping of the server client: members by their exact names, public fields included, absent values
/// written as null, enumerations as numbers. A value of the wrong JSON type makes the whole text unreadable.
/// </summary>
public static class NuboJson
{
    /// <summary>The options every body, reply and saved copy is read and written with.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        PropertyNamingPolicy = null,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    /// <summary>The JSON text of a value, written by its actual type.</summary>
    public static string Write(object? value) => value == null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>Reads a text; throws <see cref="JsonException"/> when it is not readable as T, and gives null for the text null.</summary>
    public static T? Read<T>(string text) where T : class => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Reads a text, or gives null when it is empty or unreadable (then the reason goes to the log under the given words).</summary>
    public static T? TryRead<T>(string? text, string what) where T : class
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return Read<T>(text);
        }
        catch (JsonException e)
        {
            Log.Warn(what + e.Message);
            return null;
        }
    }

    /// <summary>Writes a value's JSON text under a settings key; a failure is logged under the given words and changes nothing in memory.</summary>
    public static void SaveTo(string key, object value, string what)
    {
        try
        {
            if (!GameUtil.GameSettings.SetString(key, Write(value))) Log.Warn(what + "the settings file was not written");
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            Log.Exception(e, what);
        }
    }
}
