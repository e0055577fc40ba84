namespace NuboClient;

/// <summary>One feature switch.</summary>
public sealed class NuboSingleSwitcher
{
    public bool enable;
}
