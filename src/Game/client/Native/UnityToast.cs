namespace NuboUnityToast;

/// <summary>
/// Toasts and the busy indicator. The desktop has no native toast: without a bridge every call does nothing; the client
/// debug page of debug builds gives a bridge that shows its own busy indicator.
/// </summary>
public sealed class UnityToast : Singleton<UnityToast>
{
    public UnityToast() => Log.Debug("not support android platform!");

    /// <summary>What shows the toasts; none on the desktop unless the debug page gave one.</summary>
    public IUnityToastBridge? bridge { get; set; }

    public void ShowToast(string message, double duration) => ShowToast(message, duration, UnityToastPosition.Center);

    public void ShowToast(string message, double duration, UnityToastPosition position) => bridge?.ShowToast(message, duration, position);

    public void ShowToastActivity(UnityToastPosition position) => bridge?.ShowToastActivity(position);

    public void HideToastActivity() => bridge?.HideToastActivity();
}
