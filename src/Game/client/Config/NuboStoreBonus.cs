namespace NuboClient;

/// <summary>The bonus of a purchase.</summary>
public sealed class NuboStoreBonus
{
    public string? PropType;

    public int Time;

    public int Count;
}
