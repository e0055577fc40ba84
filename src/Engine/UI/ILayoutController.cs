namespace Engine.UI;

/// <summary>A component that sizes or places rectangles in the layout pass: width first, then height.</summary>
internal interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();

    /// <summary>A digest of what the layout depends on, so changes nobody reported are still noticed.</summary>
    int Signature();
}
