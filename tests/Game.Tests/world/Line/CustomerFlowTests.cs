/*
 * Drives customers through their round in a simulated market: they walk in, take goods from the
 * market pile, queue at the desk, pay on a tap or through a manager, and leave. A fixture sets up
 * the customer row and the pile, and the tests advance time until a customer reaches a given
 * state, with a limit in seconds. Goods leave the pile when they are picked up but leave the saved
 * store only at payment, so the two amounts differ in between. The waiting queue, the position of
 * its last place and the pool of looks are shared between customers, and several tests check that
 * they stay in step.
 */
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.World.Line;

/// <summary>Customers walking in, shopping, queueing and paying, through the real player state.</summary>
[LongRunning]
public sealed class CustomerFlowTests
{
    /// <summary>
    /// A fixed row keeps the numbers easy to follow: each regular customer buys 10 goods unless a
    /// test says otherwise.
    /// </summary>
    private static RavoCustomerData Row(int customers, double buy = 10) =>
        new() { CustomerLevel = 1, CustomersNum = customers, BuyPerCustomer = buy, ShoppingSpeed = 10, CustomerWalkingSpeedRate = 1 };

    /// <summary>
    /// The pile is given through the saved elevator store, from which the scene fills its market
    /// pile. The extra setup runs last, so it can override what was set before it.
    /// </summary>
    private static WorldFixture Market(int customers, double pile, Action<WorldFixture>? more = null) =>
        new(1, f =>
        {
            f.M.CustomerDataModel.CustomerData = Row(customers);
            f.M.ElevatorDataModel.ElevatorStoreCash = pile;
            more?.Invoke(f);
        });

    [Fact]
    public void ACustomerWalksInShopsWaitsAtTheDeskAndATapPaysWithEveryFactor()
    {
        using var w = Market(1, 100, f =>
        {
            f.A.ToolsIncomeRate = 2f;
            f.A.SubscribeModel.mIsSubscription = true;
            f.A.GetCurrentBaseData().BoostTime = 10_000;
        });
        var c = w.Customers.Single();
        Assert.True(w.RunUntil(() => c.State == CustomerState.Waiting, 40));
        Assert.Equal(10, c.CurrentAmountCarried);
        Assert.Equal(90, w.Scene.MarketPile.CurrentAmount);
        Assert.Equal(100, w.M.ElevatorDataModel.ElevatorStoreCash); // still counted in the save while carried

        var buff = RavoBuffDataController.Instance;
        // 10 goods at 2 each, the tools' income rate 2 and the boost's 1.5; no skill and no purchase add to it.
        Assert.Equal(1, buff.GetIapCashFactor());
        Assert.Equal(1, buff.GetSkillIncomeFactor(1));
        const double expected = 60;
        var before = w.Cash;
        var checkouts = 0;
        w.C.OnCustomerCheckout += () => checkouts++;
        w.TapMarket();
        // The tap only begins the payment. The cash is checked when the customer turns to leave,
        // because paying takes time.
        Assert.Equal(CustomerState.Accounting, c.State);
        Assert.True(w.RunUntil(() => c.State == CustomerState.GetOut, 5));
        Assert.Equal(expected, w.Cash - before, 6);
        // Only now does the saved store drop from 100 to 90; the pile in the scene had already
        // dropped at the shelf.
        Assert.Equal(90, w.M.ElevatorDataModel.ElevatorStoreCash);
        Assert.Empty(w.Scene.CustomerView.WaitingQueue);
        Assert.True(w.RunUntil(() => c.State == CustomerState.WalkOutdoor, 10));
        Assert.Equal(1, checkouts);
    }

    [Fact]
    public void ATapWithNobodyWaitingPaysNothing()
    {
        using var w = Market(1, 100);
        var before = w.Cash;
        // The customer has only just started and is not at the desk, so the tap finds nobody to
        // serve.
        w.TapMarket();
        w.Run(1);
        Assert.Equal(before, w.Cash);
    }

    [Fact]
    public void AnEmptyMarketPileSendsTheCustomerOutAngryAndUnpaid()
    {
        using var w = Market(1, 0);
        var c = w.Customers.Single();
        var before = w.Cash;
        // With nothing to buy, the customer goes straight to leaving and never blocks the queue.
        Assert.True(w.RunUntil(() => c.State == CustomerState.GetOut, 40));
        Assert.Equal(0, c.CurrentAmountCarried);
        Assert.True(c.m_ImgAngryObj!.ActiveSelf);
        Assert.Equal("walk_angry", c.mSkeletonGraphic!.AnimationState!.CurrentAnimationName(0));
        Assert.True(w.RunUntil(() => c.State == CustomerState.WalkOutdoor, 20));
        Assert.Equal(before, w.Cash);
        Assert.Empty(w.Scene.CustomerView.WaitingQueue);
    }

