namespace RavoGameData;

/// <summary>Station a card buff acts on.</summary>
public enum EffectType
{
    /// <summary>Customer.</summary>
    Customer = 0,
    /// <summary>Elevator.</summary>
    Elevator = 1,
    /// <summary>Worker.</summary>
    Worker = 2,
}
