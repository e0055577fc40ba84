/*
 * Turns a batch, given as text or as UTF-8 bytes, into encrypted Base64 and hands it to a new
 * ZuEventRequest, whose outcome comes back as true or false; the type arguments alone choose the
 * route.
 */
namespace ZuEventSystem;

/// <summary>What the three senders share: an empty batch is delivered without traffic, any other is encrypted and posted once.</summary>
public static class ZuEventUpload
{
    public static void Send<TOperation, TInput, TOutput>(string? batchJson, Action<bool> result)
        where TOperation : ZuEventApiOperation, new() where TInput : ZuEventApiInput, new() where TOutput : ZuEventApiOutput, new()
    {
        // Here result runs before Send returns and no event key is needed, so a caller must be
        // ready for a synchronous answer.
        if (string.IsNullOrEmpty(batchJson))
        {
            result(true);
            return;
        }
        // Throws InvalidOperationException when no event key is set; result is then not called.
        Post<TOperation, TInput, TOutput>(SimpleEncryption.EncryptString(batchJson), result);
    }

    /// <summary>The same for a batch already in UTF-8.</summary>
    public static void Send<TOperation, TInput, TOutput>(byte[] batchJson, Action<bool> result)
        where TOperation : ZuEventApiOperation, new() where TInput : ZuEventApiInput, new() where TOutput : ZuEventApiOutput, new()
    {
        if (batchJson.Length == 0)
        {
            result(true);
            return;
        }
        Post<TOperation, TInput, TOutput>(SimpleEncryption.EncryptBytes(batchJson), result);
    }

    private static void Post<TOperation, TInput, TOutput>(string data, Action<bool> result)
        where TOperation : ZuEventApiOperation, new() where TInput : ZuEventApiInput, new() where TOutput : ZuEventApiOutput, new()
    {
        var request = new ZuEventRequest<TOperation, TInput, TOutput>();
        request.api.input.data = data;
        // True follows from the HTTP status alone; a non-zero status inside the answer's body
        // still counts as delivered.
        request.Request(_ => result(true), _ => result(false));
    }
}
