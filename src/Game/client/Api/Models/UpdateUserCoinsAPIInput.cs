namespace NuboClient;

/// <summary>Body of a coins change list.</summary>
public sealed class UpdateUserCoinsAPIInput : NuboUnityNetwork.NuboAPIInput
{
    public string? action;

    public List<NuboUserCoinsChangeItem>? change_list = new();
}
