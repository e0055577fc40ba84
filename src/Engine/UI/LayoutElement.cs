namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads from an object, or takes it out of the layout.</summary>
public sealed class LayoutElement : LayoutBehaviour
{
    private bool _ignoreLayout;

    /// <summary>When set, layout groups leave this object alone.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetLayout(ref _ignoreLayout, value);
    }

    /// <summary>The smallest width a group may give; negative means not set.</summary>
    public float MinWidth { get; set; } = -1;

    /// <summary>The smallest height a group may give; negative means not set.</summary>
    public float MinHeight { get; set; } = -1;

    /// <summary>The width the object would like; negative means not set.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>The height the object would like; negative means not set.</summary>
    public float PreferredHeight { get; set; } = -1;

    /// <summary>Share of extra width the object takes; negative means not set.</summary>
    public float FlexibleWidth { get; set; } = -1;

    /// <summary>Share of extra height the object takes; negative means not set.</summary>
    public float FlexibleHeight { get; set; } = -1;
}
