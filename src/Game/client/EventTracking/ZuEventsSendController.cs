using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ZuEventSystem;

/// <summary>
/// One stream's records on their way to the collector. Write-ahead: every record is appended to the stream's journal in
/// the data folder as it is made, and marked done there only when the collector acknowledged it, so a kill loses none and
/// a delivered one never goes again. Batches of earlier runs that are still unacknowledged go up under their own header,
/// apart from this run's records. Records are kept as their JSON from the moment they are made: a batch is joined, not
/// written again. Disposed with the game, which closes the journal.
/// </summary>
public sealed class ZuEventsSendController<T> : IDisposable where T : ZuEventModel
{
    /// <summary>Hands one batch's JSON to the collector and reports whether it was delivered.</summary>
    public interface ZuEventsSender
    {
        void SendEventsData(string batchJson, Action<bool> result);

        /// <summary>A record's UTF-8 JSON in the form it travels in inside a batch; kept so, from the moment it is made.</summary>
        byte[] RecordJson(T record) => ZuEventJson.WriteBytes(record);

        /// <summary>Sends a batch (UTF-8) whose records are already in the form they travel in.</summary>
        void SendWireData(byte[] batchJson, Action<bool> result) => SendEventsData(Encoding.UTF8.GetString(batchJson), result);
    }

    /// <summary>The least time between two uploads that the record count starts.</summary>
    public const double Zu_Events_Min_Send_Interval = 5.0;

    /// <summary>The most records a stream keeps unacknowledged; beyond it the oldest waiting ones are dropped.</summary>
    public const int MaxSavedRecords = 1000;

    // A journal this long with fewer outstanding records than this share of its lines is written afresh.
    private const long CompactAtBytes = 1 << 20;

    private readonly ZuEventsSender _sender;
    private readonly List<List<Entry>> _inFlight = new();
    private readonly List<Entry> _pending = new();
    private readonly List<Restored> _restored = new();
    private ZuEventJournal? _journal;
    private int _group;
    private readonly ZuEventBaseData _writtenHeader = new();
    private bool _headerWritten;
    private string _fingerprint = "";
    private int _doneSinceCompaction;
    private bool _started;

    public ZuEventsSendController(int triggerCount, ZuEventsSender sender)
    {
        TriggerCount = triggerCount;
        _sender = sender;
        LocalSavedEventsKey = typeof(T).FullName + "_Local_Saved_Events_Key_V2";
        RestoredEventsKey = typeof(T).FullName + "_Local_Restored_Events_Key_V2";
        JournalFileName = typeof(T).FullName + ".journal";
    }

    /// <summary>Settings key under which earlier builds kept this run's unacknowledged records; read once and taken over.</summary>
    public string LocalSavedEventsKey { get; }

    /// <summary>Settings key under which earlier builds kept earlier runs' unacknowledged batches; read once and taken over.</summary>
    public string RestoredEventsKey { get; }

    /// <summary>The journal's file name, beside the settings file.</summary>
    public string JournalFileName { get; }

