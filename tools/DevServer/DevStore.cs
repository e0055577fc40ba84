using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace DevServer;

/// <summary>
/// The development server's data in one SQLite file: users, their uploaded user data, wallets and event scores, each
/// kept as JSON by user id. Every statement takes its values as parameters.
/// </summary>
public sealed class DevStore
{
    private readonly string _connection;
    private readonly object _gate = new();

    public DevStore(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _connection = new SqliteConnectionStringBuilder { DataSource = full, Pooling = false }.ToString();
        Execute("""
            CREATE TABLE IF NOT EXISTS users (user_id TEXT PRIMARY KEY, record TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS user_data (user_id TEXT PRIMARY KEY, data TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS wallets (user_id TEXT PRIMARY KEY, wallet TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS scores (user_id TEXT NOT NULL, event_id TEXT NOT NULL, sub_event_id TEXT NOT NULL,
                number TEXT NOT NULL, unit TEXT NOT NULL, PRIMARY KEY (user_id, event_id, sub_event_id));
            CREATE TABLE IF NOT EXISTS event_ledger (stream TEXT NOT NULL, session TEXT NOT NULL, local_id INTEGER NOT NULL,
                event_name TEXT NOT NULL, record TEXT NOT NULL, copies INTEGER NOT NULL, conflicts INTEGER NOT NULL,
                PRIMARY KEY (stream, session, local_id));
            """);
    }

    /// <summary>The user record, or null for an unknown id.</summary>
    public JsonObject? User(string userId) => ReadObject("SELECT record FROM users WHERE user_id = $id", userId);

    public void SaveUser(JsonObject user) => Upsert("users", "record", (string)user["user_id"]!, user.ToJsonString());

    /// <summary>How many users are known.</summary>
    public long UserCount()
    {
        lock (_gate)
        {
            using var db = Open();
            using var command = db.CreateCommand();
            command.CommandText = "SELECT COUNT(*) FROM users";
            return (long)command.ExecuteScalar()!;
        }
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
        lock (_gate)
        {
            using var db = Open();
            using var command = Command(db, "SELECT number, unit FROM scores WHERE user_id = $u AND event_id = $e AND sub_event_id = $s",
                ("$u", userId), ("$e", eventId), ("$s", subEventId));
            using var reader = command.ExecuteReader();
            return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
        }
    }

    public void SaveScore(string userId, string eventId, string subEventId, string number, string unit)
    {
        lock (_gate)
        {
            using var db = Open();
            using var command = Command(db, """
                INSERT INTO scores (user_id, event_id, sub_event_id, number, unit) VALUES ($u, $e, $s, $n, $unit)
                ON CONFLICT (user_id, event_id, sub_event_id) DO UPDATE SET number = excluded.number, unit = excluded.unit
                """, ("$u", userId), ("$e", eventId), ("$s", subEventId), ("$n", number), ("$unit", unit));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Every score of an event, as (user id, number, unit).</summary>
    public List<(string UserId, string Number, string Unit)> Scores(string eventId, string subEventId)
    {
        var list = new List<(string, string, string)>();
        lock (_gate)
        {
            using var db = Open();
            using var command = Command(db, "SELECT user_id, number, unit FROM scores WHERE event_id = $e AND sub_event_id = $s", ("$e", eventId), ("$s", subEventId));
            using var reader = command.ExecuteReader();
            while (reader.Read()) list.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }
        return list;
    }

    /// <summary>
    /// Enters the records of one received batch in the ledger, in one transaction. A record already there counts one more
    /// copy; one whose content differs from the first also counts a conflict (two events under one key).
    /// </summary>
    public void RecordEvents(string stream, string session, IEnumerable<(long LocalId, string EventName, string Record)> records)
    {
        lock (_gate)
        {
            using var db = Open();
            using var transaction = db.BeginTransaction();
            foreach (var (localId, name, record) in records)
            {
                using var command = Command(db, """
                    INSERT INTO event_ledger (stream, session, local_id, event_name, record, copies, conflicts)
                    VALUES ($s, $session, $id, $n, $r, 1, 0)
                    ON CONFLICT (stream, session, local_id) DO UPDATE SET copies = copies + 1,
                        conflicts = conflicts + (CASE WHEN record = excluded.record THEN 0 ELSE 1 END)
                    """, ("$s", stream), ("$session", session), ("$n", name), ("$r", record));
                command.Parameters.AddWithValue("$id", localId);
                command.Transaction = transaction;
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
    }

    /// <summary>Every ledger entry: stream, session, local id, event name, the record as first received, copies and conflicts.</summary>
    public List<LedgerEntry> Ledger()
    {
        var list = new List<LedgerEntry>();
        lock (_gate)
        {
            using var db = Open();
            using var command = Command(db, "SELECT stream, session, local_id, event_name, record, copies, conflicts FROM event_ledger ORDER BY stream, session, local_id");
            using var reader = command.ExecuteReader();
            while (reader.Read())
                list.Add(new LedgerEntry(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetString(3), reader.GetString(4), reader.GetInt64(5), reader.GetInt64(6)));
        }
        return list;
    }

    private SqliteConnection Open()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        return db;
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, string Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private void Execute(string sql)
    {
        lock (_gate)
        {
            using var db = Open();
            using var command = db.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private JsonObject? ReadObject(string sql, string userId)
    {
        string? text;
        lock (_gate)
        {
            using var db = Open();
            using var command = Command(db, sql, ("$id", userId));
            text = command.ExecuteScalar() as string;
        }
        return text == null ? null : JsonNode.Parse(text) as JsonObject;
    }

    // The table and column names are the fixed ones above; only the values come from requests.
    private void Upsert(string table, string column, string userId, string json)
    {
        lock (_gate)
        {
            using var db = Open();
            using var command = Command(db, "INSERT INTO " + table + " (user_id, " + column + ") VALUES ($id, $v) " +
                                            "ON CONFLICT (user_id) DO UPDATE SET " + column + " = excluded." + column, ("$id", userId), ("$v", json));
            command.ExecuteNonQuery();
        }
    }
}
