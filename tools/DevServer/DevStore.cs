using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace DevServer;

/// <summary>
/// The development server's data in one SQLite file: users, their uploaded user data, wallets and event scores, each
/// kept as JSON by user id. Every statement takes its values as parameters. The file is kept in write-ahead mode, so
/// readers on their own pooled connections never wait for a write. Writes go one at a time, as SQLite takes them: one
/// thread runs the steps that change records over one connection of its own, with its statements prepared once, and
/// commits the steps that queued meanwhile together.
/// </summary>
public sealed class DevStore : IDisposable
{
    private readonly string _connection;
    // The writer's turn (SQLite has one writer per file): held by the writer's thread while it runs a commit's steps,
    // and by the few writes made outside a step (the set-up), so they never spin on the file's busy lock.
    private readonly object _writer = new();
    private readonly Dictionary<string, SqliteCommand> _prepared = new(StringComparer.Ordinal);
    private SqliteConnection? _write;
    private readonly BlockingCollection<Step> _steps = new();
    private Thread? _writerThread;

    // The most steps one commit takes: enough to empty the queue of a busy server, few enough to answer soon.
    private const int StepsPerCommit = 64;

    public DevStore(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _connection = new SqliteConnectionStringBuilder { DataSource = full, Pooling = true }.ToString();
        // Write-ahead logging is a property of the file, kept across connections and restarts.
        Write("PRAGMA journal_mode = WAL");
        Write("""
            CREATE TABLE IF NOT EXISTS users (user_id TEXT PRIMARY KEY, record TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS user_data (user_id TEXT PRIMARY KEY, data TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS wallets (user_id TEXT PRIMARY KEY, wallet TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS scores (user_id TEXT NOT NULL, event_id TEXT NOT NULL, sub_event_id TEXT NOT NULL,
                number TEXT NOT NULL, unit TEXT NOT NULL, PRIMARY KEY (user_id, event_id, sub_event_id));
            CREATE TABLE IF NOT EXISTS event_ledger (stream TEXT NOT NULL, session TEXT NOT NULL, local_id INTEGER NOT NULL,
                event_name TEXT NOT NULL, record TEXT NOT NULL, copies INTEGER NOT NULL, conflicts INTEGER NOT NULL,
                PRIMARY KEY (stream, session, local_id));
            """);
        // Opened again at the first write: a store that is only read (a look at the ledger) holds no writer.
        CloseWriter();
    }

    /// <summary>The user record, or null for an unknown id.</summary>
    public JsonObject? User(string userId) => ReadObject("SELECT record FROM users WHERE user_id = $id", userId);

    public void SaveUser(JsonObject user) => Upsert("users", "record", (string)user["user_id"]!, user.ToJsonString());

