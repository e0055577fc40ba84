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
