namespace NuboClient;

/// <summary>Body of the sign-in and the user-type change.</summary>
public sealed class LoginAPInput : NuboUnityNetwork.NuboAPIInput
{
    /// <summary>"sign_in" or "modify_user_type".</summary>
    public string? action;

    public LoginInputUserInfo user = new();

    public LoginInputDeviceInfo device_info = new();

    public LoginInputCommonInfo login_info = new();
}
