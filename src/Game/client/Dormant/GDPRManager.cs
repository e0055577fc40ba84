using NuboClient;

namespace Corvane.GDPR;

/// <summary>Shows and dismisses the consent dialog; nothing in the game shows it.</summary>
public static class GDPRManager
{
    /// <summary>Path of the dialog's view template.</summary>
    public const string TemplatePath = "gdpr";

    private static State S => Game.GameRoot.Scoped<State>();

    /// <summary>The dialog on screen, if any.</summary>
    public static GameObject? gdprInstance => S.Instance;

    /// <summary>Shows the dialog: its link opens the privacy address, its buttons dismiss it and then call back.</summary>
    public static void Show(string? privacyUrl, Action? onConfirm, Action? onCancel)
    {
        var go = Templates.Instantiate(TemplatePath, null);
        if (go == null) return;
        S.Instance = go;
        var dialog = go.GetComponentInChildren<GDPRDialog>(includeInactive: true);
        if (dialog == null) return;
        dialog.PrivacyLink?.OnClick.AddListener(() => PlatformUrl.Open(privacyUrl));
        dialog.CancelBtn?.OnClick.AddListener(() =>
        {
            Dismiss();
            onCancel?.Invoke();
        });
        dialog.ConfirmBtn?.OnClick.AddListener(() =>
        {
            Dismiss();
            onConfirm?.Invoke();
        });
    }

    /// <summary>Removes the dialog.</summary>
    public static void Dismiss()
    {
        GameObject.Destroy(S.Instance);
        S.Instance = null;
    }

    private sealed class State
    {
        public GameObject? Instance;
    }
}
