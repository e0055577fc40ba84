namespace RavoGameData;

/// <summary>The balancing tables in memory, and the pools of managers that can still be hired.</summary>
public sealed class RavoGameDataHelper
{
    /// <summary>Text key to text.</summary>
    public Dictionary<string, string> LocalizationList = new();
}
