namespace Engine.UI;

/// <summary>How a content size fitter sizes one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>Sizes to the preferred size of the content.</summary>
    PreferredSize,
}
