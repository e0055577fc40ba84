/*
 * Takes encrypted event batches and files them in the ledger, with scripted faults for testing how
 * a client copes. Receive reads the body, asks the options for a fault, decrypts and checks the
 * batch, records it through the store and then answers. Faults fall into two groups: some answer
 * before the batch is decrypted and leave no record, the others change only the answer after the
 * batch is recorded.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DevServer;

/// <summary>
/// The event collector's three routes: the "data" member is decrypted with the configured key (AES-128, ECB, PKCS7 under
/// Base64) and each record of the batch goes to the ledger under the stream, the batch's session and its local id.
/// </summary>
public sealed class EventRoutes
{
    private readonly DevStore _store;
    private readonly DevServerOptions _options;

    public EventRoutes(DevStore store, DevServerOptions options)
    {
        _store = store;
        _options = options;
    }

    public static readonly IReadOnlyDictionary<string, string> Streams = new Dictionary<string, string>
    {
        ["/v2/in-app-liquidate"] = "monetization",
        ["/v2/in-app-behavior"] = "behavior",
        ["/v2/in-app-ad"] = "ad",
    };

    public async Task<IResult> Receive(HttpContext context, string stream)
    {
        // The key's ASCII bytes become the AES-128 key in Decrypt, so it must have 16 characters.
        if (_options.EventKey.Length != 16) return DevServerApp.Refused(404, "no event key is configured");
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer);
        var fault = _options.EventFaults?.Invoke(stream) ?? DevEventFault.None;
        if (fault is DevEventFault.ServerError) return DevServerApp.Refused(500, "scripted fault");
        if (fault is DevEventFault.NotFound) return DevServerApp.Refused(404, "scripted fault");
        // The batch is not recorded here; a null answer makes Late end with 504.
        if (fault is DevEventFault.Hang) return await Late(context, null);
        JsonObject? batch;
        try
        {
            var data = DevServerApp.Text(DevServerApp.ParseObject(buffer.ToArray()), "data");
            // Bad Base64 throws FormatException and failed padding, the usual sign of a wrong key,
            // throws CryptographicException. Text that decrypts but is no JSON object is caught by
            // the null check below.
            batch = DevServerApp.ParseObject(Encoding.UTF8.GetBytes(Decrypt(data)));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return DevServerApp.Refused(400, "the body is not an encrypted batch");
        }
        if (batch == null) return DevServerApp.Refused(400, "the body is not an encrypted batch");
        if (batch["events"] is not JsonArray events) return DevServerApp.Refused(400, "the batch has no events");
        // The whole batch is checked before any of it is kept: a refused batch leaves nothing behind.
        var records = new List<(long, string, string)>();
        foreach (var e in events)
        {
            if (e is not JsonObject record) return DevServerApp.Refused(400, "an event is not a JSON object");
            if (DevServerApp.Integer(record["custom_local_event_id"]) is not { } id) return DevServerApp.Refused(400, "an event has no whole-number custom_local_event_id");
            records.Add((id, DevServerApp.Text(record, "event_name"), record.ToJsonString()));
        }
        var session = DevServerApp.Text(batch, "session");
        await _store.RecordEventsAsync(stream, session, records);
        if (_options.LogRequests) Console.WriteLine("  " + stream + " " + session + ": " + string.Join(", ", records.Select(r => r.Item1 + " " + r.Item2)));
        // The ledger already holds the batch at this point. A client that takes one of these
        // answers for a failure and sends again delivers the same ids twice, which the ledger
        // entry's Copies count can show.
        return fault switch
        {
            DevEventFault.RecordedThenError => DevServerApp.Refused(500, "scripted fault after recording"),
            DevEventFault.RecordedThenHang => await Late(context, DevServerApp.Json(Answer(0))),
            DevEventFault.NotJson => Results.Text("thanks", "text/plain"),
            DevEventFault.StatusInBody => DevServerApp.Json(Answer(7)),
            _ => DevServerApp.Json(Answer(0)),
        };
    }

    /// <summary>
    /// Status 0 gives "ok"; another value, such as the 7 above, puts the failure in the body
    /// instead of the HTTP status.
    /// </summary>
    private static JsonObject Answer(int status) => new() { ["status"] = status, ["msg"] = status == 0 ? "ok" : "scripted status" };

    // Answers after the client's time-out, or not at all when the client hangs up first.
    private async Task<IResult> Late(HttpContext context, IResult? answer)
    {
        try
        {
            // A client that hangs up cancels the delay, and the empty catch lets the method finish
            // normally.
            await Task.Delay(_options.HangFor, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
        }
        return answer ?? DevServerApp.Refused(504, "too late");
    }

    private string Decrypt(string base64)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(_options.EventKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }
}
