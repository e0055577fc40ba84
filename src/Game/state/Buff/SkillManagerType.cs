namespace RavoGameData;

/// <summary>The manager kind a research skill's text names.</summary>
public enum SkillManagerType
{
    /// <summary>Worker.</summary>
    Worker = 1,
    /// <summary>Customer.</summary>
    Customer = 2,
    /// <summary>Elevator.</summary>
    Elevator = 3,
}
