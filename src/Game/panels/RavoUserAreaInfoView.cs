namespace RavoView;

/// <summary>The career popup's area tab: one row per continent the player has reached, each with its five markets.</summary>
public sealed class RavoUserAreaInfoView : Behaviour
{
    /// <summary>Markets of one continent.</summary>
    public const int MarketsPerArea = 5;

    /// <summary>Template of a continent row.</summary>
    public Template? m_AreaInfoItemObj;
    /// <summary>Parent of the rows.</summary>
    public Transform? m_AreaContentTra;
    /// <summary>The rows created, continent 0 first.</summary>
    public readonly List<RavoUserAreaInfoItem> mAreasList = new();

    /// <summary>Creates the rows: one per five owned markets, rounded up.</summary>
    public void Init() => CreateAreaItem();

    /// <summary>Creates and fills the continent rows.</summary>
    public void CreateAreaItem()
    {
        if (m_AreaInfoItemObj == null || m_AreaContentTra == null) return;
        var rows = (RavoUserInfoManager.CurrentUnlockMarkets + MarketsPerArea - 1) / MarketsPerArea;
        for (var a = 0; a < rows; a++)
        {
            var row = m_AreaInfoItemObj.Instantiate(m_AreaContentTra)?.GetComponent<RavoUserAreaInfoItem>();
            if (row == null) return;
            mAreasList.Add(row);
            row.InitArea(a);
        }
    }
}
