/*
 * Builds the popup's rows once, in Start, from the account record, and leaves later updates to the
 * rows themselves. Sections are appended in the order props, video, subscription, and one with
 * nothing running is skipped. Each total is created before its rows, because their Setup registers
 * with it, and is then moved below them.
 */
namespace RavoView;

/// <summary>Every income boost now running, in up to three sections (props, video ad boost, subscription), each closed by its total.</summary>
public sealed class RavoBoostOverView : Behaviour
{
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Parent of the rows.</summary>
    public Transform? m_ItemContentTra;
    /// <summary>Template of a total row.</summary>
    public Template? m_BoostTotalItemObj;
    /// <summary>Template of a prop row.</summary>
    public Template? m_BoostOverItemObj;
    /// <summary>Template of the video row.</summary>
    public Template? m_BoostVideoItemObj;
    /// <summary>Template of the subscription row.</summary>
    public Template? m_BoostSubscribeItemObj;

    private bool _leaving;

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        var a = RavoUserDataController.Instance.GetUserCommonData();
        BuildProps(a);
        // Totals accumulate down the list: with a prop multiplier of 2, an ad factor of 3 and a
        // subscription factor of 2, they read 2, 6 and 12.
        if (a.GetCurrentBaseData().BoostTime > 0) BuildSection(true, false, total => Row<RavoBoostVideoItem>(m_BoostVideoItemObj)?.Setup(total));
        if (a.SubscribeModel.IsSubscription) BuildSection(true, true, total => Row<RavoBoostSubscribeItem>(m_BoostSubscribeItemObj)?.Setup(total));
        m_BackBtn?.OnClick.AddListener(Close);
    }

    private void BuildProps(RavoUserCommonDataModel a)
    {
        var running = a.UserPropModel.UsingProps;
        if (running.Count == 0) return;
        var total = Row<RavoBoostTotalItem>(m_BoostTotalItemObj);
        if (total == null) return;
        total.Setup(false, false);
        var first = true;
        // Iterates a copy of the keys, so a change to the running props cannot break the loop.
        foreach (var kind in running.Keys.ToList())
        {
            var row = Row<RavoBoostOverItem>(m_BoostOverItemObj);
            if (row == null) continue;
            row.Setup(kind, total);
            // Only a row that was really built clears the flag, so a skipped kind does not use up
            // the hidden icon.
            if (first) row.m_IconObj?.SetActive(false);
            first = false;
        }
        total.Transform.SetAsLastSibling();
    }

    private void BuildSection(bool includeVideo, bool includeSubscribe, Action<RavoBoostTotalItem> rows)
    {
        var total = Row<RavoBoostTotalItem>(m_BoostTotalItemObj);
        if (total == null) return;
        total.Setup(includeVideo, includeSubscribe);
        rows(total);
        total.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Yields null when the template, the parent or the component is missing; callers then skip
    /// that row or section.
    /// </summary>
    private T? Row<T>(Template? template) where T : class =>
        template != null && m_ItemContentTra != null ? template.Instantiate(m_ItemContentTra)?.GetComponent<T>() : null;

    /// <summary>Closes the popup.</summary>
    public void Close() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_BOOSTOVERVIEW);
}
