namespace RavoModel;

/// <summary>A store section (declared shape; nothing creates it).</summary>
public class RavoBaseStoreCategory
{
    /// <summary>Section kind.</summary>
    public StoreCategoryType CategoryType;

    /// <summary>Section id.</summary>
    public string category = "";

    /// <summary>Section title.</summary>
    public string title = "";
}
