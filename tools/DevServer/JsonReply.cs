using System.Text.Json;
using System.Text.Json.Nodes;

namespace DevServer;

/// <summary>A JSON answer made into text only when it is sent: a handler's step that holds the writer's turn ends before.</summary>
internal sealed class JsonReply(JsonNode node) : IResult
{
    public Task ExecuteAsync(HttpContext context)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(node);
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = bytes.Length;
        return context.Response.Body.WriteAsync(bytes).AsTask();
    }
}
