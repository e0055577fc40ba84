namespace ZuEventSystem;

/// <summary>One stream's batch: the common header, then its records in recording order.</summary>
public sealed class ZuEventBatchedEventsModel<T> : ZuEventBaseData where T : ZuEventModel
{
    public List<T> events = new();
}
