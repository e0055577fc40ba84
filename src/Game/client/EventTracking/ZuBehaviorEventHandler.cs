namespace ZuEventSystem;

/// <summary>The behaviour stream: what the player does; uploaded four records at a time, trimmed of empty members.</summary>
public sealed class ZuBehaviorEventHandler
{
    public ZuBehaviorEventHandler() => Controller = new ZuEventsSendController<ZuBehaviorEventModel>(TriggerCount, new ZuBehaviorEventSender());

    public int TriggerCount { get; private set; } = 4;

    public ZuEventsSendController<ZuBehaviorEventModel> Controller { get; }

    public void ConfigSendingInterval(int count)
    {
        TriggerCount = count;
        Controller.TriggerCount = count;
    }

    public void TrackBehaviorEvent(ZuBehaviorEventModel record) => ZuEventTracker.Instance.AddRecord(Controller, record);

    public void AppEnterBackground() => Controller.SendCurrentEvents(true);

    public void SubmitRecords() => Controller.SendCurrentEvents(false);

    public sealed class ZuBehaviorEventSender : ZuEventsSendController<ZuBehaviorEventModel>.ZuEventsSender
    {
        public void SendEventsData(string batchJson, Action<bool> result) =>
            ZuEventUpload.Send<ZuBehaviorEventOperation, ZuBehaviorEventInput, ZuBehaviorEventOutput>(
                string.IsNullOrEmpty(batchJson) ? batchJson : ZuBehaviorBatchTrimmer.Trim(batchJson), result);

        /// <summary>Trimmed once, as it is recorded, so an upload does not parse its whole batch again.</summary>
        public byte[] RecordJson(ZuBehaviorEventModel record) => ZuBehaviorBatchTrimmer.WriteTrimmed(record);

        public void SendWireData(byte[] batchJson, Action<bool> result) =>
            ZuEventUpload.Send<ZuBehaviorEventOperation, ZuBehaviorEventInput, ZuBehaviorEventOutput>(batchJson, result);
    }
}
