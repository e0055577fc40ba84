namespace NuboClient;

/// <summary>Body of a coins deduction.</summary>
public sealed class DeductCoinsAPIInput : NuboUnityNetwork.NuboAPIInput
{
    public long cost_coins;

    public string? reason;
}
