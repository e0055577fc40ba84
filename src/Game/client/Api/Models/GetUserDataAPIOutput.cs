namespace NuboClient;

/// <summary>Reply of the user-data download.</summary>
public sealed class GetUserDataAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public bool is_Purchase_NoAds;

    public int store_ui_param_index;

    /// <summary>The owned daily deliveries by name.</summary>
    public Dictionary<string, RavoStoreDelivery?>? DailyDelivery;
}
