namespace NuboClient;

/// <summary>Reply of the user-data upload; it has no members, so an empty reply is a success.</summary>
public sealed class LoadUserDataAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
}
