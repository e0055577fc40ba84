using System.Text.Json;
using NuboUnityNetwork;

namespace ZuEventSystem;

/// <summary>
/// Sends one exchange and reports exactly one outcome. A status of 200–299 or 304 is delivered whatever the body says;
/// a body that is not the answer's form gives an empty answer, and a non-zero status in it is only logged.
/// </summary>
public sealed class ZuEventRequest<TOperation, TInput, TOutput>
    where TOperation : ZuEventApiOperation, new() where TInput : ZuEventApiInput, new() where TOutput : ZuEventApiOutput, new()
{
    public ZuEventApi<TOperation, TInput, TOutput> api = new();

    public string Request(RequestSuccess<TOutput>? onSuccess, RequestFail? onFail) =>
        api.operation.Method == ZuEventNetworkConst.POST ? PostRequst(onSuccess, onFail) : GetRequst(onSuccess, onFail);

    private string PostRequst(RequestSuccess<TOutput>? onSuccess, RequestFail? onFail) =>
        ZuEventNetworkManager.Instance.Post(api.operation.Address, ZuEventJson.Write(new Body(api.input.data)), text => Answered(text, onSuccess), e => onFail?.Invoke(e));

    private string GetRequst(RequestSuccess<TOutput>? onSuccess, RequestFail? onFail) =>
        ZuEventNetworkManager.Instance.Get(api.operation.Address, text => Answered(text, onSuccess), e => onFail?.Invoke(e));

    private void Answered(string text, RequestSuccess<TOutput>? onSuccess)
    {
        var output = new TOutput();
        try
        {
            output = ZuEventJson.Read<TOutput>(text) ?? output;
        }
        catch (JsonException)
        {
        }
        if (output.status != 0)
            Log.Warn("ZuEventSystemLogger: the collector answered " + api.operation.Route + " with status " + output.status.ToString(CultureInfo.InvariantCulture));
        api.output = output;
        onSuccess?.Invoke(output);
    }

    private sealed record Body(string data);
}
