namespace RavoView;

/// <summary>A progress bar wearing the current continent's look.</summary>
public sealed class RavoProgressView : Behaviour
{
    /// <summary>The bar's background.</summary>
    public Image? m_ImgBg;

    /// <summary>The bar's fill.</summary>
    public Image? m_ImgFront;

    protected override void Awake()
    {
        RavoWorldSprites.SetArea(m_ImgBg, "rv_progress_bar_bg");
        RavoWorldSprites.SetArea(m_ImgFront, "rv_progress_bar");
    }
}
