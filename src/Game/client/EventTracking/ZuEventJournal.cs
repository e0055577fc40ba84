using System.Text;

namespace ZuEventSystem;

/// <summary>
/// One stream's unacknowledged records in a file of their own, appended line by line as they are made, so a new record
/// costs one short write instead of rewriting the settings file. Lines: "H group header", "R group record",
/// "D group ids" (acknowledged or dropped), "M fingerprint" (settings copies already taken over). A line is complete only
/// with its line end: the one a kill cut short is skipped. Main thread only. Disposed with the game: the file is closed
/// and nothing more is appended.
/// </summary>
public sealed class ZuEventJournal : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly byte[] _line = new byte[4096];
    private FileStream? _file;
    private bool _failing;
    private bool _disposed;

    public ZuEventJournal(string path) => Path = path;

    public string Path { get; }

    /// <summary>What a read found: the groups in the order they were begun, with the records still outstanding.</summary>
    public sealed class Contents
    {
        public List<Group> Groups { get; } = new();

        public string Fingerprint { get; set; } = "";

        /// <summary>Complete lines that could not be read.</summary>
        public int Unreadable { get; set; }

        /// <summary>Whether the last line was cut short.</summary>
        public bool Torn { get; set; }
    }

    /// <summary>The records of one run (or of one batch an earlier build saved) under the header they go with.</summary>
    public sealed class Group(int number)
    {
        public int Number { get; } = number;

        public string Header { get; set; } = "";

        public List<(int Id, byte[] Json)> Records { get; } = new();
    }

    /// <summary>Reads the file; a missing file is empty. Records marked done are left out.</summary>
    public Contents Read()
    {
        var found = new Contents();
        byte[] bytes;
        try
        {
            if (!IsFile()) return found;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("ZuEventSystemLogger: " + System.IO.Path.GetFileName(Path) + " could not be read (" + e.GetType().Name + ")");
            return found;
        }
        var groups = new Dictionary<int, Group>();
        var start = 0;
        while (start < bytes.Length)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0)
            {
                found.Torn = true;
                break;
            }
            if (end > start && !ReadLine(bytes.AsSpan(start, end - start), groups, found)) found.Unreadable++;
            start = end + 1;
        }
        found.Groups.AddRange(groups.Values.Where(g => g.Records.Count > 0).OrderBy(g => g.Number));
        return found;
    }

    private static bool ReadLine(ReadOnlySpan<byte> line, Dictionary<int, Group> groups, Contents found)
    {
        if (line.Length < 3 || line[1] != (byte)' ') return false;
        if (line[0] == (byte)'M')
        {
            found.Fingerprint = Utf8.GetString(line[2..]);
            return true;
        }
        var space = line[2..].IndexOf((byte)' ');
        if (space < 0 || !int.TryParse(line.Slice(2, space), NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return false;
        var rest = line[(space + 3)..];
        if (!groups.TryGetValue(number, out var group)) groups[number] = group = new Group(number);
        switch ((char)line[0])
        {
            case 'H':
                group.Header = Utf8.GetString(rest);
                return true;
            case 'R':
                if (RecordId(rest) is not { } id) return false;
                group.Records.Add((id, rest.ToArray()));
                return true;
            case 'D':
                if (Ids(Utf8.GetString(rest)) is not { } done) return false;
                group.Records.RemoveAll(r => done.Contains(r.Id));
                return true;
            default:
                return false;
        }
    }

    // Only records the service can read go back up: a record line must be a JSON object with its number.
    private static int? RecordId(ReadOnlySpan<byte> json)
    {
        try
        {
            var record = System.Text.Json.JsonSerializer.Deserialize(json, ZuEventJsonContext.Default.ZuEventModel);
            return record == null || record.custom_local_event_id <= 0 ? null : record.custom_local_event_id;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static HashSet<int>? Ids(string text)
    {
        var ids = new HashSet<int>();
        foreach (var part in text.Split(','))
        {
            var dash = part.IndexOf('-');
            var first = dash < 0 ? part : part[..dash];
            var last = dash < 0 ? part : part[(dash + 1)..];
            if (!int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var a) ||
                !int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out var b) || b < a || b - a > 1_000_000) return null;
            for (var i = a; i <= b; i++) ids.Add(i);
        }
        return ids;
    }

    /// <summary>Replaces the whole file with the given groups (a fresh copy beside it, flushed to disk, then renamed over it). False (and logged) when it could not be written.</summary>
    public bool Rewrite(IEnumerable<Group> groups, string fingerprint)
    {
        Close();
        var text = new MemoryStream();
        if (fingerprint.Length > 0) Line(text, 'M', -1, Utf8.GetBytes(fingerprint));
        foreach (var g in groups)
        {
            if (g.Records.Count == 0) continue;
            Line(text, 'H', g.Number, Utf8.GetBytes(g.Header));
            foreach (var (_, json) in g.Records) Line(text, 'R', g.Number, json);
        }
        var temp = Path + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, Options(FileMode.CreateNew, FileShare.None, 4096)))
            {
                text.WriteTo(stream);
                stream.Flush(true);
            }
            File.Move(temp, Path, overwrite: true);
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }
            return false;
        }
    }

    public bool AppendHeader(int group, string header) => Append('H', group, Utf8.GetBytes(header));

    /// <summary>Appends a record's UTF-8 JSON (one line: JSON written compact has no line ends).</summary>
    public bool AppendRecord(int group, ReadOnlySpan<byte> record) => Append('R', group, record);

    /// <summary>Marks records as gone; the numbers go as ranges ("1-4,7").</summary>
    public bool AppendDone(int group, IEnumerable<int> ids)
    {
        var sorted = ids.Order().ToList();
        if (sorted.Count == 0) return true;
        var text = new StringBuilder();
        for (var i = 0; i < sorted.Count; i++)
        {
            var first = sorted[i];
            while (i + 1 < sorted.Count && sorted[i + 1] <= sorted[i] + 1) i++;
            if (text.Length > 0) text.Append(',');
            text.Append(first.ToString(CultureInfo.InvariantCulture));
            if (sorted[i] != first) text.Append('-').Append(sorted[i].ToString(CultureInfo.InvariantCulture));
        }
        return Append('D', group, Encoding.ASCII.GetBytes(text.ToString()));
    }

    /// <summary>Empties the file once nothing in it is outstanding.</summary>
    public bool Clear()
    {
        try
        {
            var file = Open();
            file.SetLength(0);
            file.Position = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    /// <summary>Opens the file for appending now rather than at the first record.</summary>
    public void Prepare()
    {
        try
        {
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    /// <summary>The file's length in bytes; 0 when it is not open.</summary>
    public long Length => _file?.Length ?? 0;

    /// <summary>Down to the disk, not just to the system: what a power cut must not take.</summary>
    public void FlushToDisk()
    {
        try
        {
            _file?.Flush(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    // One write per line: once it returns, the line is the system's and survives the game being killed.
    private bool Append(char kind, int group, ReadOnlySpan<byte> payload)
    {
        try
        {
            var file = Open();
            var size = payload.Length + 16;
            var buffer = size <= _line.Length ? _line : new byte[size];
            var n = Head(buffer, kind, group);
            payload.CopyTo(buffer.AsSpan(n));
            n += payload.Length;
            buffer[n++] = (byte)'\n';
            file.Write(buffer, 0, n);
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    private static void Line(MemoryStream text, char kind, int group, ReadOnlySpan<byte> payload)
    {
        Span<byte> head = stackalloc byte[16];
        text.Write(head[..Head(head, kind, group)]);
        text.Write(payload);
        text.WriteByte((byte)'\n');
    }

    // "K " or "K group ": the marker line has no group.
    private static int Head(Span<byte> buffer, char kind, int group)
    {
        buffer[0] = (byte)kind;
        buffer[1] = (byte)' ';
        if (group < 0) return 2;
        group.TryFormat(buffer[2..], out var digits, default, CultureInfo.InvariantCulture);
        buffer[2 + digits] = (byte)' ';
        return digits + 3;
    }

    /// <summary>Closes the file; what comes later stays in memory, as after a failed write.</summary>
    public void Dispose()
    {
        _disposed = true;
        Close();
    }

    private FileStream Open()
    {
        if (_file != null) return _file;
        if (_disposed) throw new IOException("the game has ended");
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!IsFile() && FileEntry.Of(Path) == EntryKind.Other) throw new IOException("something that is not a file stands under the name");
        // Unbuffered: every write goes to the system at once. Others may rename over the file (the compaction).
        _file = new FileStream(Path, Options(FileMode.OpenOrCreate, FileShare.ReadWrite | FileShare.Delete, 0));
        // The events carry the player's ids: a journal an earlier build left readable by all is closed to others too.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_file.SafeFileHandle, FileEntry.OwnerOnly);
        _file.Seek(0, SeekOrigin.End);
        return _file;
    }

    // Written for the owner alone: the records carry the player's ids and what they bought.
    private static FileStreamOptions Options(FileMode mode, FileShare share, int bufferSize)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileEntry.OwnerOnly;
        return options;
    }

    // Whether a regular file stands under the name. Anything else (a folder, a named pipe, where opening would block)
    // is never opened: it is set aside like a damaged file, so the journal can start afresh under its name.
    private bool IsFile()
    {
        var kind = FileEntry.Of(Path);
        if (kind != EntryKind.Other) return kind == EntryKind.RegularFile;
        Log.Warn("ZuEventSystemLogger: " + System.IO.Path.GetFileName(Path) + " is not a regular file; it is set aside");
        FileQuarantine.MoveAside(Path, TimeUtils.ConvertUTCSecondToDateTime(TimeUtils.GetCurrentUTSeconds()));
        return false;
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Failed(Exception e)
    {
        Close();
        if (!_failing) Log.Warn("ZuEventSystemLogger: " + System.IO.Path.GetFileName(Path) + " could not be written (" + e.GetType().Name + "); the events are kept in memory");
        _failing = true;
    }
}
