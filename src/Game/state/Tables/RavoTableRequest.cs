namespace RavoGameData;

/// <summary>One pending table load of the start-up; done once its container has been read (or found missing).</summary>
public sealed class RavoTableRequest
{
    private readonly Func<object?> _load;
    private bool _done;
    private object? _asset;

    private RavoTableRequest(string assetName, Func<object?> load)
    {
        AssetName = assetName;
        _load = load;
    }

    /// <summary>The table's asset name.</summary>
    public string AssetName { get; }

    /// <summary>True once the table has been read.</summary>
    public bool IsDone
    {
        get
        {
            Poll();
            return _done;
        }
    }

    /// <summary>The parsed container, or null when the table is missing or unreadable.</summary>
    public object? Asset
    {
        get
        {
            Poll();
            return _asset;
        }
    }

    /// <summary>Starts reading a table into its container type.</summary>
    public static RavoTableRequest Start<T>(string assetName) where T : class =>
        new(assetName, () => RavoTableStore.Load<T>(assetName));

    // The text seam is synchronous today, so a request completes the first time anyone looks at it;
    // an asynchronous resource store can complete it later without changing the poll.
    private void Poll()
    {
        if (_done) return;
        _asset = _load();
        _done = true;
    }
}