    [Fact]
    public void ABusCustomerCarriesAFifthAndIsRemovedAtTheExit()
    {
        // No regular customers, so the only one in the market is the one from the bus.
        using var w = Market(0, 100);
        w.Assign(ManagerType.Customer);
        var pool = RavoGameDataController.CurrentTables.CustomerIndexList.Count;
        w.C.AddBusCustomers(1);
        var bus = w.Customers.Single();
        Assert.True(bus.IsDestroy);
        // A fifth of the regular 10 goods.
        Assert.Equal(2, bus.Capacity);
        // A bus customer takes no look out of the pool, so the regular customers still find as
        // many as before.
        Assert.Equal(pool, RavoGameDataController.CurrentTables.CustomerIndexList.Count);
        Assert.True(w.RunUntil(() => bus.State == CustomerState.GetOut, 40));
        // A regular customer comes round again; this one's object is destroyed, so it must not
        // linger in the list or the queue.
        Assert.True(w.RunUntil(() => !bus.GameObject.IsAlive, 20));
        Assert.Empty(w.Customers);
        Assert.Empty(w.Scene.CustomerView.WaitingQueue);
        Assert.Equal(98, w.Scene.MarketPile.CurrentAmount);
    }

    [Fact]
    public void ACheckoutManagerPaysTheWaitingHeadAtOnceAndLaterArrivalsOnArrival()
    {
        using var w = Market(2, 100);
        Assert.True(w.RunUntil(() => w.Customers.All(c => c.State == CustomerState.Waiting), 60));
        var queue = w.Scene.CustomerView.WaitingQueue;
        Assert.Equal(2, queue.Count);
        var head = queue[0].GameObject.GetComponent<RavoCustomer>()!;
        w.Assign(ManagerType.Customer);
        // Assigning the manager serves the one already waiting right away, with no step in between
        // and no tap.
        Assert.Equal(CustomerState.Accounting, head.State);
        var checkouts = 0;
        w.C.OnCustomerCheckout += () => checkouts++;
        w.Run(60);
        // Two customers can reach four checkouts only by coming back, so this shows that later
        // arrivals are served without a tap too.
        Assert.True(checkouts >= 4, "checkouts " + checkouts);
    }

    [Fact]
    public void APayerBehindAHeadStillWalkingLeavesItsOwnPlaceAndTheQueueStaysConsistent()
    {
        using var w = Market(2, 100);
        Assert.True(w.RunUntil(() => w.Customers.All(c => c.State == CustomerState.Waiting), 60));
        var view = w.Scene.CustomerView;
        var head = view.WaitingQueue[0].GameObject.GetComponent<RavoCustomer>()!;
        var second = view.WaitingQueue[1].GameObject.GetComponent<RavoCustomer>()!;
        // The place at the desk is remembered, because the head is about to be moved away from it.
        var headX = head.Transform.LocalPosition.X;
        Assert.Equal(second.Transform.LocalPosition.X, view.LastWaitPosX, 3);

        // The head steps back towards the desk; the one behind it is the first waiting and pays on the tap.
        head.Transform.LocalPosition = head.Transform.LocalPosition with { X = headX - 300 };
        head.GoToAccount();
        w.TapMarket();
        // The tap passes over a head that is still walking and serves the first customer who is
        // really waiting.
        Assert.Equal(CustomerState.GoToAccount, head.State);
        Assert.Equal(CustomerState.Accounting, second.State);
        Assert.True(w.RunUntil(() => second.State == CustomerState.GetOut, 5));
        // The payer must take out its own entry. Removing the front entry instead would drop the
        // head, which has not paid yet.
        Assert.Equal([head.m_RectTransform!], view.WaitingQueue);
        // With one customer left, the last place is the desk itself, even though the head has not
        // arrived there yet.
        Assert.Equal(headX, view.LastWaitPosX, 3);

        Assert.True(w.RunUntil(() => head.State == CustomerState.Waiting, 10));
        w.TapMarket();
        Assert.True(w.RunUntil(() => head.State == CustomerState.GetOut, 5));
        Assert.Empty(view.WaitingQueue);

        // Both come round again and queue up behind one another.
        Assert.True(w.RunUntil(() => w.Customers.All(c => c.State == CustomerState.Waiting), 60));
        Assert.Equal(2, view.WaitingQueue.Count);
        Assert.Equal(RavoCustomer.CUSTOMER_SETTLE_ACCOUNT_POSTION.X, view.WaitingQueue[0].LocalPosition.X, 2);
        // The line grows to the left: each place is one customer's width before the one ahead.
        Assert.Equal(view.WaitingQueue[0].LocalPosition.X - view.WaitingQueue[0].Width, view.WaitingQueue[1].LocalPosition.X, 2);
    }

