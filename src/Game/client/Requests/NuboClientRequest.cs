using System.Reflection;

namespace NuboUnityNetwork;

/// <summary>
/// One single-use call to the game server: picks the base address of the build, sets the common headers, writes the
/// body, signs POSTs, sends through the transport and parses the reply into a new output object. A reply that cannot be
/// read as the output goes to the failure path and reaches no cache.
/// </summary>
public sealed class NuboClientRequest<TOperation, TInput, TOutput>
    where TOperation : NuboAPIOperation
    where TInput : NuboAPIInput, new()
    where TOutput : class, new()
{
    // A reply model without members takes an empty reply (204) as success.
    private static readonly bool OutputHasNoMembers =
        typeof(TOutput).GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0 &&
        typeof(TOutput).GetProperties(BindingFlags.Public | BindingFlags.Instance).Length == 0;

    public NuboClientRequest(TOperation operation)
    {
        API = new NuboAPI<TOperation, TInput, TOutput>(operation);
        configHttpHeader();
    }

    /// <summary>The operation, the body and the reply model.</summary>
    public NuboAPI<TOperation, TInput, TOutput>? API { get; }

    /// <summary>The body to fill before sending.</summary>
    public TInput Input => API!.input;

    /// <summary>The base address of the build followed by the operation's route.</summary>
    public string path => apiDomain + API!.operation.route;

    /// <summary>The development base in a debug build, else the production base.</summary>
    public static string apiDomain => NuboAPIBaseHelper.apiDomain;

    /// <summary>Sets the headers every later request carries: the JSON content type, the client's name and version.</summary>
    public void configHttpHeader() => NetworkManager.Instance.ConfigHTTPHeader(new Dictionary<string, string>
    {
        ["Content-Type"] = "application/json",
        ["Client-Name"] = NuboAPIBaseHelper.nubo_client_name ?? "",
        ["Client-Version"] = Game.GameInfo.Version,
    });

    /// <summary>
    /// Sends the request; exactly one of the callbacks runs later, on the main thread. Throws when the client name is not
    /// configured (nothing is sent); offline, the failure comes at once through the queue.
    /// </summary>
    public string Request(RequestSuccess<TOutput>? onSuccess, RequestFail? onFail)
    {
        if (API == null) throw new InvalidOperationException("NuboNewwork: NuboAPI is a must before sending request");
        if (NuboAPIBaseHelper.nubo_client_name == null) throw new InvalidOperationException("NuboNewwork: Client Name must be configured");
        var name = typeof(TOperation).Name;
        var events = NuboNetworkEventHelper.Instance;
        void Success(TOutput output)
        {
            events.logNetworkRequest(name, "success");
            onSuccess?.Invoke(output);
        }
        void Fail(NetworkError error)
        {
            events.logNetworkRequest(name, error.ToString());
            onFail?.Invoke(error);
        }
        if (NuboAPIBaseHelper.IsOffline) return NetworkManager.Instance.Refuse(NetworkError.Offline, Fail);
        return string.Equals(API.operation.method, "POST", StringComparison.Ordinal) ? PostRequst(Success, Fail) : GetRequst(Success, Fail);
    }

    /// <summary>Writes the body, signs it into the address's only query parameter and posts exactly those bytes.</summary>
    public string PostRequst(Action<TOutput> onSuccess, OnFail onFail)
    {
        var body = NuboJson.Write(Input);
        Log.Debug("post request body " + body);
        var url = new UriBuilder(path).Encrpt(body).Uri.AbsoluteUri;
        return NetworkManager.Instance.Send(HttpMethod.Post, url, NetworkExtensions.GetUtfBytes(body), Parsed(onSuccess, onFail), onFail);
    }

    /// <summary>Gets the address as it stands, query included; no body, no signature.</summary>
    public string GetRequst(Action<TOutput> onSuccess, OnFail onFail) =>
        NetworkManager.Instance.Send(HttpMethod.Get, path, null, Parsed(onSuccess, onFail), onFail);

    /// <summary>The reply model of a reply text, or null with the reason when the text is not one.</summary>
    internal static TOutput? Parse(string text, out string? why)
    {
        why = null;
        if (OutputHasNoMembers && string.IsNullOrWhiteSpace(text)) return new TOutput();
        try
        {
            var parsed = NuboJson.Read<TOutput>(text);
            if (parsed == null) why = "the reply is null";
            return parsed;
        }
        catch (Exception e)
        {
            // Whatever the reader throws ends as this request's failure, never in the frame loop.
            why = e.Message;
            return null;
        }
    }

    private static Action<string, int> Parsed(Action<TOutput> onSuccess, OnFail onFail) => (text, status) =>
    {
        var output = Parse(text, out var why);
        if (output == null) onFail(new NetworkError(ErrorState.Error, status, "Reply could not be read: " + why));
        else onSuccess(output);
    };
}
