namespace ZuEventSystem;

/// <summary>The store's receipt of a one-time purchase, read by member name.</summary>
public sealed class ZuMonetizationIAPReceipt
{
    public string? Store;

    public string? TransactionID;

    public string? Payload;

    /// <summary>The purchase token inside the payload's "json", or the empty text when any step fails.</summary>
    public string GetPurchaseToken()
    {
        try
        {
            var payload = System.Text.Json.Nodes.JsonNode.Parse(Payload ?? "");
            var json = payload?["json"]?.GetValue<string>();
            return System.Text.Json.Nodes.JsonNode.Parse(json ?? "")?["purchaseToken"]?.GetValue<string>() ?? "";
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return "";
        }
    }
}
