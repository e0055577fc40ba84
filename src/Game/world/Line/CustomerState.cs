namespace RavoView;

/// <summary>The eleven states of a customer's round.</summary>
public enum CustomerState
{
    /// <summary>Resting in the street, not in the round.</summary>
    NotWork = 0,
    /// <summary>Walking along the street to the door.</summary>
    WalkOutdoor = 1,
    /// <summary>Going through the door.</summary>
    EnteringMarket = 2,
    /// <summary>Just inside.</summary>
    EnteredMarket = 3,
    /// <summary>Walking to the shelf.</summary>
    GoToShop = 4,
    /// <summary>Taking goods at the shelf.</summary>
    Shopping = 5,
    /// <summary>Walking to the end of the queue.</summary>
    GoToTail = 6,
    /// <summary>Waiting in the queue.</summary>
    Waiting = 7,
    /// <summary>Walking to the desk.</summary>
    GoToAccount = 8,
    /// <summary>Paying.</summary>
    Accounting = 9,
    /// <summary>Walking out.</summary>
    GetOut = 10,
}
