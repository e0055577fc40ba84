namespace RavoGameData;

/// <summary>Empty holder kept for feature switches; nothing creates it.</summary>
public sealed class RavoSwitchDataHelper
{
    /// <summary>Does nothing.</summary>
    public void Init()
    {
    }
}
