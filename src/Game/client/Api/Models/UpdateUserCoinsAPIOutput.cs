namespace NuboClient;

/// <summary>Reply of a coins change list.</summary>
public sealed class UpdateUserCoinsAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public NuboUser? user;
}
