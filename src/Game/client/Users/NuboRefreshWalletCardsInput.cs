namespace NuboClient;

/// <summary>Body of the wallet refresh.</summary>
public sealed class NuboRefreshWalletCardsInput : NuboUnityNetwork.NuboAPIInput
{
}
