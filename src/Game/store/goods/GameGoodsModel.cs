namespace RavoController;

/// <summary>One goods entry of a catalogue.</summary>
public sealed class GameGoodsModel
{
    /// <summary>The goods' id, unique in its catalogue.</summary>
    public int ID;
    /// <summary>Owned from the start.</summary>
    public bool UserOwn;
    /// <summary>In use from the start.</summary>
    public bool InUse;
}
