using System.Text.Json;

namespace RavoGameData;

/// <summary>Reads packaged tables by name: the text comes through a replaceable loader, and is parsed as JSON into the table's container.</summary>
public static class RavoTableStore
{
    private static Func<string, string?>? StoredTextLoader
    {
        get => Game.GameRoot.Scoped<Loader>().Read;
        set => Game.GameRoot.Scoped<Loader>().Read = value;
    }

    /// <summary>Options every table is written and read with (public fields, enums as numbers).</summary>
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Reads a packaged text by its path below assets/ ("Tables/RavoFactorConfig.json"); null when it is missing. The game sets it at start-up of each run.</summary>
    public static Func<string, string?> TextLoader
    {
        get => StoredTextLoader ?? ReadNextToExecutable;
        set => StoredTextLoader = value;
    }

    /// <summary>Path below assets/ of a table asset.</summary>
    public static string TablePath(string assetName) => "Tables/" + assetName + ".json";

    /// <summary>Loads and parses one table; a missing or unreadable table is logged once by name and gives null.</summary>
    public static T? Load<T>(string assetName) where T : class
    {
        string? text;
        try
        {
            text = TextLoader(TablePath(assetName));
        }
        catch (Exception e)
        {
            Log.Exception(e, "table " + assetName + " could not be read");
            return null;
        }

        if (text == null)
        {
            Log.Once(LogLevel.Error, "table-missing:" + assetName, "table missing: " + assetName);
            return null;
        }

        try
        {
            var value = JsonSerializer.Deserialize<T>(text, JsonOptions);
            if (value == null) Log.Once(LogLevel.Error, "table-empty:" + assetName, "table empty: " + assetName);
            return value;
        }
        catch (JsonException e)
        {
            Log.Once(LogLevel.Error, "table-bad:" + assetName, "table unreadable: " + assetName + ": " + e.Message);
            return null;
        }
    }

    private static string? ReadNextToExecutable(string path)
    {
        var full = Path.Combine(AppContext.BaseDirectory, "assets", path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    private sealed class Loader
    {
        public Func<string, string?>? Read;
    }
}
