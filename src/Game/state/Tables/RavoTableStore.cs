using System.Text;
using System.Text.Json;

namespace RavoGameData;

/// <summary>Reads packaged tables by name: the text comes through a replaceable loader, and is parsed as JSON into the table's container.</summary>
public static class RavoTableStore
{
    /// <summary>Options every table is written and read with (public fields, enums as numbers).</summary>
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Reads a packaged text by its path below assets/ ("Tables/RavoFactorConfig.json"); null when it is missing. The root of each run points it at the run's assets.</summary>
    public static Func<string, string?> TextLoader => Game.GameRoot.Current.Seams.TableTexts ?? ReadNextToExecutable;

    /// <summary>Path below assets/ of a table asset.</summary>
    public static string TablePath(string assetName) => "Tables/" + assetName + ".json";

    /// <summary>Loads and parses one table; a missing or unreadable table is logged once by name and gives null.</summary>
    public static T? Load<T>(string assetName) where T : class => Report(Read(TextLoader, assetName, typeof(T))) as T;

    /// <summary>
    /// Reads and parses one table into its container type through <paramref name="loader"/>; safe on any thread, as it
    /// touches nothing of the running game and logs nothing. What went wrong comes back in the result, for
    /// <see cref="Report"/> on the main thread.
    /// </summary>
    public static TableRead Read(Func<string, string?> loader, string assetName, Type container)
    {
        string? text;
        try
        {
            text = loader(TablePath(assetName));
        }
        catch (Exception e)
        {
            return new TableRead(assetName, null, TableProblem.Unreadable, e);
        }

        if (text == null) return new TableRead(assetName, null, TableProblem.Missing, null);
        try
        {
            // The compiler-written reader where there is one; reflection for a type it does not know. Read from UTF-8
            // of its own: given the text, the reader would first write it into a pooled buffer three times its length,
            // and for the worker table (2 MB) that 8 MB buffer would stay in the pool for as long as the game runs.
            var info = RavoTableJson.Default.GetTypeInfo(container);
            var utf8 = Encoding.UTF8.GetBytes(text);
            var value = info != null ? JsonSerializer.Deserialize(utf8, info) : JsonSerializer.Deserialize(utf8, container, JsonOptions);
            return new TableRead(assetName, value, value == null ? TableProblem.Empty : TableProblem.None, null);
        }
        catch (JsonException e)
        {
            return new TableRead(assetName, null, TableProblem.Bad, e);
        }
    }

    /// <summary>Logs what went wrong with a table read (once per table and kind) and gives its value.</summary>
    public static object? Report(TableRead read)
    {
        var name = read.AssetName;
        switch (read.Problem)
        {
            case TableProblem.Unreadable:
                Log.Exception(read.Error!, "table " + name + " could not be read");
                break;
            case TableProblem.Missing:
                Log.Once(LogLevel.Error, "table-missing:" + name, "table missing: " + name);
                break;
            case TableProblem.Empty:
                Log.Once(LogLevel.Error, "table-empty:" + name, "table empty: " + name);
                break;
            case TableProblem.Bad:
                Log.Once(LogLevel.Error, "table-bad:" + name, "table unreadable: " + name + ": " + read.Error!.Message);
                break;
        }
        return read.Value;
    }

    private static string? ReadNextToExecutable(string path)
    {
        var full = Path.Combine(AppContext.BaseDirectory, "assets", path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }
}