    /// <summary>How many users are known.</summary>
    public long UserCount()
    {
        using var db = Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM users";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>SQLite's own check of the file: "ok" when it is sound.</summary>
    public string IntegrityCheck()
    {
        using var db = Open();
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>The last uploaded user data, or null.</summary>
    public JsonObject? UserData(string userId) => ReadObject("SELECT data FROM user_data WHERE user_id = $id", userId);

    public void SaveUserData(string userId, JsonObject data) => Upsert("user_data", "data", userId, data.ToJsonString());

    /// <summary>The wallet, or null.</summary>
    public JsonObject? Wallet(string userId) => ReadObject("SELECT wallet FROM wallets WHERE user_id = $id", userId);

    public void SaveWallet(string userId, JsonObject wallet) => Upsert("wallets", "wallet", userId, wallet.ToJsonString());

    /// <summary>The score of a user in an event, or null.</summary>
    public (string Number, string Unit)? Score(string userId, string eventId, string subEventId)
    {
        using var db = Open();
        using var command = Command(db, "SELECT number, unit FROM scores WHERE user_id = $u AND event_id = $e AND sub_event_id = $s",
            ("$u", userId), ("$e", eventId), ("$s", subEventId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
    }

    public void SaveScore(string userId, string eventId, string subEventId, string number, string unit) => Write("""
        INSERT INTO scores (user_id, event_id, sub_event_id, number, unit) VALUES ($u, $e, $s, $n, $unit)
        ON CONFLICT (user_id, event_id, sub_event_id) DO UPDATE SET number = excluded.number, unit = excluded.unit
        """, ("$u", userId), ("$e", eventId), ("$s", subEventId), ("$n", number), ("$unit", unit));

    /// <summary>Every score of an event, as (user id, number, unit).</summary>
    public List<(string UserId, string Number, string Unit)> Scores(string eventId, string subEventId)
    {
        var list = new List<(string, string, string)>();
        using var db = Open();
        using var command = Command(db, "SELECT user_id, number, unit FROM scores WHERE event_id = $e AND sub_event_id = $s", ("$e", eventId), ("$s", subEventId));
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        return list;
    }

    /// <summary>
    /// Enters the records of one received batch in the ledger, in one transaction. A record already there counts one more
    /// copy; one whose content differs from the first also counts a conflict (two events under one key).
    /// </summary>
    public void RecordEvents(string stream, string session, IEnumerable<(long LocalId, string EventName, string Record)> records) =>
        Atomically(() =>
        {
            foreach (var (localId, name, record) in records)
                Write("""
                    INSERT INTO event_ledger (stream, session, local_id, event_name, record, copies, conflicts)
                    VALUES ($s, $session, $id, $n, $r, 1, 0)
                    ON CONFLICT (stream, session, local_id) DO UPDATE SET copies = copies + 1,
                        conflicts = conflicts + (CASE WHEN record = excluded.record THEN 0 ELSE 1 END)
                    """, ("$s", stream), ("$session", session), ("$n", name), ("$r", record), ("$id", localId));
            return 0;
        });

    /// <summary>Every ledger entry: stream, session, local id, event name, the record as first received, copies and conflicts.</summary>
    public List<LedgerEntry> Ledger()
    {
        var list = new List<LedgerEntry>();
        using var db = Open();
        using var command = Command(db, "SELECT stream, session, local_id, event_name, record, copies, conflicts FROM event_ledger ORDER BY stream, session, local_id");
        using var reader = command.ExecuteReader();
        while (reader.Read())
            list.Add(new LedgerEntry(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetString(3), reader.GetString(4), reader.GetInt64(5), reader.GetInt64(6)));
        return list;
    }

    /// <summary>
    /// Runs a read, change and write of records as one step on the writer's thread, and returns once it is committed:
    /// all of the step or none of it is kept. Reads inside go over the writer's own connection, so they see what the step
    /// wrote; readers outside it are not held up. A step that throws is undone, and its exception reaches the caller.
    /// </summary>
    public T Atomically<T>(Func<T> step)
    {
        // Already on the writer's turn (a step within a step): part of that step.
        if (Monitor.IsEntered(_writer)) return step();
        var queued = new Step(() => step());
        lock (_steps)
        {
            if (_writerThread == null)
            {
                _writerThread = new Thread(WriteSteps) { IsBackground = true, Name = "DevStore writer" };
                _writerThread.Start();
            }
        }
        _steps.Add(queued);
        return (T)queued.Done.Task.GetAwaiter().GetResult()!;
    }

    // The writer's thread: each turn takes what queued, runs every step in a savepoint of its own and commits them together.
    private void WriteSteps()
    {
        foreach (var first in _steps.GetConsumingEnumerable())
        {
            var batch = new List<Step> { first };
            while (batch.Count < StepsPerCommit && _steps.TryTake(out var next)) batch.Add(next);
            var results = new object?[batch.Count];
            var errors = new Exception?[batch.Count];
            lock (_writer)
            {
                try
                {
                    Write("BEGIN IMMEDIATE");
                    for (var i = 0; i < batch.Count; i++)
                    {
                        Write("SAVEPOINT step");
                        try
                        {
                            results[i] = batch[i].Run();
                            Write("RELEASE step");
                        }
                        catch (Exception e)
                        {
                            errors[i] = e;
                            Write("ROLLBACK TO step");
                            Write("RELEASE step");
                        }
                    }
                    Write("COMMIT");
                }
                catch (Exception e)
                {
                    // Nothing of the turn is kept: every step in it hears why.
                    if (_write?.State == System.Data.ConnectionState.Open) TryRollBack();
                    for (var i = 0; i < batch.Count; i++) errors[i] ??= e;
                }
            }
            for (var i = 0; i < batch.Count; i++)
            {
                if (errors[i] is { } error) batch[i].Done.SetException(error);
                else batch[i].Done.SetResult(results[i]);
            }
        }
    }

    private void TryRollBack()
    {
        try
        {
            Write("ROLLBACK");
        }
        catch (SqliteException)
        {
            // Nothing was open to undo.
        }
    }

    /// <summary>Lets the writer's thread finish what queued, then closes its connection; the pooled readers close with the pool.</summary>
    public void Dispose()
    {
        _steps.CompleteAdding();
        _writerThread?.Join();
        CloseWriter();
    }

    private void CloseWriter()
    {
        lock (_writer)
        {
            foreach (var command in _prepared.Values) command.Dispose();
            _prepared.Clear();
            _write?.Dispose();
            _write = null;
        }
    }

    // A reader's connection from the pool.
    private SqliteConnection Open()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        return db;
    }

    // The writer's connection, opened at the first write. Each commit goes to the log without waiting for the disk and
    // reaches the file at the log's checkpoints: a crash of the server loses nothing, a power cut at most the last commits.
    private SqliteConnection Writer()
    {
        if (_write != null) return _write;
        _write = new SqliteConnection(_connection);
        _write.Open();
        using var command = _write.CreateCommand();
        command.CommandText = "PRAGMA synchronous = NORMAL";
        command.ExecuteNonQuery();
        return _write;
    }

    // The writer's statement for the text, prepared at its first use, with the values bound. Called under the writer's lock.
    private SqliteCommand Prepared(string sql, params (string Name, object Value)[] values)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            command = Writer().CreateCommand();
            command.CommandText = sql;
            _prepared[sql] = command;
        }
        command.Transaction = null;
        command.Parameters.Clear();
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private void Write(string sql, params (string Name, object Value)[] values)
    {
        lock (_writer) Prepared(sql, values).ExecuteNonQuery();
    }

    private sealed class Step(Func<object?> run)
    {
        public Func<object?> Run { get; } = run;

        public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, string Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private JsonObject? ReadObject(string sql, string userId)
    {
        string? text;
        if (Monitor.IsEntered(_writer)) text = Prepared(sql, ("$id", userId)).ExecuteScalar() as string;
        else
        {
            using var db = Open();
            using var command = Command(db, sql, ("$id", userId));
            text = command.ExecuteScalar() as string;
        }
        return text == null ? null : JsonNode.Parse(text) as JsonObject;
    }

    // The table and column names are the fixed ones above; only the values come from requests.
    private void Upsert(string table, string column, string userId, string json) =>
        Write("INSERT INTO " + table + " (user_id, " + column + ") VALUES ($id, $v) ON CONFLICT (user_id) DO UPDATE SET " + column + " = excluded." + column,
            ("$id", userId), ("$v", json));
}
