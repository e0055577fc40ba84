namespace RavoView;

/// <summary>A market's shelf, showing how full the market pile is; each market's artwork brings its own variant.</summary>
public abstract class RavoShelfBase : Behaviour
{
    /// <summary>Shows a fill level.</summary>
    public abstract void SetStatus(ShelfStatus status);
}
