using Corvane.GDPR;

namespace NuboClient;

/// <summary>Registers the server client's view templates: the consent dialog, and in debug builds the client debug page.</summary>
public static class ClientTemplates
{
    public static void Register()
    {
        Templates.Register(GDPRManager.TemplatePath, BuildConsent);
#if DEBUG
        NuboClientDebugTemplate.Register();
#endif
    }

    private static GameObject BuildConsent(Transform? parent)
    {
        var (root, _, panel) = ViewKit.Popup(parent, "GDPRDialog", new Vector2(900, 700));
        root.AddComponent<Canvas>().SortingOrder = int.MaxValue;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(RavoView.RavoScreenSettings.DesignWidth, RavoView.RavoScreenSettings.DesignHeight);
        ViewKit.Label(panel.Transform, "TxtContent", new Vector2(0, 150), new Vector2(780, 300), "We use your data to run the game. Please read our privacy policy.", 44, ViewKit.Ink);
        var dialog = root.AddComponent<GDPRDialog>();
        dialog.PrivacyLink = ViewKit.Button(panel.Transform, "PrivacyLink", new Vector2(0, -40), new Vector2(500, 100), ViewKit.Gold, "rv_btn_yellow", "Privacy policy", out _);
        dialog.CancelBtn = ViewKit.Button(panel.Transform, "CancelBtn", new Vector2(-205, -240), new Vector2(360, 140), ViewKit.Red, "rv_btn_red", "Cancel", out _);
        dialog.ConfirmBtn = ViewKit.Button(panel.Transform, "ConfirmBtn", new Vector2(205, -240), new Vector2(360, 140), ViewKit.Green, "rv_btn_green", "Confirm", out _);
        return ViewKit.Activate(root);
    }
}
