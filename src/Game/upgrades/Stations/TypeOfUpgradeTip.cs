namespace RavoView;

/// <summary>Station of a milestone list (its own order, unlike the manager types).</summary>
public enum TypeOfUpgradeTip
{
    /// <summary>The checkout.</summary>
    Customer = 0,

    /// <summary>The elevator.</summary>
    Elevator = 1,

    /// <summary>A worker floor.</summary>
    Worker = 2,
}
