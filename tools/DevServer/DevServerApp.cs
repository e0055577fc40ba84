using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace DevServer;

/// <summary>
/// A stand-in for the game server for development and tests: every route the game's client knows, on loopback only,
/// with the signature of every POST checked over the bytes received. Users, wallets, user data and scores live in SQLite.
/// </summary>
public static class DevServerApp
{
    private const int MaxBodyBytes = 1024 * 1024;
    private const string BodyKey = "body";

    /// <summary>Builds the server; start it with StartAsync or Run.</summary>
    public static WebApplication Build(DevServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
            k.Listen(System.Net.IPAddress.Loopback, options.Port);
        });
        var app = builder.Build();
        var store = new DevStore(options.DatabasePath);
        app.Lifetime.ApplicationStopped.Register(store.Dispose);
        var remoteConfig = JsonNode.Parse(File.ReadAllText(options.RemoteConfigPath)) as JsonObject
                           ?? throw new InvalidDataException("the remote configuration is not a JSON object");
        var server = new Handlers(store, remoteConfig);
        var events = new EventRoutes(store, options);

        app.Use(async (context, next) =>
        {
            if (options.LogRequests) Console.WriteLine(context.Request.Method + " " + context.Request.Path);
            // The collector's uploads are encrypted, not signed.
            if (!HttpMethods.IsPost(context.Request.Method) || EventRoutes.Streams.ContainsKey(context.Request.Path.Value ?? ""))
            {
                await next(context);
                return;
            }
            var body = await ReadBody(context.Request);
            if (!RequestSignature.Matches(body, options.Salt, context.Request.Query["accesskey"].FirstOrDefault()))
            {
                context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                await context.Response.WriteAsync("bad signature");
                return;
            }
            JsonNode? json = null;
            if (body.Length > 0 && !TryParse(body, out json))
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                await context.Response.WriteAsync("the body is not JSON, or names a member twice");
                return;
            }
            context.Items[BodyKey] = json as JsonObject;
            await next(context);
        });

        app.MapPost("/user/{uid}", (HttpContext c, string uid) => server.User(Body(c), uid));
        app.MapGet("/kvr/sync_time/{uid}", (string uid) => Json(new JsonObject { ["utc_time"] = Now() }));
        app.MapPost("/bonus/video_bonus/{uid}", (HttpContext c, string uid) => server.VideoBonus(Body(c), uid));
        app.MapPost("/coins/cost/{uid}", (HttpContext c, string uid) => server.DeductCoins(Body(c), uid));
        app.MapGet("/kvr/game_event/event_feeds/{uid}", (string uid) => Json(new JsonObject { ["current_event"] = Handlers.DemoEvent() }));
        app.MapGet("/kvr/game_event/specific_event/{uid}", (string uid, string? event_id) => server.SpecificEvent(event_id));
        app.MapPost("/kvr/game_event/update_score/{uid}", (HttpContext c, string uid) => server.UpdateScore(Body(c), uid));
        app.MapGet("/kvr/game_event/leader_board/{uid}", (string uid, string? event_id, string? sub_event_id) =>
            server.LeaderBoard(uid, event_id, sub_event_id));
        app.MapGet("/kvr/user/user_data/{uid}", (string uid) => server.GetUserData(uid));
        app.MapPost("/kvr/user/upload_user_data/{uid}", (HttpContext c, string uid) => server.UploadUserData(Body(c), uid));
        app.MapPost("/wallet/refresh_status/{uid}", (string uid) => server.RefreshWallet(uid));
        app.MapPost("/wallet/claim_card/{uid}", (HttpContext c, string uid) => server.ClaimCard(Body(c), uid));
        app.MapPost("/wallet/get_code/{uid}", (HttpContext c, string uid) => server.CardCode(Body(c), uid));
        foreach (var (route, stream) in EventRoutes.Streams) app.MapPost(route, (Delegate)((HttpContext c) => events.Receive(c, stream)));
        return app;
    }

    /// <summary>The addresses the server listens on, once started.</summary>
    public static IReadOnlyList<string> Addresses(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];

    internal static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    internal static IResult Json(JsonNode node) => new JsonReply(node);

    internal static IResult Refused(int status, string why) => Results.Text(why, "text/plain", statusCode: status);

    internal static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    // The body of a POST, already read, checked by the signature step and parsed; null when it is not a JSON object.
    private static JsonObject? Body(HttpContext context) => context.Items[BodyKey] as JsonObject;

    // The body as received. It is read into one array of its announced length; one sent without a length, or longer than
    // the server takes, is read as it comes (and refused past the limit).
    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        if (request.ContentLength is { } length and <= MaxBodyBytes)
        {
            var bytes = new byte[length];
            await request.Body.ReadExactlyAsync(bytes);
            return bytes;
        }
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer);
        return buffer.ToArray();
    }

    // A member named twice is refused while parsing: which of the two would count is anyone's guess.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    // The bytes as one JSON value with no member named twice; false when they are not one.
    private static bool TryParse(ReadOnlySpan<byte> json, out JsonNode? node)
    {
        try
        {
            node = JsonNode.Parse(json, documentOptions: Strict);
            return true;
        }
        catch (JsonException)
        {
            node = null;
            return false;
        }
    }

    /// <summary>The bytes as a JSON object; null when they are not one (malformed, a member named twice, another kind of value).</summary>
    internal static JsonObject? ParseObject(ReadOnlySpan<byte> json) => TryParse(json, out var node) ? node as JsonObject : null;

    /// <summary>The member as a 32-bit whole number, as the game's models hold it; null when it is anything else.</summary>
    internal static int? Integer(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && Whole(v, out var n) && n is >= int.MinValue and <= int.MaxValue ? (int)n : null;

    internal static string Text(JsonNode? node, string name) =>
        node is JsonObject o && o[name] is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";

    internal static long Number(JsonNode? node, string name) =>
        node is JsonObject o && o[name] is JsonValue v && Whole(v, out var n) ? n : 0;

    // A whole number as a record holds it: read from text, or set by the server as an int or a long (a record kept in
    // memory holds the values a step set, not their text).
    private static bool Whole(JsonValue value, out long number)
    {
        if (value.TryGetValue(out number)) return true;
        if (!value.TryGetValue<int>(out var small)) return false;
        number = small;
        return true;
    }

    internal static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
