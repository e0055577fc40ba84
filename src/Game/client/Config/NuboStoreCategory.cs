namespace NuboClient;

/// <summary>One store category; the store fills CategoryType from the name in category.</summary>
public sealed class NuboStoreCategory
{
    public StoreCategoryType CategoryType;

    public string? category;

    public string? title;

    public List<NuboStoreItem?>? items;

    public List<NuboStoreOfferInfo?>? offers;
}
