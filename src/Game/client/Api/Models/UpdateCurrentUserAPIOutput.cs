namespace NuboClient;

/// <summary>Reply of a user-record update.</summary>
public sealed class UpdateCurrentUserAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public NuboUser? user;
}