    [Fact]
    public void ASixthRegularCustomerTakesARandomLookInsteadOfFailing()
    {
        using var w = Market(6, 100);
        Assert.True(w.RunUntil(() => w.Customers.All(c => c.State != CustomerState.NotWork), 2));
        Assert.Equal(6, w.Customers.Count);
        // There are five looks, numbered 0 to 4. Five customers empty the pool, and the sixth has
        // to share a look already in use.
        Assert.All(w.Customers, c => Assert.InRange(c.m_CurCustomerIndex, 0, 4));
        Assert.Empty(RavoGameDataController.CurrentTables.CustomerIndexList);
    }

    [Fact]
    public void ACustomerChangingLooksRoundAfterRoundWearsOneAtATimeAndBuildsEachLookOnce()
    {
        using var w = Market(1, 1_000_000);
        w.Assign(ManagerType.Customer);
        var c = w.Customers.Single();
        var worn = new HashSet<int>();
        var changes = 0;
        // No look has this number, so the first match in the loop is accepted whatever the
        // customer wears.
        var last = -1;
        // Goes on until there have been six changes and three different looks; the limit of 40
        // keeps an unlucky run from going on forever.
        for (var i = 0; i < 40 && (changes < 6 || worn.Count < 3); i++)
        {
            Assert.True(w.RunUntil(() => c.State == CustomerState.WalkOutdoor && c.m_CurCustomerIndex != last, 120));
            last = c.m_CurCustomerIndex;
            worn.Add(last);
            changes++;
            var content = c.m_CustomerContent!;
            var looks = Enumerable.Range(0, content.ChildCount).Select(k => content.GetChild(k).GameObject).ToList();
            var shown = Assert.Single(looks, g => g.ActiveSelf);
            Assert.Equal("CustomerAvatar" + last, shown.Name);
            // The customer animates through this reference, so it must move to the new look along
            // with the visible object.
            Assert.Same(shown.GetComponentInChildren<Engine.Animation.SkeletonGraphic>(true), c.mSkeletonGraphic);
            // Looks taken off are kept hidden and used again, so the number of children equals the
            // number of different looks worn.
            Assert.Equal(worn.Count, looks.Count);
            Assert.Equal(looks.Count, looks.Select(g => g.Name).Distinct().Count());
        }
        Assert.True(worn.Count >= 3, "looks worn " + worn.Count);
    }

    [Fact]
    public void CustomersOfAMarketShareTheLooksNobodyWearsSoEachLookIsBuiltOnceInTheMarket()
    {
        using var w = Market(2, 1_000_000);
        w.Assign(ManagerType.Customer);
        // The looks are read only once both customers have started work.
        Assert.True(w.RunUntil(() => w.Customers.All(c => c.State != CustomerState.NotWork), 2));
        var last = w.Customers.Select(c => c.m_CurCustomerIndex).ToArray();
        var worn = last.ToHashSet();
        for (var i = 0; i < 60 && worn.Count < 5; i++)
        {
            // The array runs parallel to the customer list, so after each match it is refreshed
            // for both, not just for the one that changed.
            Assert.True(w.RunUntil(() => w.Customers.Any(c => c.State == CustomerState.WalkOutdoor && c.m_CurCustomerIndex != last[w.Customers.IndexOf(c)]), 120));
            for (var k = 0; k < w.Customers.Count; k++) last[k] = w.Customers[k].m_CurCustomerIndex;
            foreach (var n in last) worn.Add(n);
            var looks = w.Customers.SelectMany(c => Enumerable.Range(0, c.m_CustomerContent!.ChildCount).Select(j => c.m_CustomerContent.GetChild(j).GameObject)).ToList();
            Assert.Equal(looks.Count, looks.Select(g => g.Name).Distinct().Count()); // no look built twice
            // Counted over both customers together: a look that one of them took off is not built
            // again for the other.
            Assert.Equal(worn.Count, looks.Count);
            foreach (var c in w.Customers)
            {
                var shown = Assert.Single(Enumerable.Range(0, c.m_CustomerContent!.ChildCount).Select(j => c.m_CustomerContent.GetChild(j).GameObject), g => g.ActiveSelf);
                Assert.Equal("CustomerAvatar" + c.m_CurCustomerIndex, shown.Name);
                Assert.Same(shown.GetComponentInChildren<Engine.Animation.SkeletonGraphic>(true), c.mSkeletonGraphic);
            }
        }
        // Asks for four of the five looks, since the loop may reach its limit before the last one
        // turns up.
        Assert.True(worn.Count >= 4, "looks worn " + worn.Count);
    }

