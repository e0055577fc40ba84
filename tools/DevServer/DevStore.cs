using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace DevServer;

/// <summary>
/// The development server's data in one SQLite file: users, their uploaded user data, wallets and event scores, each
/// kept as JSON by user id. Every statement takes its values as parameters. The file is kept in write-ahead mode, so
/// readers on their own pooled connections never wait for a write. Writes go one at a time, as SQLite takes them: one
/// thread runs the steps that change records over one connection of its own, with its statements prepared once, and
/// commits the steps that queued meanwhile together. The user records are also kept in memory as committed, so reading
/// one costs no query; the file is the server's alone while it runs.
/// </summary>
public sealed class DevStore : IDisposable
{
    private const string UserById = "SELECT record FROM users WHERE user_id = $id";
    private const string UpsertUser = "INSERT INTO users (user_id, record) VALUES ($id, $v) ON CONFLICT (user_id) DO UPDATE SET record = excluded.record";

    private readonly string _connection;
    // The writer's turn (SQLite has one writer per file): held by the writer's thread while it runs a commit's steps,
    // and by the few writes made outside a step (the set-up), so they never spin on the file's busy lock.
    private readonly object _writer = new();
    private readonly Dictionary<string, SqliteCommand> _prepared = new(StringComparer.Ordinal);
    private SqliteConnection? _write;
    // The steps waiting for the writer's thread. It sleeps only when none is left, and a caller wakes it only then: while
    // it is busy, handing it a step takes no lock and wakes no thread. Its own thread, not the pool's, so callers that
    // wait for their steps cannot keep it from running.
    private readonly ConcurrentQueue<Step> _steps = new();
    private readonly SemaphoreSlim _wake = new(0);
    private int _asleep;
    private Thread? _writerThread;
    private volatile bool _closed;

    // The user records as last committed, by id: as stored, for readers, and parsed, for the writer's steps (which take
    // copies of their own). Only the writer's thread changes them, after its commit, so no one sees a record that a failed
    // step or commit wrote.
    private readonly ConcurrentDictionary<string, string> _users = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonObject> _committedUsers = new(StringComparer.Ordinal);
    // The user records written by the commit being made, and by its step being run: they reach the file as the commit
    // ends, made into text once for each user however many steps changed it.
    private readonly Dictionary<string, JsonObject> _commitUsers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonObject> _stepUsers = new(StringComparer.Ordinal);
    // Whether the writer's thread is running a step, and whether that step opened its savepoint (at its first statement
    // that writes: a step that has written nothing to the file has nothing there to undo). Both read under the writer's lock.
    private bool _inStep;
    private bool _stepSavepoint;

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

    private bool InStep => Monitor.IsEntered(_writer) && _inStep;

    /// <summary>The user record, or null for an unknown id: a copy of its own for the caller to change.</summary>
    public JsonObject? User(string userId)
    {
        if (!InStep) return (_users.TryGetValue(userId, out var committed) ? committed : ReadText(UserById, userId)) is { } text ? Parse(text) : null;
        return StepUser(userId)?.DeepClone() as JsonObject;
    }

    /// <summary>Keeps the user record; inside a step it is kept with the step.</summary>
    public void SaveUser(JsonObject user)
    {
        var id = (string)user["user_id"]!;
        // A copy: the caller may go on changing its record, or hand it to an answer.
        var record = (JsonObject)user.DeepClone();
        if (InStep)
        {
            _stepUsers[id] = record;
            return;
        }
        Atomically(() =>
        {
            _stepUsers[id] = record;
            return 0;
        });
    }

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

