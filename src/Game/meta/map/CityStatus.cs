namespace RavoView;

/// <summary>What a market's pin on the world map shows.</summary>
public enum CityStatus
{
    /// <summary>Two or more markets ahead: a question mark.</summary>
    Unknown = 0,
    /// <summary>The next market to buy.</summary>
    Locked = 1,
    /// <summary>The market after the next: grey, its cost hidden.</summary>
    LockedPreview = 2,
    /// <summary>An owned market other than the one on screen.</summary>
    UnlockedOther = 3,
    /// <summary>The market on screen.</summary>
    UnlockedCurrent = 4,
    /// <summary>A market of a continent not opened yet: the continent's overlay covers it.</summary>
    LockedArea = 5,
}
