namespace RavoView;

/// <summary>Scrolls a floor's conveyor texture every fixed step.</summary>
public sealed class RavoConveyorAnimation : Behaviour
{
    /// <summary>Conveyor speed, set by the floor view.</summary>
    public float Speed;

    /// <summary>The conveyor image.</summary>
    public Image? m_Conveyor1;

    /// <summary>The conveyor's private material.</summary>
    public Material? m_MatConveyor;

    /// <summary>Texture offset, 0 to below 1.</summary>
    public float mOffsetX;

    /// <summary>The material's "_Rate" value.</summary>
    public float mRate = 1f;

    protected override void Awake()
    {
        m_Conveyor1 ??= GetComponent<Image>();
        if (m_Conveyor1 == null) return;
        RavoWorldSprites.SetArea(m_Conveyor1, "rv_worker_conveyor");
        var source = m_Conveyor1.Material;
        mRate = source?.GetFloat("_Rate", 1f) ?? 1f;
        m_MatConveyor = source != null ? new Material(source) : new Material(Material.ScrollOffset) { Name = "Conveyor" };
        m_Conveyor1.Material = m_MatConveyor;
        m_MatConveyor.SetFloat("_Rate", mRate);
    }

    protected override void FixedUpdate()
    {
        if (m_MatConveyor == null) return;
        // Only the fractional part is kept, so the offset wraps and never loses precision in long sessions.
        mOffsetX += Speed * 0.004f;
        mOffsetX -= MathF.Truncate(mOffsetX);
        m_MatConveyor.SetFloat("_OffsetX", mOffsetX);
    }

    protected override void OnDestroy() => m_MatConveyor = null;
}
