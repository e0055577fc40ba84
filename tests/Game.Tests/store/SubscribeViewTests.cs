/*
 * Tests the weekly subscription popup from its price text to the granted rewards, and the rule for
 * when real-money sections may show. Each test boots its own game to the market. The popup tests
 * open the view directly with their own callbacks and answer the simulated payment dialog. The
 * outcome is read from the subscription model, the purchase ledger, the callback counters and
 * whether the popup is still open.
 */
using System.Globalization;
using Engine.UI;
using GameUtil;
using NuboClient;
using RavoConstKey;
using RavoController;
using RavoView;

namespace Game.Tests.Store;

public sealed class SubscribeViewTests
{
    /// <summary>
    /// The templates are registered before the popup is shown, and the callbacks are set before its
    /// animation starts and any tap can reach it. Both callbacks may be null.
    /// </summary>
    private static RavoSubscribeView Open(GameBoot g, Action? back = null, Action? succ = null)
    {
        StoreTemplates.Register();
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_SUBSCRIPTION)!.GetComponent<RavoSubscribeView>()!;
        view.OnClickBackBtn = back;
        view.OnSubscribeSucc = succ;
        view.DoAnimation();
        g.Step(2);
        return view;
    }

    /// <summary>
    /// Doesn't check that the button is still on screen, so a test may tap once more where a
    /// closing popup's button was.
    /// </summary>
    private static void Tap(GameBoot g, Button? button)
    {
        g.Host.Tap(button!.GameObject.RectTransform.WorldRect.Center);
        g.Step(2);
    }

    [Fact]
    public void ThePopupShowsTheWeeklyPriceAndASubscriptionBoughtInItIsGrantedOnceWithItsRewards()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var succeeded = 0;
        var view = Open(g, succ: () => succeeded++);
        // The expected text is built from the same localized format, so the check rests on the
        // price and not on the wording.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, RavoGameView.Localized("Subscription_View_1"), "4.99"), view.m_SubscribeDesText!.Value);
        Assert.Contains("does not renew", view.m_TermDesText!.Value, StringComparison.Ordinal);
        Assert.Equal(RavoGameView.Localized("Subscription_View_2"), view.m_SubscribeText!.Value);

        var diamonds = g.A.SuperCash;
        Tap(g, view.m_SubscribeBtn);
        // The second tap comes while the payment dialog is already up. It must not start another
        // purchase: the success count and the ledger are both checked for exactly one.
        Tap(g, view.m_SubscribeBtn);
        var modal = SimulatedPurchaseModal.Live!;
        Tap(g, modal.BuyButton);
        Assert.True(g.A.SubscribeModel.IsSubscription);
        Assert.Equal(1, succeeded);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SUBSCRIPTION));
        Assert.Single(RavoPurchaseManager.Instance.Service.Ledgered);

        // The reward chain: a prop, instant cash, then 100 diamonds, each claimed in its popup.
        for (var i = 0; i < 3; i++)
        {
            var reward = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)!.GetComponent<RavoBoughtOrUseView>()!;
            Tap(g, reward.m_ClaimBtn);
            // Gives the claimed popup time to close and the next reward in the chain time to
            // appear before it is looked up.
            g.Run(2);
        }

        // Only the third reward is paid in diamonds, so the balance rises by exactly 100 over the
        // whole chain.
        Assert.Equal(diamonds + 100, g.A.SuperCash);
    }

    [Fact]
    public void BackClosesThePopupRunsItsActionAndBuysNothing()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var backs = 0;
        var view = Open(g, back: () => backs++);
        Tap(g, view.m_BackBtn);
        // A second tap at the same place must not run the back action again, hence the count of
        // one.
        Tap(g, view.m_BackBtn);
        Assert.Equal(1, backs);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SUBSCRIPTION));
        Assert.False(g.A.SubscribeModel.IsSubscription);
        Assert.Empty(RavoPurchaseManager.Instance.Service.Ledgered);
    }

    [Fact]
    public void ACancelledSubscriptionChangesNothingAndThePopupStays()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        var view = Open(g);
        Tap(g, view.m_SubscribeBtn);
        Tap(g, SimulatedPurchaseModal.Live!.CancelButton);
        Assert.False(g.A.SubscribeModel.IsSubscription);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SUBSCRIPTION));
        // The manager must leave its purchasing state after a cancel as it does after a finished
        // purchase.
        Assert.False(RavoPurchaseManager.Instance.IsPurchasing);
    }

    /// <summary>
    /// Walks through the combinations: signed in but offline is hidden, configured and signed in is
    /// shown, configured but signed out is hidden again.
    /// </summary>
    [Fact]
    public void TheRealMoneySectionsShowOnlyWithAConfiguredServerThatSignedThePlayerIn()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        Assert.True(NuboUnityNetwork.NuboAPIBaseHelper.IsOffline);
        RavoUserInfoController.Instance.IsLoggedIn = true;
        Assert.False(RavoPurchaseManager.CanShowRealMoneySections());
        NuboUnityNetwork.NuboAPIBaseHelper.ConfigAPIBaseInfo(new NuboUnityNetwork.NuboAPIBaseInfo("http://127.0.0.1:9", "", "test"));
        // ReadSettings picks the salt up from the settings store, so it has to be written there
        // first. Only then is the helper expected to be no longer offline.
        GameSettings.Store.SetString(NuboUnityNetwork.NuboAPIBaseHelper.SaltKey, "s");
        NuboUnityNetwork.NuboAPIBaseHelper.ReadSettings();
        Assert.False(NuboUnityNetwork.NuboAPIBaseHelper.IsOffline);
        Assert.True(RavoPurchaseManager.CanShowRealMoneySections());
        RavoUserInfoController.Instance.IsLoggedIn = false;
        Assert.False(RavoPurchaseManager.CanShowRealMoneySections());
    }
}
