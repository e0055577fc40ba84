namespace Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (borders from the sprite).</summary>
    Sliced,

    /// <summary>Only a part shows, by fill amount, method and origin.</summary>
    Filled,
}
