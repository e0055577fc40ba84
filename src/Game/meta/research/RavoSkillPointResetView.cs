/*
 * Sells a full reset of the research levels for a fixed diamond price. Awake fills in the price
 * and wires both buttons. Confirm takes the diamonds, resets and saves the points, plays the
 * flight into the tree's counters, tells OnResetFinished listeners and closes.
 */
namespace RavoView;

/// <summary>Gives every spent skill point back, all skills to level 0, for diamonds.</summary>
public sealed class RavoSkillPointResetView : RavoBasePopupUIView
{
    /// <summary>Diamonds a reset costs.</summary>
    public const int RESET_COST = 400;

    /// <summary>The price.</summary>
    public Text? m_TxtCost;
    /// <summary>Keeps everything.</summary>
    public Button? m_BtnCancel;
    /// <summary>Resets.</summary>
    public Button? m_BtnConfirm;

    /// <summary>Raised after a reset.</summary>
    public event Action? OnResetFinished;

    private bool _done;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        SetUIName(RavoViewPrefabName.RAVO_SKILLPOINTRESETVIEW);
        if (m_TxtCost != null) m_TxtCost.Value = NumberUnit.MinifyFormat(RESET_COST);
        m_BtnCancel?.OnClick.AddListener(CloseView);
        m_BtnConfirm?.OnClick.AddListener(Confirm);
    }

    private void Confirm()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (_done) return;
        // Set before anything is spent, so a second tap while the popup closes cannot charge
        // again.
        _done = true;
        var s = Users.GetUserCommonData().SkillPointModel;
        if (Users.GetUserCommonData().SuperCash < RESET_COST || !RavoPurchaseManager.TrySpendDiamonds(RESET_COST))
        {
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_NODIAMONDVIEW);
            CloseView();
            return;
        }
        RavoZuBehaviorTrackHelper.TrackBaseEvent("skill_refresh");
        // ToList copies the counts now, because the reset below changes the dictionaries this
        // query reads.
        var before = s.SkillPointCount.Keys.OrderBy(k => k)
            .Select(k => (Category: k, Available: s.SkillPointCount[k], Spent: s.UsedSkillPointCount.GetValueOrDefault(k))).ToList();
        Users.DoResetSkillPoint();
        RavoGameDataController.Instance.SavePoint();
        // Each flight starts from the count before the reset and uses at most 20 icons: 50 spent
        // points fly as 20 icons worth 2.5 each, while 3 spent points fly as 3.
        foreach (var (category, available, spent) in before)
            if (spent > 0) RavoSkillPointFly.Fly(m_BtnConfirm, category, available, spent, Math.Min(spent, 20));
        OnResetFinished?.Invoke();
        CloseView();
    }

    /// <inheritdoc />
    public override void CloseAction() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
}
