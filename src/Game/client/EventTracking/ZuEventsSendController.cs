using System.Text.Json;

namespace ZuEventSystem;

/// <summary>
/// One stream's records on their way to the collector. Write-ahead: the saved copy holds every record not yet
/// acknowledged, pending and in flight, so a record leaves it only when the collector took it. Batches of earlier runs
/// that are still unacknowledged go up under their own header, apart from this run's records.
/// </summary>
public sealed class ZuEventsSendController<T> where T : ZuEventModel
{
    /// <summary>Hands one batch's JSON to the collector and reports whether it was delivered.</summary>
    public interface ZuEventsSender
    {
        void SendEventsData(string batchJson, Action<bool> result);
    }

    /// <summary>The least time between two uploads that the record count starts.</summary>
    public const double Zu_Events_Min_Send_Interval = 5.0;

    /// <summary>The most records a stream keeps unacknowledged; beyond it the oldest waiting ones are dropped.</summary>
    public const int MaxSavedRecords = 1000;

    private readonly ZuEventsSender _sender;
    private readonly List<List<T>> _inFlight = new();
    private readonly List<Restored> _restored = new();
    private bool _started;

    public ZuEventsSendController(int triggerCount, ZuEventsSender sender)
    {
        TriggerCount = triggerCount;
        _sender = sender;
        LocalSavedEventsKey = typeof(T).FullName + "_Local_Saved_Events_Key_V2";
        RestoredEventsKey = typeof(T).FullName + "_Local_Restored_Events_Key_V2";
    }

    /// <summary>Settings key of this run's unacknowledged records: one batch with the current header.</summary>
    public string LocalSavedEventsKey { get; }

    /// <summary>Settings key of earlier runs' unacknowledged batches, each with its own header.</summary>
    public string RestoredEventsKey { get; }

    public int TriggerCount { get; set; }

    /// <summary>The number the last record of this run got.</summary>
    public int LastLocalEventId { get; private set; }

    /// <summary>The batch being filled: this run's header and its pending records.</summary>
    public ZuEventBatchedEventsModel<T> Batch { get; } = new();

    public DateTime LastSendTime { get; private set; } = DateTime.MinValue;

    /// <summary>How many records the cap dropped in this run.</summary>
    public int Dropped { get; private set; }

    public int PendingCount => Batch.events.Count;

    public int InFlightCount => _inFlight.Sum(s => s.Count) + _restored.Where(r => r.InFlight).Sum(r => r.Batch.events.Count);

    /// <summary>Records of earlier runs not yet acknowledged.</summary>
    public int RestoredCount => _restored.Sum(r => r.Batch.events.Count);

