namespace RavoView;

/// <summary>Maps a 0-based floor to the names of its goods pictures and its localised goods name.</summary>
public sealed class RavoGoodsManager : Singleton<RavoGoodsManager>
{
    /// <summary>Prefix of the goods picture of a floor.</summary>
    public const string GoodsImgPrefix = "rv_woker_goods_";

    /// <summary>Prefix of the goods box picture of a floor.</summary>
    public const string GoodsBoxImgPrefix = "rv_woker_goods_box_";

    /// <summary>Prefix of the warehouse box picture of a floor.</summary>
    public const string WarehouseGoodsBoxImgPrefix = "rv_woker_warehouse_goods_box_";

    private static string Suffix(int f) =>
        (f % 6).ToString(CultureInfo.InvariantCulture) + (f / 6).ToString(CultureInfo.InvariantCulture);

    // Every thrown box asks for these names: made once per floor.
    private readonly Dictionary<int, string> _goodsImgNames = new(), _goodsBoxImgNames = new();

    /// <summary>The goods picture of floor f.</summary>
    public string GetGoodsImgName(int f)
    {
        if (!_goodsImgNames.TryGetValue(f, out var name)) _goodsImgNames[f] = name = GoodsImgPrefix + Suffix(f);
        return name;
    }

    /// <summary>The goods box picture of floor f.</summary>
    public string GetGoodsBoxImgName(int f)
    {
        if (!_goodsBoxImgNames.TryGetValue(f, out var name)) _goodsBoxImgNames[f] = name = GoodsBoxImgPrefix + Suffix(f);
        return name;
    }

    /// <summary>The warehouse box picture of floor f.</summary>
    public string GetWarehouseGoodsBoxImgName(int f) => WarehouseGoodsBoxImgPrefix + Suffix(f);

    /// <summary>The goods sprite of floor f from the current continent's atlas.</summary>
    public Sprite? GetGoodsImgSprite(int f) => RavoWorldSprites.AreaSprite(GetGoodsImgName(f));

    /// <summary>The warehouse box sprite of floor f from the current continent's atlas.</summary>
    public Sprite? GetWarehouseGoodsBoxImgSprite(int f) => RavoWorldSprites.AreaSprite(GetWarehouseGoodsBoxImgName(f));

    /// <summary>The localised goods name of floor f.</summary>
    public string GetGoodsName(int f) =>
        RavoGameDataController.Instance.GetLocalizationText("Goods_Name_" + (f / 6 + f % 6 * 10).ToString(CultureInfo.InvariantCulture));
}
