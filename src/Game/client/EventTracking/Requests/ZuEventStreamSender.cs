namespace ZuEventSystem;

/// <summary>A stream's sender: its batches go to the collector through the stream's own operation and messages.</summary>
public abstract class ZuEventStreamSender<T, TOperation, TInput, TOutput> : ZuEventsSendController<T>.ZuEventsSender
    where T : ZuEventModel
    where TOperation : ZuEventApiOperation, new()
    where TInput : ZuEventApiInput, new()
    where TOutput : ZuEventApiOutput, new()
{
    public virtual void SendEventsData(string batchJson, Action<bool> result) => ZuEventUpload.Send<TOperation, TInput, TOutput>(batchJson, result);

    public virtual byte[] RecordJson(T record) => ZuEventJson.WriteBytes(record);

    public void SendWireData(byte[] batchJson, Action<bool> result) => ZuEventUpload.Send<TOperation, TInput, TOutput>(batchJson, result);
}
