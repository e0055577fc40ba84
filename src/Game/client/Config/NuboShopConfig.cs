namespace NuboClient;

/// <summary>The store's categories.</summary>
public sealed class NuboShopConfig
{
    public List<NuboStoreCategory?>? categories;

    /// <summary>The category of the type; when several are, the last one in the list.</summary>
    public NuboStoreCategory? GetCategory(StoreCategoryType type) => categories?.LastOrDefault(c => c != null && c.CategoryType == type);
}
