namespace Engine.Storage;

/// <summary>
/// The typed key-value save file: every value lives in memory as its own encoded copy and goes to
/// storage, whole and atomically, only when <see cref="Sync"/> is called. Main thread only.
/// </summary>
public sealed class SaveFile
{
    private static readonly SystemWallClock SystemClock = new();

    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _utcNow;
    private readonly List<string> _undelivered = new();
    // Damaged copies that could not be renamed aside yet; writing waits until they are, so they are never overwritten.
    private readonly List<string> _pendingQuarantine = new();
    // Keys whose value is still the one read from storage; a value of one of them that fails to decode means the stored copy holds progress the game cannot read.
    private readonly HashSet<string> _fromStorage = new(StringComparer.Ordinal);
    private string? _loadedFrom;
    private bool _storedRecordsDamaged;
    private bool _leftoversCleared;
    private Action<string>? _problemHandlers;
    private ulong _generation;
    private bool _writeFailing;

    /// <summary>Opens the save file at <paramref name="path"/>, or starts empty when there is none or it cannot be read.</summary>
    public SaveFile(string path) : this(path, null)
    {
    }

    /// <summary>Opens the save file, taking the time for the names of damaged copies from <paramref name="utcNow"/>.</summary>
    public SaveFile(string path, Func<DateTime>? utcNow)
    {
        Path = path ?? "";
        _utcNow = utcNow ?? DefaultUtcNow;
        StoredFileOpening.LoadOrStartEmpty(LoadFromStorage, _entries.Clear, "Save file");
    }

