namespace RavoController;

/// <summary>The packaged catalogue of one goods category.</summary>
public sealed class GameCategoryGoodsModel
{
    /// <summary>The goods, in catalogue order.</summary>
    public List<GameGoodsModel> goodsModelList = new();
}
