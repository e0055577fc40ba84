using NuboClient;

namespace RavoController;

/// <summary>Turns the remote feature switches into the game's flags, read once at start-up.</summary>
public sealed class RavoGlobalFunctionSwitchManager : Singleton<RavoGlobalFunctionSwitchManager>
{
    /// <summary>Which description the weekly-subscription popup shows: "Subscription_View_2" when true, else "Subscription_View_3".</summary>
    public bool SubscribeMoneyUserDescriptionSwitcher { get; set; }

    /// <summary>Reads the switches from the configuration in force; a switch the configuration lacks leaves its flag on.</summary>
    public void Init()
    {
        SubscribeMoneyUserDescriptionSwitcher = true;
        var sw = NuboConfigCache.Instance.RemoteConfig.switchers_config?.subscribe_money_user_description_switcher;
        if (sw != null) SubscribeMoneyUserDescriptionSwitcher = sw.enable;
    }
}