    /// <summary>
    /// Works out, on any thread, how values of the types and of everything they hold are stored, once for the whole run,
    /// so the first read or write of one finds it ready. Reads and writes no file.
    /// </summary>
    public static void Describe(params Type[] types)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (!seen.Add(type)) continue;
            var shape = TypeShape.Of(type);
            if (shape.ElementType != null) pending.Push(shape.ElementType);
            if (shape.ValueType != null) pending.Push(shape.ValueType);
            foreach (var member in shape.Members) pending.Push(member.Type);
        }
    }

    /// <summary>
    /// Stores and reads back, on any thread and in memory only, a made-up value of each type (its records made by their
    /// parameterless constructors), so the first real read of one runs code that is compiled and reflection that is set
    /// up. Reads and writes no file and reports nothing: a type that does not store says so when it is really used.
    /// </summary>
    public static void Rehearse(params Type[] types)
    {
        foreach (var type in types)
        {
            try
            {
                SaveRehearsal.RoundTrip(type);
            }
            catch (Exception e) when (e is SaveTypeException or SaveFormatException or InvalidCastException or ArgumentException or MissingMethodException
                                           or System.Reflection.TargetInvocationException)
            {
                // The real read of it meets the same and reports it there.
            }
        }
    }

    /// <summary>Where the file lives.</summary>
    public string Path { get; }

    /// <summary>Where the previous version is kept after each write.</summary>
    public string BackupPath => Path + ".bak";

    /// <summary>The keys held in memory, as a snapshot.</summary>
    public IReadOnlyCollection<string> Keys => _entries.Keys.ToArray();

    /// <summary>The last problem reported, in words the game can show the player; null when there was none.</summary>
    public string? LastProblem { get; private set; }

    /// <summary>Why the last write failed, as the system said it; null once a write succeeds.</summary>
    public string? LastWriteError { get; private set; }

    /// <summary>How many times this file has been written, counted across runs.</summary>
    internal ulong Generation => _generation;

    /// <summary>Called at each step of a write; tests use it to look at the disk mid-write or to make a step fail.</summary>
    internal Action<AtomicWriteStep>? WriteStepHook { get; set; }

    /// <summary>
    /// Raised once per problem (a damaged file set aside, a backup loaded, a failed write) with a message for the player.
    /// A problem found while opening, before anyone listened, is handed to the first handler added.
    /// </summary>
    public event Action<string>? ProblemReported
    {
        add
        {
            _problemHandlers += value;
            DeliverUndelivered();
        }
        remove => _problemHandlers -= value;
    }

    /// <summary>Stores a copy of the value under the key in memory, replacing any earlier entry; later changes to the object do not reach it.</summary>
    public void Save<T>(string key, T value)
    {
        if (key == null)
        {
            Log.Error("Save file: a value without a key was not stored.");
            return;
        }
        try
        {
            var shape = TypeShape.Of(typeof(T));
            if (shape.Kind == ShapeKind.Unsupported && value != null) shape = TypeShape.Of(value.GetType());
            if (shape.Kind == ShapeKind.Unsupported) throw new SaveTypeException(shape.Error ?? "unsupported type");
            var writer = new ByteWriter();
            SaveCodec.Encode(writer, value, shape);
            _entries[key] = writer.ToArray();
            _fromStorage.Remove(key);
        }
        catch (Exception e)
        {
            // The earlier entry stays: a value we cannot encode must not wipe what was there.
            var detail = e is SaveTypeException ? e.Message : e.GetType().Name + ": " + e.Message;
            Log.Once(LogLevel.Error, "savefile.save." + key + "." + typeof(T).FullName,
                "Save file: could not store \"" + key + "\" as " + typeof(T).Name + ": " + detail);
        }
    }

    /// <summary>Reads a fresh copy of the value under the key; the default when the key is absent or holds something that does not convert without loss.</summary>
    public T Load<T>(string key, T defaultValue)
    {
        if (key == null || !_entries.TryGetValue(key, out var bytes)) return defaultValue;
        try
        {
            var shape = TypeShape.Of(typeof(T));
            if (shape.Kind == ShapeKind.Unsupported) throw new SaveTypeException(shape.Error ?? "unsupported type");
            var problems = new List<string>();
            var reader = new ByteReader(bytes);
            var value = SaveCodec.Decode(ref reader, shape, problems);
            if (!reader.AtEnd) throw new SaveFormatException("data after the value");
            foreach (var problem in problems)
                Log.Once(LogLevel.Warning, "savefile.field." + key + "." + problem,
                    "Save file: in \"" + key + "\", " + problem + "; that field keeps its default.");
            if (problems.Count > 0) StoredValueUnreadable(key);
            return (T)value!;
        }
        catch (Exception e) when (e is SaveTypeException or SaveFormatException or InvalidCastException or ArgumentException)
        {
            Log.Once(LogLevel.Warning, "savefile.load." + key + "." + typeof(T).FullName,
                "Save file: \"" + key + "\" cannot be read as " + typeof(T).Name + " (" + e.Message + "); using the default.");
            StoredValueUnreadable(key);
            return defaultValue;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Save file: reading \"" + key + "\" failed");
            return defaultValue;
        }
    }

    /// <summary>Whether the key holds a value in memory.</summary>
    public bool HasKey(string key) => key != null && _entries.ContainsKey(key);

    /// <summary>Removes the key from memory; storage keeps it until the next <see cref="Sync"/>.</summary>
    public void DeleteKey(string key)
    {
        if (key == null) return;
        _entries.Remove(key);
        _fromStorage.Remove(key);
    }

    /// <summary>Removes every key from memory.</summary>
    public void DeleteAll()
    {
        _entries.Clear();
        _fromStorage.Clear();
    }

    /// <summary>Hands the player a message about the game's files through <see cref="ProblemReported"/>, as the file's own problems are.</summary>
    public void Tell(string message) => Report(message);

    /// <summary>
    /// The game had to correct a value it read under <paramref name="key"/> (an amount that is not a number, or below
    /// nothing): the stored copy is set aside before the next write, as one with an unreadable value is, and the player is
    /// told once. A value the game stored itself since the file was read is not the stored copy's, and changes nothing.
    /// </summary>
    public void StoredValueCorrected(string key) =>
        KeepStoredCopyAside(key, "holds values that had to be corrected",
            "Some saved values were out of range and have been corrected. The save file as it was is kept aside, untouched.");

    /// <summary>
    /// A value read from storage did not decode (a checksum-valid file whose record has the wrong shape): the game goes on
    /// with that value's default, but the next write would replace the only copy of what the player had. The copy it came
    /// from is set aside before that write, as a damaged file is, and the player is told once.
    /// </summary>
    private void StoredValueUnreadable(string key) =>
        KeepStoredCopyAside(key, "holds values that cannot be read",
            "Part of your saved progress could not be read and starts afresh. The save file is kept aside, untouched.");

    private void KeepStoredCopyAside(string key, string why, string message)
    {
        if (_storedRecordsDamaged || key == null || !_fromStorage.Contains(key) || _loadedFrom == null) return;
        _storedRecordsDamaged = true;
        Log.Warn("Save file: " + System.IO.Path.GetFileName(_loadedFrom) + " " + why + "; it is set aside before the next write.");
        if (!_pendingQuarantine.Contains(_loadedFrom)) _pendingQuarantine.Add(_loadedFrom);
        Report(message);
    }

    /// <summary>Writes the whole file to storage atomically, keeping the previous one as the backup. False (and reported) on failure; memory and the old file stay as they were.</summary>
    public bool Sync()
    {
        try
        {
            // Something other than a file under either name (a folder, a pipe) would make the write fail or hang.
            ClearTheWay(Path);
            ClearTheWay(BackupPath);
            RetryPendingQuarantine();
            if (_pendingQuarantine.Count > 0)
                throw new IOException("a damaged save file could not be set aside, so it is not overwritten");
            var generation = NextGeneration();
            var bytes = SaveFileFormat.Write(_entries, _entries.Count, generation);
            AtomicFileWriter.Write(Path, bytes, BackupPath, WriteStepHook);
            _generation = generation;
            LastWriteError = null;
            if (!_leftoversCleared) RemoveLeftoverTemps();
            if (_writeFailing)
            {
                _writeFailing = false;
                Log.Info("Save file: written again after an earlier failure.");
            }
            return true;
        }
        catch (Exception e)
        {
            LastWriteError = e.Message;
            Log.Error("Save file: writing failed (" + e.GetType().Name + "); memory and the previous file are kept.");
            Log.Debug("Save file write of " + Path + " failed: " + e.Message);
            if (!_writeFailing)
            {
                _writeFailing = true;
                Report("The game could not be saved. It will try again at the next save point.");
            }
            return false;
        }
    }

    // At the limit the counter starts again at 1 rather than wrapping to 0; the copies written before count as older
    // than it (see IsNewer), so an interrupted write is still told from the backup.
    private ulong NextGeneration()
    {
        if (_generation != ulong.MaxValue) return _generation + 1;
        Log.Info("Save file: the write counter reached its limit and starts again at 1.");
        return 1;
    }

    /// <summary>
    /// Whether a copy of generation <paramref name="a"/> was written after one of <paramref name="b"/>: counted along the
    /// counter's circle, so a copy from after a restart at 1 is newer than the copies near the limit before it, which count as 0.
    /// </summary>
    internal static bool IsNewer(ulong a, ulong b) => a != b && unchecked(a - b) < 1UL << 63;

    private void LoadFromStorage()
    {
        if (string.IsNullOrWhiteSpace(Path))
        {
            Log.Once(LogLevel.Warning, "savefile.nopath", "Save file: no path given; values stay in memory only.");
            return;
        }
        // A backup that is not a file is never read and would fail every write: it goes aside now.
        ClearTheWay(BackupPath);
        var main = ReadCopy(Path);
        if (main.Valid)
        {
            Adopt(main, Path);
            return;
        }
        if (!main.Exists && TryFinishInterruptedWrite()) return;
        var mainDamaged = main.Exists;
        var aside = mainDamaged && SetAside(Path, main.Reason);
        var damagedWords = aside
            ? "The save file was damaged and has been set aside."
            : "The save file was damaged; it is left untouched until it can be set aside.";

        var backup = ReadCopy(BackupPath);
        if (backup.Valid)
        {
            Adopt(backup, BackupPath);
            Report(mainDamaged
                ? damagedWords + " Your progress was restored from the backup copy."
                : "The save file was missing. Your progress was restored from the backup copy.");
            return;
        }
        if (backup.Exists) SetAside(BackupPath, backup.Reason);
        if (mainDamaged)
            Report(damagedWords + " No usable backup was found, so the game starts from a fresh save.");
        else if (backup.Exists)
            Report("The save file was missing and its backup was damaged. The game starts from a fresh save.");
        // Neither file there: a first start, nothing to say.
    }

    /// <summary>
    /// A write stopped between moving the old file to the backup and renaming the new one into place leaves
    /// no file under the name but a complete, verified temporary one, newer than the backup: that is the
    /// latest save, so it is put in place and loaded rather than falling back to the save before it.
    /// </summary>
    private bool TryFinishInterruptedWrite()
    {
        string? tempPath = null;
        var temp = StoredCopy.Missing;
        foreach (var p in AtomicFileWriter.LeftoverTemps(Path))
        {
            var copy = ReadCopy(p);
            if (!copy.Valid || (tempPath != null && !IsNewer(copy.Generation, temp.Generation))) continue;
            (tempPath, temp) = (p, copy);
        }
        if (tempPath == null) return false;
        var backup = ReadCopy(BackupPath);
        if (backup.Valid && !IsNewer(temp.Generation, backup.Generation)) return false; // a leftover of an older write
        try
        {
            File.Move(tempPath, Path);
        }
        catch (Exception e)
        {
            // Loading it still keeps the progress; the next save writes the file normally.
            Log.Warn("Save file: could not put the interrupted write in place (" + e.GetType().Name + ").");
        }
        Adopt(temp, File.Exists(Path) ? Path : tempPath);
        Log.Info("Save file: finished a write that was interrupted before its last rename.");
        return true;
    }

    // Copies from writes that a crash stopped: once a new file is in place they can only be older. One whose process
    // is still running may be another writer's copy in the middle of its write, and is left alone.
    private void RemoveLeftoverTemps()
    {
        _leftoversCleared = true;
        foreach (var temp in AtomicFileWriter.LeftoverTemps(Path))
        {
            if (AtomicFileWriter.MayBeWriting(temp)) continue;
            if (FileEntry.Of(temp) == EntryKind.Other)
            {
                // Not a copy this game wrote: it is set aside, never deleted.
                FileQuarantine.MoveAside(temp, _utcNow());
                continue;
            }
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Debug("Save file: a leftover temporary file could not be removed (" + e.GetType().Name + ").");
            }
        }
    }

    private void Adopt(StoredCopy copy, string from)
    {
        foreach (var (key, value) in copy.Entries!)
        {
            _entries[key] = value;
            _fromStorage.Add(key);
        }
        _generation = copy.Generation;
        _loadedFrom = from;
    }

    // Something other than a regular file under one of the file's names is set aside like a damaged copy.
    private void ClearTheWay(string path)
    {
        if (FileEntry.Of(path) == EntryKind.Other && !_pendingQuarantine.Contains(path)) SetAside(path, "not a regular file");
    }

    private bool SetAside(string path, string reason)
    {
        Log.Warn("Save file: " + System.IO.Path.GetFileName(path) + " is damaged (" + reason + ").");
        if (FileQuarantine.MoveAside(path, _utcNow()) != null) return true;
        _pendingQuarantine.Add(path);
        return false;
    }

    private void RetryPendingQuarantine()
    {
        for (var i = _pendingQuarantine.Count - 1; i >= 0; i--)
        {
            var path = _pendingQuarantine[i];
            if (FileEntry.Of(path) == EntryKind.Missing || FileQuarantine.MoveAside(path, _utcNow()) != null) _pendingQuarantine.RemoveAt(i);
        }
    }

    private void Report(string message)
    {
        LastProblem = message;
        Log.Warn("Save file: " + message);
        _undelivered.Add(message);
        DeliverUndelivered();
    }

    private void DeliverUndelivered()
    {
        var handlers = _problemHandlers;
        if (handlers == null || _undelivered.Count == 0) return;
        var messages = _undelivered.ToArray();
        _undelivered.Clear();
        foreach (var message in messages)
        {
            try
            {
                handlers(message);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Save file: a problem handler failed");
            }
        }
    }

    private static StoredCopy ReadCopy(string path)
    {
        byte[] bytes;
        try
        {
            // Never opened unless it is a file: reading a named pipe would wait for ever.
            switch (FileEntry.Of(path))
            {
                case EntryKind.Missing:
                    return StoredCopy.Missing;
                case EntryKind.Other:
                    return StoredCopy.Damaged("not a regular file");
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            return StoredCopy.Damaged("could not be read: " + e.GetType().Name);
        }
        return SaveFileFormat.TryRead(bytes, out var entries, out var generation, out var reason)
            ? new StoredCopy(true, true, entries, generation, "")
            : StoredCopy.Damaged(reason);
    }

    private static DateTime DefaultUtcNow() => Runtime.HasCurrent ? Runtime.Current.WallClock.UtcNow : SystemClock.UtcNow;

    private readonly record struct StoredCopy(bool Exists, bool Valid, Dictionary<string, byte[]>? Entries, ulong Generation, string Reason)
    {
        public static StoredCopy Missing => new(false, false, null, 0, "");

        public static StoredCopy Damaged(string reason) => new(true, false, null, 0, reason);
    }
}