    /// <summary>The score of a user in an event, or null; inside a step as the steps before it in its commit left it.</summary>
    public (string Number, string Unit)? Score(string userId, string eventId, string subEventId)
    {
        const string sql = "SELECT number, unit FROM scores WHERE user_id = $u AND event_id = $e AND sub_event_id = $s";
        if (Monitor.IsEntered(_writer))
        {
            using var mine = Prepared(sql, ("$u", userId), ("$e", eventId), ("$s", subEventId)).ExecuteReader();
            return mine.Read() ? (mine.GetString(0), mine.GetString(1)) : null;
        }
        using var db = Open();
        using var command = Command(db, sql, ("$u", userId), ("$e", eventId), ("$s", subEventId));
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
    public Task RecordEventsAsync(string stream, string session, IEnumerable<(long LocalId, string EventName, string Record)> records) =>
        AtomicallyAsync(() =>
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
    public Task<T> AtomicallyAsync<T>(Func<T> step)
    {
        // Already on the writer's turn (a step within a step): part of that step.
        if (InStep) return Task.FromResult(step());
        ObjectDisposedException.ThrowIf(_closed, this);
        var queued = new Step<T>(step);
        if (_writerThread == null)
        {
            lock (_steps)
            {
                if (_writerThread == null)
                {
                    var thread = new Thread(WriteSteps) { IsBackground = true, Name = "DevStore writer" };
                    thread.Start();
                    _writerThread = thread;
                }
            }
        }
        _steps.Enqueue(queued);
        // The step is in the queue before the word is read (the writer says it sleeps before it looks a last time), so
        // one of the two sees the other.
        Interlocked.MemoryBarrier();
        if (Volatile.Read(ref _asleep) == 1 && Interlocked.Exchange(ref _asleep, 0) == 1) _wake.Release();
        return queued.Done;
    }

    /// <summary>The step as <see cref="AtomicallyAsync{T}"/> runs it, waited for: for callers that are not asynchronous.</summary>
    public T Atomically<T>(Func<T> step) => InStep ? step() : AtomicallyAsync(step).GetAwaiter().GetResult();

    // The writer's thread: each turn takes what queued, runs every step in a savepoint of its own and commits them
    // together. With nothing queued it says it sleeps, looks once more (a step queued meanwhile may have missed the word)
    // and sleeps; a wake-up that finds nothing to do costs one more look.
    private void WriteSteps()
    {
        while (true)
        {
            var batch = new List<Step>(StepsPerCommit);
            while (batch.Count < StepsPerCommit && _steps.TryDequeue(out var next)) batch.Add(next);
            if (batch.Count > 0)
            {
                Commit(batch);
                foreach (var step in batch) step.Finish();
                continue;
            }
            if (_closed) return;
            Interlocked.Exchange(ref _asleep, 1);
            if (!_steps.IsEmpty || _closed)
            {
                Interlocked.Exchange(ref _asleep, 0);
                continue;
            }
            _wake.Wait();
        }
    }

    private void Commit(List<Step> batch)
    {
        lock (_writer)
        {
            try
            {
                Run("BEGIN IMMEDIATE");
                foreach (var step in batch) RunStep(step);
                var texts = new List<(string Id, string Text)>(_commitUsers.Count);
                foreach (var (id, record) in _commitUsers)
                {
                    var text = record.ToJsonString();
                    Prepared(UpsertUser, ("$id", id), ("$v", text)).ExecuteNonQuery();
                    texts.Add((id, text));
                }
                Run("COMMIT");
                foreach (var (id, text) in texts) _users[id] = text;
                foreach (var (id, record) in _commitUsers) _committedUsers[id] = record;
            }
            catch (Exception e)
            {
                // Nothing of the turn is kept: every step in it hears why.
                if (_write?.State == System.Data.ConnectionState.Open) TryRollBack();
                foreach (var step in batch) step.Fail(e);
            }
            finally
            {
                _inStep = false;
                _stepUsers.Clear();
                _commitUsers.Clear();
            }
        }
    }

    private void RunStep(Step step)
    {
        _inStep = true;
        _stepSavepoint = false;
        try
        {
            step.Run();
            if (_stepSavepoint) Run("RELEASE step");
            foreach (var (id, record) in _stepUsers) _commitUsers[id] = record;
        }
        catch (Exception e)
        {
            step.Fail(e);
            if (_stepSavepoint)
            {
                Run("ROLLBACK TO step");
                Run("RELEASE step");
            }
        }
        finally
        {
            _inStep = false;
            _stepUsers.Clear();
        }
    }

    private void TryRollBack()
    {
        try
        {
            Run("ROLLBACK");
        }
        catch (SqliteException)
        {
            // Nothing was open to undo.
        }
    }

    /// <summary>Lets the writer's thread finish what queued, then closes its connection; the pooled readers close with the pool.</summary>
    public void Dispose()
    {
        _closed = true;
        _wake.Release();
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

    // A statement that writes; inside a step, the step's savepoint opens before its first one.
    private void Write(string sql, params (string Name, object Value)[] values)
    {
        lock (_writer)
        {
            if (_inStep && !_stepSavepoint)
            {
                Run("SAVEPOINT step");
                _stepSavepoint = true;
            }
            Prepared(sql, values).ExecuteNonQuery();
        }
    }

    // One of the writer's own statements (a commit's begin and end, a step's savepoint). Called under the writer's lock.
    private void Run(string sql) => Prepared(sql).ExecuteNonQuery();

    // A queued step and its caller's wait for it.
    private abstract class Step
    {
        public abstract void Run();

        public abstract void Fail(Exception error);

        // Hands the caller the result or the exception; the caller goes on on a thread of its own, not the writer's.
        public abstract void Finish();
    }

    private sealed class Step<T>(Func<T> run) : Step
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T _result = default!;
        private Exception? _error;

        public Task<T> Done => _done.Task;

        public override void Run() => _result = run();

        // The first reason counts: a step that failed on its own keeps its exception when its commit fails too.
        public override void Fail(Exception error) => _error ??= error;

        public override void Finish()
        {
            if (_error != null) _done.SetException(_error);
            else _done.SetResult(_result);
        }
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, string Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private JsonObject? ReadObject(string sql, string userId) => ReadText(sql, userId) is { } text ? Parse(text) : null;

    // The one text a query by user id finds: inside a step over the writer's connection, so it sees what the step wrote.
    private string? ReadText(string sql, string userId)
    {
        if (Monitor.IsEntered(_writer)) return Prepared(sql, ("$id", userId)).ExecuteScalar() as string;
        using var db = Open();
        using var command = Command(db, sql, ("$id", userId));
        return command.ExecuteScalar() as string;
    }

    private static JsonObject? Parse(string text) => JsonNode.Parse(text) as JsonObject;

    // The user's record as the running step and its commit so far left it: not to be changed, nor handed out.
    private JsonObject? StepUser(string userId)
    {
        if (_stepUsers.TryGetValue(userId, out var record) || _commitUsers.TryGetValue(userId, out record) || _committedUsers.TryGetValue(userId, out record))
            return record;
        // User rows are written only as a commit ends, so the file holds the record as last committed.
        if (ReadText(UserById, userId) is not { } text || Parse(text) is not { } parsed) return null;
        _users[userId] = text;
        _committedUsers[userId] = parsed;
        return parsed;
    }

    // The table and column names are the fixed ones above; only the values come from requests.
    private void Upsert(string table, string column, string userId, string json) =>
        Write("INSERT INTO " + table + " (user_id, " + column + ") VALUES ($id, $v) ON CONFLICT (user_id) DO UPDATE SET " + column + " = excluded." + column,
            ("$id", userId), ("$v", json));
}
