using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZuEventSystem;

/// <summary>The event service's JSON: public fields by their exact names in declaration order, base members first, compact.</summary>
public static class ZuEventJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        // A number that overflowed to infinity must not make a whole batch unwritable.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = false,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static byte[] WriteBytes<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>Reads a text; throws <see cref="JsonException"/> when it is not readable as T.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
