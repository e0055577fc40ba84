namespace NuboClient;

/// <summary>Body of a user-record update.</summary>
public sealed class UpdateCurrentUserAPIInput : NuboUnityNetwork.NuboAPIInput
{
    public string? action;

    public NuboUser? user;
}
