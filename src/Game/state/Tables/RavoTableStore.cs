using System.Text;
using System.Text.Json;

namespace RavoGameData;

/// <summary>Reads packaged tables by name: the text comes through a replaceable loader, and is parsed as JSON into the table's container.</summary>
public static class RavoTableStore
{
    /// <summary>Options every table is written and read with (public fields, enums as numbers).</summary>
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Reads a packaged text by its path below assets/ ("Tables/RavoFactorConfig.json"); null when it is missing. The root of each run points it at the run's assets.</summary>
    public static Func<string, string?> TextLoader => Game.GameRoot.Current.Seams.TableTexts ?? Game.GameSeams.FilesBelow(BesideProgram);

    // The assets beside the program, where a run whose root names none reads them.
    private static string BesideProgram => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Opens a packaged table by its path below assets/ for reading as it is parsed; null when it is missing. The run's
    /// files where its root names them, else its texts (a test's), else the files beside the program.
    /// </summary>
    public static Func<string, Stream?> TableOpener
    {
        get
        {
            var seams = Game.GameRoot.Current.Seams;
            if (seams.TableFiles != null) return seams.TableFiles;
            return seams.TableTexts is { } texts ? OpenText(texts) : Game.GameSeams.FileStreamsBelow(BesideProgram);
        }
    }

    /// <summary>Path below assets/ of a table asset.</summary>
    public static string TablePath(string assetName) => "Tables/" + assetName + ".json";

    /// <summary>Loads and parses one table; a missing or unreadable table is logged once by name and gives null.</summary>
    public static T? Load<T>(string assetName) where T : class => Report(Read(TableOpener, assetName, typeof(T))) as T;

    /// <summary>
    /// Reads and parses one table into its container type from what <paramref name="open"/> opens; safe on any thread, as
    /// it touches nothing of the running game and logs nothing. What went wrong comes back in the result, for
    /// <see cref="Report"/> on the main thread.
    /// </summary>
    public static TableRead Read(Func<string, Stream?> open, string assetName, Type container)
    {
        Stream? stream;
        try
        {
            stream = open(TablePath(assetName));
        }
        catch (Exception e)
        {
            return new TableRead(assetName, null, TableProblem.Unreadable, e);
        }

        if (stream == null) return new TableRead(assetName, null, TableProblem.Missing, null);
        try
        {
            // The compiler-written reader where there is one; reflection for a type it does not know. Parsed as it is
            // read, in pieces: the worker table is 2 MB, and whole, as text and again as UTF-8, it would be three big
            // objects the collector has to come back for during the loading.
            var info = RavoTableJson.Default.GetTypeInfo(container);
            var value = info != null ? JsonSerializer.Deserialize(stream, info) : JsonSerializer.Deserialize(stream, container, JsonOptions);
            return new TableRead(assetName, value, value == null ? TableProblem.Empty : TableProblem.None, null);
        }
        catch (JsonException e)
        {
            return new TableRead(assetName, null, TableProblem.Bad, e);
        }
        catch (IOException e)
        {
            return new TableRead(assetName, null, TableProblem.Unreadable, e);
        }
        finally
        {
            stream.Dispose();
        }
    }

    /// <summary>A table opener over texts by path (a test's tables).</summary>
    public static Func<string, Stream?> OpenText(Func<string, string?> texts) => path =>
        texts(path) is { } text ? new MemoryStream(Encoding.UTF8.GetBytes(text), writable: false) : null;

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
}
