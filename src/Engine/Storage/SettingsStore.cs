using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The engine's small settings store: string and integer values by key, in one JSON file written
/// atomically on <see cref="Save"/>. File layout: {"version":1,"ints":{key:int,...},"strings":{key:text,...}}.
/// Main thread only; with <see cref="WriteInBackground()"/> the file is written by a worker from a snapshot taken here.
/// </summary>
public sealed class SettingsStore
{
    private const int FormatVersion = 1;
    private static readonly SystemWallClock SystemClock = new();

    // Each key holds one value, either an int or a string; setting the other kind replaces it.
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _utcNow;
    private string? _pendingQuarantine;
    // Set by whichever thread writes; read by the next save, which writes again after a failure.
    private volatile bool _writeFailing;
    // Whether the values are the ones last handed to a write: a save that would write the same again writes nothing.
    private bool _written;
    private NewestWriteQueue? _writer;

    /// <summary>Opens the settings file at <paramref name="path"/>, or starts empty.</summary>
    public SettingsStore(string path) : this(path, null)
    {
    }

    /// <summary>Opens the settings file, taking the time for the name of a damaged copy from <paramref name="utcNow"/>.</summary>
    public SettingsStore(string path, Func<DateTime>? utcNow)
    {
        Path = path ?? "";
        _utcNow = utcNow ?? (() => Runtime.HasCurrent ? Runtime.Current.WallClock.UtcNow : SystemClock.UtcNow);
        StoredFileOpening.LoadOrStartEmpty(LoadFromStorage, _values.Clear, "Settings");
    }

    /// <summary>Where the file lives.</summary>
    public string Path { get; }

    /// <summary>Called at each step of a write; tests use it to make a step fail.</summary>
    internal Action<AtomicWriteStep>? WriteStepHook { get; set; }

    /// <summary>Whether the key holds a value.</summary>
    public bool HasKey(string key) => key != null && _values.ContainsKey(key);

    /// <summary>Removes the key.</summary>
    public void DeleteKey(string key)
    {
        if (key != null && _values.Remove(key)) _written = false;
    }

    /// <summary>Stores a text value under the key.</summary>
    public void SetString(string key, string value)
    {
        if (key == null) return;
        value ??= "";
        if (_values.TryGetValue(key, out var old) && old is string s && s == value) return;
        _values[key] = value;
        _written = false;
    }

    /// <summary>The text under the key; the default when absent or not text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        key != null && _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>Stores an integer value under the key.</summary>
    public void SetInt(string key, int value)
    {
        if (key == null) return;
        if (_values.TryGetValue(key, out var old) && old is int i && i == value) return;
        _values[key] = value;
        _written = false;
    }

    /// <summary>The integer under the key; the default when absent or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        key != null && _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>
    /// From now on <see cref="Save"/> takes a snapshot of the values and a worker writes it, the newest one when several
    /// wait; <see cref="FinishWrites"/> ends that. Whoever runs the game decides: a test keeps every write where it is asked for.
    /// </summary>
    public void WriteInBackground() => WriteInBackground(new NewestWriteQueue());

    /// <summary>As <see cref="WriteInBackground()"/>, through the given queue.</summary>
    internal void WriteInBackground(NewestWriteQueue writer) => _writer ??= writer;

    /// <summary>Writes what still waits for the worker, on this thread, and every later save at once.</summary>
    public void FinishWrites() => _writer?.Finish();

    /// <summary>
    /// Writes every value to storage atomically; when the file already holds them (the last write of them succeeded),
    /// nothing is written. False (and logged) on failure; the values stay in memory, and the next save writes them.
    /// Writing in the background, it is false when the last write failed, and the write it hands over is reported by the next.
    /// </summary>
    public bool Save()
    {
        if (_written && !_writeFailing) return true;
        var data = Serialize();
        // Taken here: the clock the game gives is the main thread's.
        var stamp = _utcNow();
        _written = true;
        if (_writer == null) return Write(data, stamp);
        _writer.Post(() => Write(data, stamp));
        return !_writeFailing;
    }

