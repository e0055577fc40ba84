using GameUtil;
using RavoModel;

namespace RavoController;

/// <summary>The one entry point through which the game reads and changes the player's saved progress.</summary>
public sealed class RavoUserDataController : Singleton<RavoUserDataController>
{
    private RavoUserDataHelper? mUserDataHelper;

    /// <summary>Raised after the diamonds changed.</summary>
    public event Action? OnSuperCashChanged;

    /// <summary>Raised after the current market's idle income was recomputed.</summary>
    public event Action? OnIdleCashChanged;

    /// <summary>Builds the account record and the current market's records.</summary>
    public void Init()
    {
        mUserDataHelper = new RavoUserDataHelper();
        mUserDataHelper.Init();
    }

    /// <summary>Builds the records of the new current market after a market change.</summary>
    public void ReinitUserData() => mUserDataHelper?.ReinitUserData();

    /// <summary>The live account record (null before <see cref="Init"/>).</summary>
    public RavoUserCommonDataModel? GetUserCommonData() => mUserDataHelper?.UserCommonDataModel;

    /// <summary>The live records of the current market (null before <see cref="Init"/>).</summary>
    public RavoUserDataModel? GetUserData() => mUserDataHelper?.UserDataModel;

    /// <summary>The holder of both record objects (null before <see cref="Init"/>).</summary>
    public RavoUserDataHelper? GetUserDataHelper() => mUserDataHelper;

    /// <summary>Refreshes the current market's idle income and raises <see cref="OnIdleCashChanged"/>.</summary>
    public void ChangeIdleCash()
    {
        // The income formulas arrive with the economy rules; until then the stored income stands.
        OnIdleCashChanged?.Invoke();
    }

    /// <summary>Adds or takes diamonds (no floor at 0; the caller checks the price) and raises <see cref="OnSuperCashChanged"/>.</summary>
    public void ChangeSuperCash(bool add, int changeNum)
    {
        var account = GetUserCommonData();
        if (account == null) return;
        account.SuperCash += add ? changeNum : -changeNum;
        OnSuperCashChanged?.Invoke();
    }

    /// <summary>Told by a market's base record that its ad boost ended.</summary>
    public void OnADBoostOver(int index)
    {
        if (GetUserCommonData()?.CurrentIndex == index) ChangeIdleCash();
    }

    /// <summary>Stamps the offline moment of the account and the current market, then saves everything.</summary>
    public void Offline()
    {
        var account = GetUserCommonData();
        if (account == null) return;
        var now = RavoModel.RavoStateClock.NowSeconds();
        account.OfflineStartTime = now;
        account.GetCurrentBaseData().OfflineStartTime = now;
        Save();
    }

    /// <summary>Writes all user data to storage; false when the write failed (memory stays intact).</summary>
    public bool Save() => mUserDataHelper?.Save() ?? false;
}
