namespace RavoView;

/// <summary>How full the market pile looks on the shelf.</summary>
public enum ShelfStatus
{
    /// <summary>Nothing on the shelf.</summary>
    Empty = 0,
    /// <summary>Up to one customer's amount.</summary>
    Goods1 = 1,
    /// <summary>More than one customer's amount.</summary>
    Goods2 = 2,
    /// <summary>More than three customers' amounts.</summary>
    Goods3 = 3,
    /// <summary>More than six customers' amounts.</summary>
    Goods4 = 4,
}