    /// <summary>
    /// As <see cref="Save"/>, and the values are in the file when it returns true, also writing in the background (it
    /// waits for a write in flight): for a caller whose next step relies on the file holding them.
    /// </summary>
    public bool SaveNow()
    {
        var saved = Save();
        if (_writer == null) return saved;
        _writer.RunWaiting();
        return !_writeFailing;
    }

    // The quarantine state is the writer's alone once the store is open: only a write reads or clears it.
    private bool Write(byte[] data, DateTime stamp)
    {
        try
        {
            // A folder or a pipe under the name cannot be replaced by the new file: it goes aside like a damaged one.
            if (_pendingQuarantine == null && FileEntry.Of(Path) == EntryKind.Other) _pendingQuarantine = Path;
            if (_pendingQuarantine != null)
            {
                if (FileEntry.Of(_pendingQuarantine) != EntryKind.Missing && FileQuarantine.MoveAside(_pendingQuarantine, stamp) == null)
                    throw new IOException("the damaged settings file could not be set aside, so it is not overwritten");
                _pendingQuarantine = null;
            }
            // The salt and the event key live here: no one but the owner may read them.
            AtomicFileWriter.Write(Path, data, null, WriteStepHook, ownerOnly: true);
            _writeFailing = false;
            return true;
        }
        catch (Exception e)
        {
            if (!_writeFailing) Log.Error("Settings: writing failed (" + e.GetType().Name + "); the values stay in memory.");
            Log.Debug("Settings write of " + Path + " failed: " + e.Message);
            _writeFailing = true;
            return false;
        }
    }

    /// <summary>
    /// Lays out a text value as a save lays out the file, in memory only, on any thread: a warm-up's way to have that code
    /// ready before the game's first save of such a value. Nothing is read or written.
    /// </summary>
    public static void Rehearse(string text)
    {
        var store = new SettingsStore("");
        store.SetString("key", text);
        _ = store.Serialize();
    }

    private byte[] Serialize()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("ints");
            foreach (var (key, value) in _values)
                if (value is int i) json.WriteNumber(key, i);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (key, value) in _values)
                if (value is string s) json.WriteString(key, s);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private void LoadFromStorage()
    {
        if (string.IsNullOrWhiteSpace(Path)) return;
        var kind = FileEntry.Of(Path);
        if (kind == EntryKind.Missing) return;
        string? reason;
        try
        {
            // Never opened unless it is a file: reading a named pipe would wait for ever.
            reason = kind == EntryKind.RegularFile ? Parse(File.ReadAllBytes(Path)) : "not a regular file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "could not be read: " + e.GetType().Name;
        }
        if (reason == null) return;
        _values.Clear();
        Log.Warn("Settings: " + System.IO.Path.GetFileName(Path) + " is damaged (" + reason + "); it is set aside and the settings start empty.");
        if (FileQuarantine.MoveAside(Path, _utcNow()) == null) _pendingQuarantine = Path;
    }

    /// <summary>Fills the values from the file's bytes; returns why the file is not usable, or null when it is.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v != FormatVersion)
                return "unknown version";
            if (root.TryGetProperty("ints", out var ints))
            {
                if (ints.ValueKind != JsonValueKind.Object) return "\"ints\" is not an object";
                foreach (var property in ints.EnumerateObject())
                {
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var i))
                        return "a value in \"ints\" is not a 32-bit integer";
                    _values[property.Name] = i;
                }
            }
            if (root.TryGetProperty("strings", out var strings))
            {
                if (strings.ValueKind != JsonValueKind.Object) return "\"strings\" is not an object";
                foreach (var property in strings.EnumerateObject())
                {
                    if (property.Value.ValueKind != JsonValueKind.String) return "a value in \"strings\" is not text";
                    if (_values.ContainsKey(property.Name)) return "a key is stored twice";
                    _values[property.Name] = property.Value.GetString()!;
                }
            }
            return null;
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
    }
}
