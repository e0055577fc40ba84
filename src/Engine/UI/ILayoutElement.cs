namespace Engine.UI;

/// <summary>Something on a UI object that knows the size it would like to have, for layout groups and content fitting.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
