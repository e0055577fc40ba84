namespace ZuEventSystem;

/// <summary>
/// What every stream handler is: a trigger count and the send controller it drives, the sends the scheduler asks for,
/// and the hand-off of a finished record to the tracker.
/// </summary>
public abstract class ZuEventStreamHandler<T> where T : ZuEventModel
{
    protected ZuEventStreamHandler(int triggerCount, ZuEventsSendController<T>.ZuEventsSender sender)
    {
        TriggerCount = triggerCount;
        Controller = new ZuEventsSendController<T>(triggerCount, sender);
    }

    public int TriggerCount { get; private set; }

    public ZuEventsSendController<T> Controller { get; }

    public void ConfigSendingInterval(int count)
    {
        TriggerCount = count;
        Controller.TriggerCount = count;
    }

    public void AppEnterBackground() => Controller.SendCurrentEvents(true);

    public void SubmitRecords() => Controller.SendCurrentEvents(false);

    protected void AddRecord(T record) => ZuEventTracker.Instance.AddRecord(Controller, record);
}
