using System.Globalization;

namespace RavoView;

// The localised goods name of a floor (index from 0), as the world names it: six goods per continent column.
internal static class RavoGoodsNames
{
    internal static string Name(int floorIndex)
    {
        if (floorIndex < 0) floorIndex = 0;
        var key = floorIndex / 6 + floorIndex % 6 * 10;
        return UpgradeServices.T("Goods_Name_" + key.ToString(CultureInfo.InvariantCulture));
    }
}
