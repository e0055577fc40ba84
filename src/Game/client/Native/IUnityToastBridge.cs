namespace NuboUnityToast;

/// <summary>What shows toasts and the busy indicator on a platform.</summary>
public interface IUnityToastBridge
{
    void ShowToast(string message, double duration, UnityToastPosition position);

    void ShowToastActivity(UnityToastPosition position);

    void HideToastActivity();
}