    [Fact]
    public void ACustomerPuttingOnASpareLookFromAnotherLeavesTheOneItTookOffInThatPlace()
    {
        using var w = Market(2, 1_000_000);
        w.Assign(ManagerType.Customer);
        Assert.True(w.RunUntil(() => w.Customers.All(c => c.State != CustomerState.NotWork), 2));
        // Takes the list of objects, not of names, so a look can be recognised after it has moved
        // to the other customer.
        static Engine.GameObject[] Held(RavoCustomer c) =>
            Enumerable.Range(0, c.m_CustomerContent!.ChildCount).Select(j => c.m_CustomerContent.GetChild(j).GameObject).ToArray();
        var last = w.Customers.Select(c => c.m_CurCustomerIndex).ToArray();
        var held = w.Customers.Select(Held).ToArray();
        var fetched = 0;
        for (var i = 0; i < 80 && fetched < 3; i++)
        {
            Assert.True(w.RunUntil(() => w.Customers.Any(c => c.State == CustomerState.WalkOutdoor && c.m_CurCustomerIndex != last[w.Customers.IndexOf(c)]), 120));
            var now = w.Customers.Select(Held).ToArray();
            for (var k = 0; k < 2; k++)
            {
                var worn = Assert.Single(now[k], g => g.ActiveSelf);
                // 1 - k is the other customer. A look counts as fetched if that customer held it
                // in the snapshot from before the change.
                if (!held[1 - k].Contains(worn)) continue;
                fetched++;
                // A fetch is an exchange: with 2 and 3 looks held before, there are still 2 and 3
                // after it, because the one taken off fills the gap.
                Assert.Equal(held[k].Length, now[k].Length);
                Assert.Equal(held[1 - k].Length, now[1 - k].Length);
            }
            for (var k = 0; k < 2; k++) last[k] = w.Customers[k].m_CurCustomerIndex;
            held = now;
        }
        Assert.True(fetched >= 1, "looks fetched from the other customer " + fetched);
    }

    /// <summary>
    /// The levels are measured in amounts of 10 goods, what one customer buys. 10 is one amount, 15
    /// and 30 lie above one and up to three, 31 is just past three and 61 just past six.
    /// </summary>
    [Theory]
    [InlineData(0, ShelfStatus.Empty)]
    [InlineData(10, ShelfStatus.Goods1)]
    [InlineData(15, ShelfStatus.Goods2)]
    [InlineData(30, ShelfStatus.Goods2)]
    [InlineData(31, ShelfStatus.Goods3)]
    [InlineData(61, ShelfStatus.Goods4)]
    public void TheShelfShowsTheMarketPileInCustomerAmounts(double pile, ShelfStatus expected)
    {
        using var w = Market(0, 0);
        var shelf = w.Scene.CustomerView.GameObject.AddComponent<RecordingShelf>();
        // The recording shelf is put in before the pile changes, so it catches the status that the
        // change sends out.
        w.Scene.CustomerView.mShelfBase = shelf;
        w.Scene.MarketPile.AddStorageAmount(pile);
        Assert.Equal(expected, shelf.Shown);
    }

    private sealed class RecordingShelf : RavoShelfBase
    {
        /// <summary>
        /// Starts outside the expected values, so the case with an empty pile passes only if the
        /// shelf is really told its status, even when the amount added is 0.
        /// </summary>
        public ShelfStatus Shown = (ShelfStatus)(-1);

        public override void SetStatus(ShelfStatus status) => Shown = status;
    }
}
