namespace ZuEventSystem;

/// <summary>The behaviour stream: what the player does; uploaded four records at a time, trimmed of empty members.</summary>
public sealed class ZuBehaviorEventHandler : ZuEventStreamHandler<ZuBehaviorEventModel>
{
    public ZuBehaviorEventHandler() : base(4, new ZuBehaviorEventSender())
    {
    }

    public void TrackBehaviorEvent(ZuBehaviorEventModel record) => AddRecord(record);

    public sealed class ZuBehaviorEventSender : ZuEventStreamSender<ZuBehaviorEventModel, ZuBehaviorEventOperation, ZuBehaviorEventInput, ZuBehaviorEventOutput>
    {
        public override void SendEventsData(string batchJson, Action<bool> result) =>
            base.SendEventsData(string.IsNullOrEmpty(batchJson) ? batchJson : ZuBehaviorBatchTrimmer.Trim(batchJson), result);

        /// <summary>Trimmed once, as it is recorded, so an upload does not parse its whole batch again.</summary>
        public override byte[] RecordJson(ZuBehaviorEventModel record) => ZuBehaviorBatchTrimmer.WriteTrimmed(record);
    }
}
