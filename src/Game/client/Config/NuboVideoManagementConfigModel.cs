namespace NuboClient;

/// <summary>Management values of the video mediation.</summary>
public sealed class NuboVideoManagementConfigModel : NuboManagementConfigModel
{
}
