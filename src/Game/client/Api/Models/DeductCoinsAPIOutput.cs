namespace NuboClient;

/// <summary>Reply of a coins deduction.</summary>
public sealed class DeductCoinsAPIOutput : NuboUnityNetwork.NuboAPIOutput
{
    public NuboUser? user;

    public int error_code;

    public string? error_msg;
}
