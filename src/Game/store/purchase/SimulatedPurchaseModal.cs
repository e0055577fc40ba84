namespace RavoController;

/// <summary>
/// The simulated service's question to the player, over every window: buy the product (no money moves) or cancel.
/// It closes itself once the purchase is answered, whoever answered it.
/// </summary>
public sealed class SimulatedPurchaseModal : Behaviour
{
    public const string Title = "SIMULATED PURCHASE";

    private SimulatedPurchaseService? _service;

    /// <summary>The modal on screen, or null.</summary>
    public static SimulatedPurchaseModal? Live => Game.GameRoot.Scoped<Holder>().Live is { IsAlive: true } live ? live : null;

    /// <summary>Buys.</summary>
    public Button? BuyButton { get; private set; }

    /// <summary>Cancels.</summary>
    public Button? CancelButton { get; private set; }

    /// <summary>Asks the player about a product; nothing when a modal is up or there is no screen.</summary>
    public static SimulatedPurchaseModal? Open(SimulatedPurchaseService service, string productId, double price)
    {
        if (Live != null || !Runtime.HasCurrent) return null;
        var root = ViewKit.TopmostScreen("SimulatedPurchase");
        var (dialog, dim, panel) = ViewKit.Popup(root.Transform, "Dialog", new Vector2(900, 700));
        dim.RaycastTarget = true;
        var t = panel.Transform;
        ViewKit.TitleBanner(t, 300, 860, 800, Title);
        ViewKit.Label(t, "Product", new Vector2(0, 130), new Vector2(820, 80), productId, 48, ViewKit.Ink, bold: true).WordWrap = false;
        ViewKit.Label(t, "Price", new Vector2(0, 40), new Vector2(820, 80), "$" + price.ToString(CultureInfo.InvariantCulture), 56, ViewKit.Ink, bold: true);
        ViewKit.Label(t, "Note", new Vector2(0, -60), new Vector2(820, 80), "No money moves: this purchase is simulated", 36, ViewKit.Ink);
        var modal = root.AddComponent<SimulatedPurchaseModal>();
        modal._service = service;
        modal.BuyButton = ViewKit.Button(t, "Buy", new Vector2(-200, -220), new Vector2(320, 130), ViewKit.Green, "rv_btn_green", "Buy", out _);
        modal.CancelButton = ViewKit.Button(t, "Cancel", new Vector2(200, -220), new Vector2(320, 130), ViewKit.Red, "rv_btn_blue", "Cancel", out _);
        modal.BuyButton.OnClick.AddListener(() => modal.Answer(true));
        modal.CancelButton.OnClick.AddListener(() => modal.Answer(false));
        dialog.SetActive(true);
        Game.GameRoot.Scoped<Holder>().Live = modal;
        return modal;
    }

    private void Answer(bool buy)
    {
        var service = _service;
        Close();
        service?.Answer(buy);
    }

    protected override void Update()
    {
        if (_service?.Asking == null) Close();
    }

    private void Close()
    {
        if (_service == null) return;
        _service = null;
        if (Game.GameRoot.Scoped<Holder>().Live == this) Game.GameRoot.Scoped<Holder>().Live = null;
        GameObject.Destroy(GameObject);
    }

    private sealed class Holder
    {
        public SimulatedPurchaseModal? Live;
    }
}
