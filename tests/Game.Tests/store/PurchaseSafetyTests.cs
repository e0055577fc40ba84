/*
 * Checks that a real-money diamond pack pays out exactly once, or not at all when cancelled, even
 * when the purchase is tapped twice or cut off part-way. Launch boots the game on a directory
 * chosen by the test, so a later boot finds what an earlier one saved; Asking boots a separate
 * game and returns it with a purchase still waiting for its answer. The tests then answer through
 * store.Service.Answer or by tapping the simulated modal. The purchase manager and
 * GameRoot.Current are reached statically, so each test reads them after its game has booted.
 */
using NuboClient;
using RavoController;

namespace Game.Tests.Store;

public sealed class PurchaseSafetyTests
{
    private const string Pack = "ravo_diamonds_small";
    private const int PackDiamonds = 100;

    /// <summary>
    /// Assert.Throws matches the exact type, so an unrelated exception cannot pass for the
    /// simulated death.
    /// </summary>
    private sealed class Killed : Exception
    {
    }

    private static GameBoot Launch(string dir, int secondsLater = 0)
    {
        var g = new GameBoot(GameBoot.Start.AddSeconds(secondsLater), dir, keepDataDir: true).AsTutorialDone();
        g.RunToMarket();
        return g;
    }

    // A fresh game whose player has asked for the pack: the service waits for the answer.
    private static GameBoot Asking(out RavoPurchaseManager store, out int before, out List<PurchaseUpdate> results)
    {
        var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        store = RavoPurchaseManager.Instance;
        before = g.A.SuperCash;
        results = new List<PurchaseUpdate>();
        Assert.True(store.Purchase(PackInfo(), results.Add));
        return g;
    }

    /// <summary>
    /// Single throws unless exactly one configured product has this id. The list comes from the
    /// running manager, so a game must be booted first.
    /// </summary>
    private static NuboIAPInfo PackInfo() =>
        RavoPurchaseManager.Instance.IapConfig!.iap_list!.OfType<NuboIAPInfo>().Single(p => p.product_id == Pack);

    // Where the game dies: "asked" (the modal open, nothing paid), "paid" (in the ledger, not granted), "granted"
    // (the grant saved, not confirmed), "" (never: the purchase runs to its end).
    [Theory]
    [InlineData("asked", 0)]
    [InlineData("paid", PackDiamonds)]
    [InlineData("granted", PackDiamonds)]
    [InlineData("", PackDiamonds)]
    public void AKillAtAnyStepNeitherLosesNorRepeatsTheGrant(string killAt, int gained)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-iap-" + Guid.NewGuid().ToString("N"));
        int before;
        using (var g = Launch(dir))
        {
            before = g.A.SuperCash;
            var store = RavoPurchaseManager.Instance;
            // Throwing from the step hook breaks the purchase off at the named step, before
            // whatever would follow it.
            GameRoot.Current.PurchaseStep = step =>
            {
                if (step == killAt) throw new Killed();
            };
            var results = new List<PurchaseUpdate>();
            Assert.True(store.Purchase(PackInfo(), results.Add));
            Assert.Equal(Pack, store.Service.Asking);
            // For "asked" the game is disposed with the question still open. For "paid" and
            // "granted" the exception comes out of Answer itself.
            if (killAt != "asked")
            {
                if (killAt == "") store.Service.Answer(true);
                else Assert.Throws<Killed>(() => store.Service.Answer(true));
            }

            if (killAt == "")
            {
                Assert.Equal(PurchaseState.Success, Assert.Single(results).State);
                Assert.False(store.IsPurchasing);
            }
        }

        // The first launch has to finish what was cut off, and the second shows that finishing is
        // not repeated: after "paid" both must read before + 100, not + 200.
        for (var launch = 1; launch <= 2; launch++)
        {
            using var again = Launch(dir, launch * 10);
            Assert.Equal(before + gained, again.A.SuperCash);
            Assert.False(RavoPurchaseManager.Instance.IsPurchasing);
            Assert.Empty(RavoPurchaseManager.Instance.Service.Unconfirmed());
            // A confirmed purchase stays in the ledger, so a paid one counts 1 here while the
            // unconfirmed list is empty.
            Assert.Equal(gained > 0 ? 1 : 0, RavoPurchaseManager.Instance.Service.Ledgered.Count);
            Assert.Equal(gained > 0, again.A.StoreIapModel.StoreIapRecord.Contains(Pack));
        }
    }

    [Fact]
    public void ADoubleTapBuysOnceAndALateSecondReportGrantsNothing()
    {
        using var g = Asking(out var store, out var before, out var results);
        Assert.False(store.Purchase(PackInfo(), results.Add));
        store.Service.Answer(true);
        store.Service.Answer(true);
        var paid = Assert.Single(results);
        // The finished update handed straight back to Grant is refused too, so the guard does not
        // rest on Answer alone.
        Assert.False(store.Grant(paid));
        Assert.Equal(before + PackDiamonds, g.A.SuperCash);
        Assert.Single(store.Service.Ledgered);
        // The price is booked once; a repeated grant would make it 1.98.
        Assert.Equal(0.99, g.A.StoreIapModel.purchasedNum, 6);
    }

    [Fact]
    public void ACancelledPurchaseGrantsNothingAndFreesTheStore()
    {
        using var g = Asking(out var store, out var before, out var results);
        store.Service.Answer(false);
        Assert.Equal((PurchaseState.Cancelled, PurchaseUpdate.UserCancelled), (results.Single().State, results.Single().ErrorCode));
        Assert.Equal(before, g.A.SuperCash);
        Assert.False(store.IsPurchasing);
        Assert.Empty(store.Service.Ledgered);
    }

    [Theory]
    [InlineData(true, PackDiamonds)]
    [InlineData(false, 0)]
    public void TheModalBuysOrCancelsOnceOnADoubleTapAndCloses(bool buy, int gained)
    {
        using var g = Asking(out var store, out var before, out var results);
        g.Step(2);
        var modal = SimulatedPurchaseModal.Live!;
        Assert.NotNull(modal);
        // The position is read once, so the second tap lands on the same spot even though the
        // first has already decided the purchase.
        var at = (buy ? modal.BuyButton! : modal.CancelButton!).GameObject.RectTransform.WorldRect.Center;
        g.Host.Tap(at);
        g.Host.Tap(at);
        g.Step(2);
        Assert.Null(SimulatedPurchaseModal.Live);
        Assert.Equal(buy ? PurchaseState.Success : PurchaseState.Cancelled, Assert.Single(results).State);
        Assert.Equal(before + gained, g.A.SuperCash);
        Assert.False(store.IsPurchasing);
    }
}
