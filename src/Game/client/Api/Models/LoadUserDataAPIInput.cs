namespace NuboClient;

/// <summary>Body of the user-data upload: any record, written by its actual type.</summary>
public sealed class LoadUserDataAPIInput : NuboUnityNetwork.NuboAPIInput
{
    public object? data;
}
