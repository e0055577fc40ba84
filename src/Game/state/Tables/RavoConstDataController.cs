namespace RavoGameData;

/// <summary>Empty holder kept for constants data; nothing creates it.</summary>
public sealed class RavoConstDataController
{
    /// <summary>Does nothing.</summary>
    public void Init()
    {
    }
}
