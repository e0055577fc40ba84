using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZuEventSystem;

/// <summary>The event service's JSON: public fields by their exact names in declaration order, base members first, compact.</summary>
public static class ZuEventJson
{
    // A number that overflowed to infinity must not make a whole batch unwritable.
    public static readonly JsonSerializerOptions Options = new(ZuEventJsonContext.Default.Options)
    {
        TypeInfoResolver = System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(ZuEventJsonContext.Default,
            new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static byte[] WriteBytes<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>Reads a text; throws <see cref="JsonException"/> when it is not readable as T.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