    /// <summary>Where the journal lives: the folder of the settings file.</summary>
    public string JournalPath => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(GameUtil.GameSettings.FilePath)) ?? "", JournalFileName);

    public int TriggerCount { get; set; }

    /// <summary>The number the last record of this run got.</summary>
    public int LastLocalEventId { get; private set; }

    /// <summary>This run's header; its records are kept apart, as JSON.</summary>
    public ZuEventBatchedEventsModel<T> Batch { get; } = new();

    public DateTime LastSendTime { get; private set; } = DateTime.MinValue;

    /// <summary>How many records the cap dropped in this run.</summary>
    public int Dropped { get; private set; }

    public int PendingCount => _pending.Count;

    public int InFlightCount => _inFlight.Sum(s => s.Count) + _restored.Where(r => r.InFlight).Sum(r => r.Events.Count);

    /// <summary>Records of earlier runs not yet acknowledged.</summary>
    public int RestoredCount => _restored.Sum(r => r.Events.Count);

    /// <summary>This run's records waiting to go, oldest first, read back from the form they travel in.</summary>
    public IEnumerable<T> PendingRecords => _pending.Select(e => ZuEventJson.Read<T>(Encoding.UTF8.GetString(e.Json))!);

    /// <summary>The sessions of earlier runs whose records still wait here.</summary>
    public IEnumerable<string> RestoredSessions => _restored.Select(r => r.Header.session);

    /// <summary>The records sent and not yet answered, by session and number: what the collector may hold without the game knowing.</summary>
    public IEnumerable<(string Session, int Id)> InFlightRecords =>
        _inFlight.SelectMany(s => s.Select(e => (Batch.session, e.Id)))
            .Concat(_restored.Where(r => r.InFlight).SelectMany(r => r.Events.Select(e => (r.Header.session, e.Id))));

    /// <summary>Takes over what earlier runs left unacknowledged (the journal, and once the copies earlier builds kept in the settings) and starts uploading it; the first call only.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        _journal = new ZuEventJournal(JournalPath);
        var found = _journal.Read();
        if (found.Unreadable > 0)
            Log.Warn("ZuEventSystemLogger: " + found.Unreadable.ToString(CultureInfo.InvariantCulture) + " lines of " + JournalFileName + " cannot be read; they are skipped");
        var groups = found.Groups;
        var next = groups.Count == 0 ? 1 : groups.Max(g => g.Number) + 1;
        var copies = Fingerprint();
        if (copies.Length > 0 && copies != found.Fingerprint) groups.AddRange(TakeOverSettingsCopies(ref next));
        foreach (var g in groups)
        {
            var header = ReadHeader(g.Header);
            if (header == null) continue;
            var restored = new Restored(g.Number, header, g.Header);
            restored.Events.AddRange(g.Records.Select(r => new Entry(r.Id, r.Json)));
            _restored.Add(restored);
        }
        _group = next;
        // The fingerprint stays in the journal until the settings file no longer holds the copies it took over.
        _fingerprint = copies;
        if (Compact() && copies.Length > 0)
        {
            var store = GameUtil.GameSettings.Store;
            store.DeleteKey(LocalSavedEventsKey);
            store.DeleteKey(RestoredEventsKey);
            // In the file, not only handed to the worker, before the fingerprint goes.
            if (store.SaveNow()) _fingerprint = "";
        }
        _journal.Prepare();
        SendCurrentEvents(false);
    }

    public void Dispose() => _journal?.Dispose();

    /// <summary>Numbers and times a record, appends it to the journal, queues it and uploads the batch once enough records wait.</summary>
    public void AddNewRecord(T record, ZuEventBaseData? common, DateTime utcNow, long msInSession)
    {
        Start();
        record.custom_local_event_id = ++LastLocalEventId;
        record.time = ZuEventBaseData.FormatTime(utcNow);
        record.milisecs_in_session = msInSession;
        Batch.PopulateData(common);
        var entry = new Entry(record.custom_local_event_id, _sender.RecordJson(record));
        if (!_headerWritten || !_writtenHeader.SameHeader(Batch))
        {
            _headerWritten = _journal!.AppendHeader(_group, HeaderJson(Batch));
            _writtenHeader.PopulateData(Batch);
        }
        _journal!.AppendRecord(_group, entry.Json);
        _pending.Add(entry);
        Cap();
        if (_pending.Count >= TriggerCount && (utcNow - LastSendTime).TotalSeconds >= Zu_Events_Min_Send_Interval)
        {
            LastSendTime = utcNow;
            SendCurrentEvents(false);
        }
    }

    /// <summary>Uploads what waits: earlier runs' batches each under its header, then this run's pending records. With save the journal is flushed to disk first.</summary>
    public void SendCurrentEvents(bool save)
    {
        Start();
        if (save) _journal!.FlushToDisk();
        if (!ZuEventTracker.CanReachCollector || !ZuEventsSendingFailRetryController.Instance.CanSendEvents) return;
        var now = ZuEventTracker.UtcNow;
        foreach (var r in _restored.ToArray())
        {
            if (r.InFlight) continue;
            r.InFlight = true;
            r.Header.time = ZuEventBaseData.FormatTime(now);
            var json = BatchJson(r.Header, r.Events);
            _sender.SendWireData(json, ok => CompleteRestored(ok, r));
        }
        if (_pending.Count == 0) return;
        Batch.time = ZuEventBaseData.FormatTime(now);
        var text = BatchJson(Batch, _pending);
        var snapshot = new List<Entry>(_pending);
        _pending.Clear();
        _inFlight.Add(snapshot);
        _sender.SendWireData(text, ok => Complete(ok, snapshot));
    }

    /// <summary>A batch's UTF-8 JSON joined from its header and its records' JSON: the same bytes the serializer writes for the whole batch.</summary>
    public static byte[] BatchJson(ZuEventBaseData header, IReadOnlyList<byte[]> records)
    {
        var head = ZuEventJson.WriteBytes<ZuEventBaseData>(header);
        // The header without its closing brace, the member's opening, the records with a comma between them, "]}".
        var size = head.Length - 1 + Events.Length + Math.Max(records.Count - 1, 0) + 2;
        foreach (var r in records) size += r.Length;
        var batch = new byte[size];
        var at = head.Length - 1;
        head.AsSpan(0, at).CopyTo(batch);
        Events.CopyTo(batch.AsSpan(at));
        at += Events.Length;
        for (var i = 0; i < records.Count; i++)
        {
            if (i > 0) batch[at++] = (byte)',';
            records[i].CopyTo(batch, at);
            at += records[i].Length;
        }
        batch[at++] = (byte)']';
        batch[at++] = (byte)'}';
        return batch;
    }

    private static ReadOnlySpan<byte> Events => ",\"events\":["u8;

    private static byte[] BatchJson(ZuEventBaseData header, List<Entry> records) => BatchJson(header, records.ConvertAll(r => r.Json));

    private void Complete(bool success, List<Entry> snapshot)
    {
        ZuEventsSendingFailRetryController.Instance.EventsSendingComplete(success);
        _inFlight.Remove(snapshot);
        if (!success)
        {
            _pending.AddRange(snapshot);
            Cap();
            return;
        }
        Done(_group, snapshot);
    }

    private void CompleteRestored(bool success, Restored r)
    {
        ZuEventsSendingFailRetryController.Instance.EventsSendingComplete(success);
        r.InFlight = false;
        if (!success) return;
        _restored.Remove(r);
        Done(r.Number, r.Events);
    }

    // Marks records gone in the journal; when nothing is outstanding any more it is emptied, when it is mostly done it is written afresh.
    private void Done(int group, List<Entry> entries)
    {
        if (entries.Count == 0) return;
        if (Outstanding == 0 && _fingerprint.Length == 0 && _journal!.Clear())
        {
            _headerWritten = false;
            _doneSinceCompaction = 0;
            return;
        }
        _journal!.AppendDone(group, entries.Select(e => e.Id));
        _doneSinceCompaction += entries.Count;
        if (_journal.Length > CompactAtBytes && _doneSinceCompaction > Outstanding) Compact();
    }

    private int Outstanding => _pending.Count + _inFlight.Sum(s => s.Count) + _restored.Sum(r => r.Events.Count);

    // Writes the journal afresh with what is outstanding: earlier runs' groups, then this run's records in flight and pending.
    private bool Compact()
    {
        var groups = _restored.Select(r => Group(r.Number, r.HeaderText, r.Events)).ToList();
        var mine = _inFlight.SelectMany(s => s).Concat(_pending).OrderBy(e => e.Id).ToList();
        groups.Add(Group(_group, HeaderJson(Batch), mine));
        if (!_journal!.Rewrite(groups, _fingerprint)) return false;
        _headerWritten = mine.Count > 0;
        _writtenHeader.PopulateData(Batch);
        _doneSinceCompaction = 0;
        return true;
    }

    private static ZuEventJournal.Group Group(int number, string header, IEnumerable<Entry> entries)
    {
        var g = new ZuEventJournal.Group(number) { Header = header };
        g.Records.AddRange(entries.Select(e => (e.Id, e.Json)));
        return g;
    }

    // The oldest records that are only waiting go first: earlier runs' ones, then this run's; records in flight stay.
    private void Cap()
    {
        var over = Outstanding - MaxSavedRecords;
        if (over <= 0) return;
        var dropped = 0;
        foreach (var r in _restored.Where(r => !r.InFlight).ToArray())
        {
            var n = Math.Min(over - dropped, r.Events.Count);
            _journal!.AppendDone(r.Number, r.Events.Take(n).Select(e => e.Id));
            r.Events.RemoveRange(0, n);
            if (r.Events.Count == 0) _restored.Remove(r);
            dropped += n;
            if (dropped == over) break;
        }
        var take = Math.Min(over - dropped, _pending.Count);
        _journal!.AppendDone(_group, _pending.Take(take).Select(e => e.Id));
        _pending.RemoveRange(0, take);
        dropped += take;
        if (dropped == 0) return;
        Dropped += dropped;
        Log.Warn("ZuEventSystemLogger: " + typeof(T).Name + " keeps at most " + MaxSavedRecords.ToString(CultureInfo.InvariantCulture)
                 + " records; " + Dropped.ToString(CultureInfo.InvariantCulture) + " of the oldest dropped in this run");
    }

    // The copies earlier builds kept in the settings file become groups of the journal, once: the journal remembers their fingerprint.
    private List<ZuEventJournal.Group> TakeOverSettingsCopies(ref int next)
    {
        var groups = new List<ZuEventJournal.Group>();
        var earlier = ReadSaved<List<ZuEventBatchedEventsModel<T>>>(RestoredEventsKey) ?? new();
        var last = ReadSaved<ZuEventBatchedEventsModel<T>>(LocalSavedEventsKey);
        if (last != null) earlier.Add(last);
        foreach (var b in earlier)
        {
            if (b == null) continue;
            var g = new ZuEventJournal.Group(next++) { Header = HeaderJson(b) };
            foreach (var e in b.events ?? new())
                if (e != null) g.Records.Add((e.custom_local_event_id, _sender.RecordJson(e)));
            if (g.Records.Count > 0) groups.Add(g);
        }
        return groups;
    }

    private string Fingerprint()
    {
        var store = GameUtil.GameSettings.Store;
        if (!store.HasKey(LocalSavedEventsKey) && !store.HasKey(RestoredEventsKey)) return "";
        var both = store.GetString(LocalSavedEventsKey) + "\u0001" + store.GetString(RestoredEventsKey);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(both)));
    }

    // The header without the time an upload gives it.
    private static string HeaderJson(ZuEventBaseData header)
    {
        var time = header.time;
        header.time = "";
        var json = ZuEventJson.Write<ZuEventBaseData>(header);
        header.time = time;
        return json;
    }

    private ZuEventBaseData? ReadHeader(string json)
    {
        try
        {
            return json.Length == 0 ? null : ZuEventJson.Read<ZuEventBaseData>(json);
        }
        catch (JsonException)
        {
            Log.Warn("ZuEventSystemLogger: a header in " + JournalFileName + " cannot be read; its records are skipped");
            return null;
        }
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

    private sealed record Entry(int Id, byte[] Json);

    private sealed class Restored(int number, ZuEventBaseData header, string headerText)
    {
        public int Number { get; } = number;

        public ZuEventBaseData Header { get; } = header;

        public string HeaderText { get; } = headerText;

        public List<Entry> Events { get; } = new();

        public bool InFlight { get; set; }
    }
}
