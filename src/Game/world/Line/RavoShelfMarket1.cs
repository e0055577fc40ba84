namespace RavoView;

/// <summary>A counter with one overlay picture per fill level.</summary>
public sealed class RavoShelfMarket1 : RavoShelfBase
{
    /// <summary>The counter.</summary>
    public Image? m_ImgBG;

    /// <summary>The fill overlay.</summary>
    public Image? m_ImgStatus;

    private static readonly string[] CounterNames = ["rv_market_counter0", "rv_market_counter1", "rv_market_counter2", "rv_market_counter3", "rv_market_counter4"];

    // The first counter is the empty one's, which hides the overlay instead.
    private static readonly string[] FilledNames = CounterNames[1..];

    protected override IReadOnlyList<string> StatusPictures => FilledNames;

    protected override void Awake() => RavoWorldSprites.SetCity(m_ImgBG, "rv_market_counter");

    /// <summary>Shows a fill level.</summary>
    public override void SetStatus(ShelfStatus status)
    {
        if (m_ImgStatus == null) return;
        if (status == ShelfStatus.Empty)
        {
            m_ImgStatus.GameObject.SetActive(false);
            return;
        }
        m_ImgStatus.GameObject.SetActive(true);
        var level = (int)status;
        RavoWorldSprites.SetCity(m_ImgStatus, level >= 0 && level < CounterNames.Length ? CounterNames[level] : "rv_market_counter" + level);
    }
}
