using System.Text.Json;

namespace RavoController;

/// <summary>Loads the packaged goods catalogues.</summary>
public sealed class GameStoreCenter : Singleton<GameStoreCenter>
{
    /// <summary>The goods of the catalogue at a packaged path (without ".json"); none when it is missing or unreadable.</summary>
    public List<GameGoodsModel> SearchCategoryGoods(string category, string assetPath)
    {
        var text = RavoTableStore.TextLoader(assetPath + ".json");
        if (text == null)
        {
            Log.Once(LogLevel.Warning, "goods-catalogue-missing:" + assetPath, "goods catalogue missing: " + assetPath);
            return new List<GameGoodsModel>();
        }

        try
        {
            return JsonSerializer.Deserialize<GameCategoryGoodsModel>(text, RavoTableStore.JsonOptions)?.goodsModelList?.OfType<GameGoodsModel>().ToList() ?? new List<GameGoodsModel>();
        }
        catch (JsonException e)
        {
            Log.Once(LogLevel.Error, "goods-catalogue-bad:" + assetPath, "goods catalogue unreadable: " + assetPath + ": " + e.Message);
            return new List<GameGoodsModel>();
        }
    }
}
