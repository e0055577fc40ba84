using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ZuEventSystem;

/// <summary>
/// Leaves out of every record of a behaviour batch the members that say nothing: false, empty texts, zeros, null,
/// arrays and objects. The batch's own members stay as they are. Works in one pass over the text.
/// </summary>
public static class ZuBehaviorBatchTrimmer
{
    public static string Trim(string batchJson)
    {
        var input = Encoding.UTF8.GetBytes(batchJson);
        var output = new ArrayBufferWriter<byte>(input.Length);
        var reader = new Utf8JsonReader(input);
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { SkipValidation = false }))
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a batch is a JSON object");
            writer.WriteStartObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isEvents = reader.ValueTextEquals("events"u8);
                var name = reader.GetString()!;
                reader.Read();
                if (isEvents && reader.TokenType == JsonTokenType.StartArray)
                {
                    writer.WriteStartArray(name);
                    while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    {
                        if (reader.TokenType == JsonTokenType.StartObject) TrimRecord(ref reader, writer);
                        else writer.WriteNullValue();
                    }
                    writer.WriteEndArray();
                    continue;
                }
                writer.WritePropertyName(name);
                CopyValue(ref reader, writer);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(output.WrittenSpan);
    }

    // The same members left out while a record is written, so a record is never written whole and parsed again: false
    // and zeros (also -0) are the members' defaults, and empty texts are left out by name.
    private static readonly JsonSerializerOptions TrimmedOptions = new(ZuEventJson.Options)
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingDefault,
        TypeInfoResolver = ZuEventJson.Options.TypeInfoResolver!.WithAddedModifier(info =>
        {
            if (info.Type != typeof(ZuBehaviorEventModel)) return;
            foreach (var member in info.Properties)
                if (member.PropertyType == typeof(string)) member.ShouldSerialize = static (_, value) => value is string { Length: > 0 };
        }),
    };

    /// <summary>One record's UTF-8 JSON as <see cref="Trim"/> leaves it inside a batch.</summary>
    public static byte[] WriteTrimmed(ZuBehaviorEventModel record) => JsonSerializer.SerializeToUtf8Bytes(record, TrimmedOptions);

    private static void TrimRecord(ref Utf8JsonReader reader, Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.ValueSpan;
            var escaped = reader.ValueIsEscaped;
            var text = escaped ? reader.GetString() : null;
            reader.Read();
            switch (reader.TokenType)
            {
                case JsonTokenType.True:
                    Name(writer, name, text);
                    writer.WriteBooleanValue(true);
                    break;
                case JsonTokenType.String when reader.ValueSpan.Length > 0:
                    Name(writer, name, text);
                    if (reader.ValueIsEscaped) writer.WriteStringValue(reader.GetString());
                    else writer.WriteStringValue(reader.ValueSpan);
                    break;
                case JsonTokenType.Number when !IsZero(ref reader):
                    Name(writer, name, text);
                    writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    reader.Skip();
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static void Name(Utf8JsonWriter writer, ReadOnlySpan<byte> raw, string? unescaped)
    {
        if (unescaped != null) writer.WritePropertyName(unescaped);
        else writer.WritePropertyName(raw);
    }

    private static bool IsZero(ref Utf8JsonReader reader) => reader.TryGetDouble(out var d) && d == 0;

    private static void CopyValue(ref Utf8JsonReader reader, Utf8JsonWriter writer)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        doc.RootElement.WriteTo(writer);
    }
}