    /// <summary>Takes over what earlier runs left unacknowledged and starts uploading it; the first call only.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        var store = GameUtil.GameSettings.Store;
        var earlier = ReadSaved<List<ZuEventBatchedEventsModel<T>>>(RestoredEventsKey) ?? new();
        var last = ReadSaved<ZuEventBatchedEventsModel<T>>(LocalSavedEventsKey);
        if (last != null) earlier.Add(last);
        foreach (var b in earlier)
        {
            b.events ??= new();
            b.events.RemoveAll(e => e == null);
            if (b.events.Count > 0) _restored.Add(new Restored(b));
        }
        store.DeleteKey(LocalSavedEventsKey);
        Persist();
        SendCurrentEvents(false);
    }

    /// <summary>Numbers and times a record, queues it and uploads the batch once enough records wait.</summary>
    public void AddNewRecord(T record, ZuEventBaseData? common, DateTime utcNow, long msInSession)
    {
        Start();
        record.custom_local_event_id = ++LastLocalEventId;
        record.time = ZuEventBaseData.FormatTime(utcNow);
        record.milisecs_in_session = msInSession;
        Batch.events.Add(record);
        Batch.PopulateData(common);
        Cap();
        Persist();
        if (Batch.events.Count >= TriggerCount && (utcNow - LastSendTime).TotalSeconds >= Zu_Events_Min_Send_Interval)
        {
            LastSendTime = utcNow;
            SendCurrentEvents(false);
        }
    }

    /// <summary>Uploads what waits: earlier runs' batches each under its header, then this run's pending records. With save the saved copy is written again first.</summary>
    public void SendCurrentEvents(bool save)
    {
        Start();
        if (save) Persist();
        if (!ZuEventTracker.CanReachCollector || !ZuEventsSendingFailRetryController.Instance.CanSendEvents) return;
        var now = ZuEventTracker.UtcNow;
        foreach (var r in _restored.ToArray())
        {
            if (r.InFlight) continue;
            r.InFlight = true;
            r.Batch.time = ZuEventBaseData.FormatTime(now);
            var json = ZuEventJson.Write(r.Batch);
            _sender.SendEventsData(json, ok => CompleteRestored(ok, r));
        }
        if (Batch.events.Count == 0) return;
        Batch.time = ZuEventBaseData.FormatTime(now);
        var text = ZuEventJson.Write(Batch);
        var snapshot = new List<T>(Batch.events);
        Batch.events.Clear();
        _inFlight.Add(snapshot);
        _sender.SendEventsData(text, ok => Complete(ok, snapshot));
    }

    private void Complete(bool success, List<T> snapshot)
    {
        ZuEventsSendingFailRetryController.Instance.EventsSendingComplete(success);
        _inFlight.Remove(snapshot);
        if (!success)
        {
            Batch.events.AddRange(snapshot);
            Cap();
        }
        Persist();
    }

    private void CompleteRestored(bool success, Restored r)
    {
        ZuEventsSendingFailRetryController.Instance.EventsSendingComplete(success);
        r.InFlight = false;
        if (success) _restored.Remove(r);
        Persist();
    }

    // The oldest records that are only waiting go first: earlier runs' ones, then this run's; records in flight stay.
    private void Cap()
    {
        var over = _restored.Sum(r => r.Batch.events.Count) + _inFlight.Sum(s => s.Count) + Batch.events.Count - MaxSavedRecords;
        if (over <= 0) return;
        var dropped = 0;
        foreach (var r in _restored.Where(r => !r.InFlight).ToArray())
        {
            var n = Math.Min(over - dropped, r.Batch.events.Count);
            r.Batch.events.RemoveRange(0, n);
            if (r.Batch.events.Count == 0) _restored.Remove(r);
            dropped += n;
            if (dropped == over) break;
        }
        var take = Math.Min(over - dropped, Batch.events.Count);
        Batch.events.RemoveRange(0, take);
        dropped += take;
        if (dropped == 0) return;
        Dropped += dropped;
        Log.Warn("ZuEventSystemLogger: " + typeof(T).Name + " keeps at most " + MaxSavedRecords.ToString(CultureInfo.InvariantCulture)
                 + " records; " + Dropped.ToString(CultureInfo.InvariantCulture) + " of the oldest dropped in this run");
    }

    /// <summary>Writes every unacknowledged record: this run's under its header, earlier runs' under theirs, in one write of the settings file.</summary>
    private void Persist()
    {
        var store = GameUtil.GameSettings.Store;
        var outstanding = _inFlight.Sum(s => s.Count) + Batch.events.Count;
        if (outstanding == 0)
        {
            store.DeleteKey(LocalSavedEventsKey);
        }
        else
        {
            var saved = new ZuEventBatchedEventsModel<T>();
            saved.PopulateData(Batch);
            saved.time = Batch.time;
            foreach (var s in _inFlight) saved.events.AddRange(s);
            saved.events.AddRange(Batch.events);
            store.SetString(LocalSavedEventsKey, ZuEventJson.Write(saved));
        }
        if (_restored.Count == 0) store.DeleteKey(RestoredEventsKey);
        else store.SetString(RestoredEventsKey, ZuEventJson.Write(_restored.Select(r => r.Batch).ToList()));
        if (!store.Save()) Log.Warn("ZuEventSystemLogger: the unsent events could not be written; they are kept in memory");
    }

    private static TSaved? ReadSaved<TSaved>(string key) where TSaved : class
    {
        var text = GameUtil.GameSettings.Store.GetString(key);
        if (text.Length == 0) return null;
        try
        {
            return ZuEventJson.Read<TSaved>(text);
        }
        catch (JsonException)
        {
            Log.Warn("ZuEventSystemLogger: the saved events under " + key + " cannot be read; they are dropped");
            GameUtil.GameSettings.Store.DeleteKey(key);
            return null;
        }
    }

    private sealed class Restored(ZuEventBatchedEventsModel<T> batch)
    {
        public ZuEventBatchedEventsModel<T> Batch { get; } = batch;

        public bool InFlight { get; set; }
    }
}
