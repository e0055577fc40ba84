using GameUtil;
using RavoModel;

namespace RavoController;

/// <summary>Answers every income, speed, price and time multiplier, and keeps the buff record.</summary>
public sealed class RavoBuffDataController : Singleton<RavoBuffDataController>
{
    /// <summary>Loads the buff record.</summary>
    public void Init()
    {
        // The buff record arrives with the multiplier rules; nothing to load yet.
    }

    /// <summary>Writes the buff record and the save file to storage.</summary>
    public bool Save() => EasyDataHelper.Instance.SaveAllToFile();

    /// <summary>The store's idle-cash offer multiplier (1 without one).</summary>
    public double GetIapIdleCashFactor() =>
        Math.Max(1, RavoUserDataController.Instance.GetUserCommonData()?.StoreIapModel.IdleCashOfferMul ?? 1);

    /// <summary>A market's combined idle-cash factor of props, ad boost and subscription (1 until those rules land).</summary>
    public double GetAllIdleCashFactor(int index) => 1d;
}
