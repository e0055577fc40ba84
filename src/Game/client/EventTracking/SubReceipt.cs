using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZuEventSystem;

/// <summary>A subscription receipt: its "Payload" text, whose "json" member holds the purchase data.</summary>
public sealed class SubReceipt
{
    public string? data;

    /// <summary>Reads the receipt JSON; throws <see cref="JsonException"/> when it is not a JSON object.</summary>
    public SubReceipt(string receipt)
    {
        var root = JsonNode.Parse(receipt) as JsonObject ?? throw new JsonException("the receipt is not a JSON object");
        if (root["Payload"] is JsonValue payload && payload.TryGetValue<string>(out var text)) data = text;
    }

    /// <summary>The purchase data as compact JSON; an empty one when the payload has no "json" member.</summary>
    public string ToJson()
    {
        var payload = JsonNode.Parse(data ?? throw new JsonException("the receipt has no payload")) as JsonObject
                      ?? throw new JsonException("the payload is not a JSON object");
        var sub = payload["json"] is JsonValue json && json.TryGetValue<string>(out var text)
            ? ZuEventJson.Read<SubData>(text) ?? new SubData()
            : new SubData();
        return ZuEventJson.Write(sub);
    }
}
