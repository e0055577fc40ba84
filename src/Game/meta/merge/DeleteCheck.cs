namespace RavoView;

/// <summary>What dropping a tile on the merge board's trash can does.</summary>
public enum DeleteCheck
{
    /// <summary>No tile there.</summary>
    Refused,

    /// <summary>Too few tiles on the board: nothing is deleted.</summary>
    TooFew,

    /// <summary>Deleted at once.</summary>
    Allowed,

    /// <summary>A tile of the highest level: deleted only after the player confirms.</summary>
    Confirm,
}
