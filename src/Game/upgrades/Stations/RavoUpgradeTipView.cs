/*
 * Fills the milestone popup of one station. Init binds the close button, reads the station's
 * current level and reward, then walks that station's table and keeps the rows flagged BoostCash.
 * Add clones the row template for each kept row, in table order, and the row item draws it as
 * reached or still ahead.
 */
namespace RavoView;

/// <summary>The milestone list of one station: every milestone level with its diamonds and ratio, reached ones marked.</summary>
public sealed class RavoUpgradeTipView : Behaviour
{
    /// <summary>The row template.</summary>
    public Template? m_TipItemTemplate;
    /// <summary>Parent of the rows.</summary>
    public Transform? m_TipItemContent;
    /// <summary>Close button.</summary>
    public Button? m_BackBtn;

    /// <summary>Fills the list for a station; <paramref name="workerIndex"/> is the floor index from 0 (Worker only).</summary>
    public void Init(TypeOfUpgradeTip type, int workerIndex)
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        m_BackBtn?.OnClick.AddListener(() =>
        {
            UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_UPGRADE_TIP_VIEW);
            UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
        });
        var t = RavoStateTables.Tables;
        // This check comes after the close button is bound, so the popup can still be closed when
        // the tables or the row objects are missing and the list stays empty.
        if (!RavoStateTables.HasTables || m_TipItemContent == null || m_TipItemTemplate == null) return;
        var station = type switch
        {
            TypeOfUpgradeTip.Customer => ManagerType.Customer,
            TypeOfUpgradeTip.Elevator => ManagerType.Elevator,
            _ => ManagerType.Worker,
        };
        // UpgradePricing counts floors from 1 while WorkerDataList is keyed from 0, so index 0
        // asks for the level of layer 1 but reads rows under key 0.
        var layer = workerIndex + 1;
        var current = UpgradePricing.CurrentLevel(station, layer);
        var diamond = "+" + UpgradePricing.MilestoneReward(station).ToString(CultureInfo.InvariantCulture);
        switch (station)
        {
            case ManagerType.Customer:
                // A milestone counts as reached at its own level: at level 25, a row for 25 is
                // marked and one for 50 is not.
                foreach (var row in t.CustomerDataList)
                    if (row.BoostCash) Add(current >= row.CustomerLevel, diamond, Percent(row.CustomersNum), row.CustomerLevel);
                break;
            case ManagerType.Elevator:
                foreach (var row in t.ElevatorDataList)
                    if (row.BoostCash) Add(current >= row.ElevatorLevel, diamond, "100%", row.ElevatorLevel);
                break;
            default:
                if (!t.WorkerDataList.TryGetValue(workerIndex, out var rows)) return;
                foreach (var row in rows)
                    if (row.BoostCash) Add(current >= row.WorkerLevel, diamond, Percent(row.WorkerNum), row.WorkerLevel);
                break;
        }
    }

    /// <summary>
    /// Turns a whole multiplier into a percentage, so 3 gives "300%".
    /// </summary>
    private static string Percent(int n) => (n * 100).ToString(CultureInfo.InvariantCulture) + "%";

    private void Add(bool isGet, string diamond, string cash, int level)
    {
        var go = m_TipItemTemplate!.Instantiate(m_TipItemContent);
        go?.GetComponent<RavoUpgradeTipItem>()?.Init(isGet, diamond, cash, level);
    }
}
