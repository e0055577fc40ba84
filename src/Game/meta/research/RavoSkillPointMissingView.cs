using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;

namespace RavoView;

/// <summary>Sells exactly the points a research purchase lacks, at the store's diamond price of one point of the category.</summary>
public sealed class RavoSkillPointMissingView : RavoBasePopupUIView
{
    /// <summary>How many points are missing.</summary>
    public Text? m_TxtDes;
    /// <summary>The category's point icon.</summary>
    public Image? m_ImgIcon;
    /// <summary>The diamond price.</summary>
    public Text? m_TxtCost;
    /// <summary>Buys them.</summary>
    public Button? m_BtnConfirm;

    private int _category, _missing, _price;
    private bool _done;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Awake()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        SetUIName(RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW);
        m_BtnConfirm?.OnClick.AddListener(Confirm);
    }

    /// <summary>The store's price of one point of the category, or null when the store sells none.</summary>
    public static int? PricePerPoint(int category)
    {
        var store = RavoPurchaseManager.Instance;
        if (store.ShopConfig == null) store.GetShopConfig();
        return store.Items(StoreCategoryType.SkillPoint).FirstOrDefault(i => i.area_index == category && i.count == 1)?.diamonds_cost;
    }

    /// <summary>Prices the missing points of a category; closes at once when the store sells no single point of it.</summary>
    public void Init(int category, int missing)
    {
        _category = category;
        _missing = missing;
        if (PricePerPoint(category) is not { } each || missing <= 0)
        {
            Log.Warn("research: the store sells no single skill point of category " + category.ToString(CultureInfo.InvariantCulture) + "; the missing points cannot be bought");
            _done = true;
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_SKILLPOINTMISSINGVIEW);
            return;
        }
        _price = each * missing;
        if (m_TxtDes != null) m_TxtDes.Value = string.Format(CultureInfo.InvariantCulture, RavoGameDataController.Instance.GetLocalizationText("Skill_Tip_1"), missing);
        if (m_ImgIcon != null && RavoSkillTreeHelper.GetSkillPointSprite(category) is { } icon) m_ImgIcon.Sprite = icon;
        if (m_TxtCost != null) m_TxtCost.Value = NumberUnit.MinifyFormat(_price);
    }

    /// <summary>The diamonds the points cost.</summary>
    public int Price => _price;

    private void Confirm()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (_done || _price <= 0) return;
        _done = true;
        if (Users.GetUserCommonData().SuperCash < _price) RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_NODIAMONDVIEW);
        else if (RavoPurchaseManager.TrySpendDiamonds(_price))
        {
            var old = Users.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(_category);
            Users.ChangeSkillPoint(true, _category, _missing);
            RavoGameDataController.Instance.SavePoint();
            RavoSkillPointFly.Fly(m_BtnConfirm, _category, old, _missing, _missing);
        }
        CloseView();
    }

    /// <inheritdoc />
    public override void CloseAction() => KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
}
