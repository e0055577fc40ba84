namespace Pellworks.Data;

/// <summary>Questions about box kinds.</summary>
public static class BoxTypeExtensions
{
    /// <summary>True for the boxes the store sells (legendary, gold and free).</summary>
    public static bool IsStoreBox(BoxType type) => type is BoxType.StoreLegendary or BoxType.StoreGold or BoxType.StoreFree;
}
