namespace ZuEventSystem;

/// <summary>What the three senders share: an empty batch is delivered without traffic, any other is encrypted and posted once.</summary>
public static class ZuEventUpload
{
    public static void Send<TOperation, TInput, TOutput>(string? batchJson, Action<bool> result)
        where TOperation : ZuEventApiOperation, new() where TInput : ZuEventApiInput, new() where TOutput : ZuEventApiOutput, new()
    {
        if (string.IsNullOrEmpty(batchJson))
        {
            result(true);
            return;
        }
        var request = new ZuEventRequest<TOperation, TInput, TOutput>();
        request.api.input.data = SimpleEncryption.EncryptString(batchJson);
        request.Request(_ => result(true), _ => result(false));
    }
}
