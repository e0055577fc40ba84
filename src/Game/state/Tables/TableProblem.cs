namespace RavoGameData;

/// <summary>What went wrong reading a packaged table.</summary>
public enum TableProblem
{
    /// <summary>Nothing: the table was read.</summary>
    None,

    /// <summary>The text could not be read.</summary>
    Unreadable,

    /// <summary>There is no such table.</summary>
    Missing,

    /// <summary>The text holds nothing.</summary>
    Empty,

    /// <summary>The text is not the table's JSON.</summary>
    Bad,
}
