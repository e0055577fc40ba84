namespace RavoController;

/// <summary>Remote feature switches; without a server every switch keeps its local default.</summary>
public sealed class RavoGlobalFunctionSwitchManager : Singleton<RavoGlobalFunctionSwitchManager>
{
    /// <summary>Reads the switches after the data load.</summary>
    public void Init()
    {
    }
}
