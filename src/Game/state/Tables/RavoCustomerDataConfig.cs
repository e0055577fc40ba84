namespace RavoGameData;

/// <summary>Container of a packaged balancing table.</summary>
public sealed class RavoCustomerDataConfig
{
    /// <summary>The table's rows.</summary>
    public List<RavoCustomerData> CustomerDataConfig = new();
}
