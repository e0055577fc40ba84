namespace ZuEventSystem;

/// <summary>One route of the event collector, below "/v2" of the configured base address.</summary>
public abstract class ZuEventApiOperation
{
    protected ZuEventApiOperation(string method, string route)
    {
        Method = method;
        Route = route;
    }

    public string Method { get; }

    public string Route { get; }

    public string Address => ZuEventServiceSettings.BaseAddress + "/v2" + Route;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0}]:{1}", Method, Address);
}
