namespace RavoView;

/// <summary>A popup that lists rows in a panel sized to them.</summary>
public interface IRowList
{
    /// <summary>Where the rows go and the panel that grows with them.</summary>
    void SetRows(Transform content, RectTransform background);
}
