using Engine;
using Engine.UI;

namespace RavoView;

/// <summary>
/// Least form of the floor lock panel until the floor-unlocking work lands: it covers a locked floor, takes its taps
/// and shows whether the floor can be bought next; buying is not offered yet.
/// </summary>
public sealed class RavoWorkerLockView : Behaviour
{
    /// <summary>0-based index of the floor this panel unlocks.</summary>
    public int CurFloorIndex;

    /// <summary>Run at the very end of a successful unlock.</summary>
    public Action? OnUnlockSuccess;

    /// <summary>The group holding the unlock buttons.</summary>
    public GameObject? m_UnlockBtnsObj;

    /// <summary>Goods name of the floor.</summary>
    public Text? m_GoodsTypeText;

    /// <summary>Lays the panel out; the unlock buttons show only for the next floor to buy.</summary>
    public void SetUnlockUi(bool canShowUnlockBtn)
    {
        m_UnlockBtnsObj?.SetActive(canShowUnlockBtn);
        if (m_GoodsTypeText != null) m_GoodsTypeText.Value = RavoGoodsManager.Instance.GetGoodsName(CurFloorIndex);
    }
}
