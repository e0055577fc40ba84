namespace RavoModel;

/// <summary>The first-purchase bonus section (declared shape).</summary>
public class RavoStoreFirstPurchase : RavoBaseStoreCategory
{
    /// <summary>Boosts of the bonus.</summary>
    public List<RavoStoreBoostItem> items = new();

    /// <summary>A first-purchase section.</summary>
    public RavoStoreFirstPurchase() => CategoryType = StoreCategoryType.FirstPurchase50xBonus;
}
