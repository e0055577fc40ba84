namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoWorkerDataConfig
{
    /// <summary>The table's rows.</summary>
    public WorkerConfigDictionary WorkerDataConfig = new();
}
