using System.Text.Json;
using System.Text.Json.Serialization;

namespace NuboClient;

/// <summary>
/// Reads a waterfall of the remote configuration so that one odd element cannot cost the whole configuration: texts are
/// kept, any other element (a number, a list, an object) is kept as its JSON text for the converter to leave out, and a
/// value that is not a list reads as no list.
/// </summary>
public sealed class NuboWaterfallListConverter : JsonConverter<List<string>>
{
    public override List<string>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Array)
        {
            Log.Warn("a waterfall of the mediation config is not a list; read as empty");
            return null;
        }
        var list = new List<string>();
        foreach (var element in root.EnumerateArray())
        {
            list.Add(element.ValueKind switch
            {
                JsonValueKind.String => element.GetString()!,
                JsonValueKind.Null => null!,
                _ => element.GetRawText(),
            });
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<string> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var text in value) writer.WriteStringValue(text);
        writer.WriteEndArray();
    }
}
