namespace Engine.Rendering;

/// <summary>How a renderer that keeps its picture fills one frame.</summary>
public enum FillKind
{
    /// <summary>Search the frame for the tiles that changed, then fill what the answer says.</summary>
    Search,

    /// <summary>Fill the frame whole without searching: the window is still changing too much for a search to pay.</summary>
    Whole,

    /// <summary>Search, but only to learn whether the window has settled: fill the frame whole, into the kept picture.</summary>
    Probe,
}

/// <summary>
/// Decides, frame by frame, whether a renderer that keeps its picture searches a frame for what changed. While most of
/// the window changes every frame (the market scrolling), a search only finds that the frame must be filled whole, so
/// after a frame that changed more than <see cref="MostOfTheWindow"/> the frames are filled whole without one, and
/// every <see cref="ProbeEvery"/>th frame searches to see whether the window has settled. The probe compares with the
/// last frame searched, not the last drawn, so it is filled whole too, renewing the kept picture; the frame after a
/// probe that found the window settled searches again as usual.
/// </summary>
public sealed class FillSchedule
{
    /// <summary>Above this share of changed tiles a frame is filled whole.</summary>
    public const double MostOfTheWindow = 0.6;

    public const int ProbeEvery = 8;

    private bool _unsettled;
    private int _unsearched;

    /// <summary>How to fill the next frame.</summary>
    public FillKind Next()
    {
        if (!_unsettled) return FillKind.Search;
        if (++_unsearched < ProbeEvery) return FillKind.Whole;
        _unsearched = 0;
        return FillKind.Probe;
    }

    /// <summary>
    /// The share of tiles a searched frame or probe changed. True when it is filled into the kept picture (a probe: all
    /// of it, as the renderer makes it count the picture as lost); false when it changed most of the window and is
    /// filled straight into the window.
    /// </summary>
    public bool Searched(double changedShare)
    {
        _unsettled = changedShare > MostOfTheWindow;
        _unsearched = 0;
        return !_unsettled;
    }
}
