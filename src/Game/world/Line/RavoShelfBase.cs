namespace RavoView;

/// <summary>A market's shelf, showing how full the market pile is; each market's artwork brings its own variant.</summary>
public abstract class RavoShelfBase : Behaviour
{
    /// <summary>Shows a fill level.</summary>
    public abstract void SetStatus(ShelfStatus status);

    /// <summary>The market pictures of its fill levels (none of its own by default).</summary>
    protected virtual IReadOnlyList<string> StatusPictures => [];

    /// <summary>Loads the fill levels' pictures ahead: the pile's first change then shows its picture at once.</summary>
    public void LoadStatusPicturesAhead() => RavoWorldSprites.LoadCityAhead(StatusPictures);
}
