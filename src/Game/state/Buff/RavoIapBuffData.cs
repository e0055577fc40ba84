namespace RavoGameData;

/// <summary>The store-offer buff: it answers the store's income and idle-income multipliers.</summary>
public sealed class RavoIapBuffData : RavoBuffBaseData
{
    /// <summary>A passive store buff.</summary>
    public RavoIapBuffData() : base(BuffType.Iap, BuffStatus.Passiv)
    {
    }

    /// <inheritdoc />
    public override float GetFactor() => 1f;

    /// <summary>The store's income multiplier.</summary>
    public float GetCashFactor() => RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.IncomeOfferMul;

    /// <summary>The store's idle-income multiplier.</summary>
    public float GetIdleCashFactor() => RavoUserDataController.Instance.GetUserCommonData().StoreIapModel.IdleCashOfferMul;
}
