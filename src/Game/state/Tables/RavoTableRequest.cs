namespace RavoGameData;

/// <summary>One pending table load of the start-up: read and parsed off the main thread, done once its result is back on it.</summary>
public sealed class RavoTableRequest
{
    private RavoTableRequest(string assetName) => AssetName = assetName;

    /// <summary>The table's asset name.</summary>
    public string AssetName { get; }

    /// <summary>True once the table's result has reached the main thread.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The parsed container, or null when the table is missing or unreadable (or not done yet).</summary>
    public object? Asset { get; private set; }

    /// <summary>Starts reading a table into its container type; call on the main thread.</summary>
    public static RavoTableRequest Start<T>(string assetName) where T : class => Start(assetName, typeof(T));

    /// <summary>Starts reading a table into the given container type; call on the main thread.</summary>
    public static RavoTableRequest Start(string assetName, Type container)
    {
        var request = new RavoTableRequest(assetName);
        // The loader belongs to this run's root, which only the main thread can name; the work takes it along.
        var open = RavoTableStore.TableOpener;
        Runtime.Current.Background.Run(() => RavoTableStore.Read(open, assetName, container), (read, error) =>
        {
            if (error != null) Log.Exception(error, "table " + assetName + " could not be loaded");
            request.Asset = read == null ? null : RavoTableStore.Report(read);
            request.IsDone = true;
        });
        return request;
    }
}
