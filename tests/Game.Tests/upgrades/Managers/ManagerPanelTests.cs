/*
 * Drives the manager panel through its own buttons and checks both what it draws and what the
 * manager data holds afterwards. A typical test sets the cash, opens the panel for one station
 * with Open, presses the hire button with Hire, then compares the view's cards and assigned slot
 * with Mm, the model of the same UpgradeWorld. The first manager hired goes to the station's empty
 * slot and later ones wait in a list, so most expected counts are one less than the hires. xUnit
 * creates a new instance for each test case, so _u is not shared between them. The last two
 * theories need no panel and check only how skill values and times are written.
 */
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Upgrades.Managers;

public sealed class ManagerPanelTests : IDisposable
{
    private readonly UpgradeWorld _u = new();

    public void Dispose() => _u.Dispose();

    private RavoModel.RavoManagerDataModel Mm => _u.W.M.ManagerDataModel;

    /// <summary>
    /// Type and floor are set between showing the popup and InitView, so that InitView already
    /// knows its station. Floors count from 1, while the model's list of assigned workers counts
    /// from 0: floor 3 is entry 2. The default of -1 is for the checkout and the elevator, which
    /// have one slot and no floor.
    /// </summary>
    private RavoManagerView Open(ManagerType type, int floor = -1)
    {
        var go = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERVIEW, true);
        var v = go!.GetComponent<RavoManagerView>()!;
        v.HireManagerType = type;
        v.CurrentWorkerLayer = floor;
        v.InitView();
        return v;
    }

    /// <summary>
    /// Goes through the button's click event and not the controller, so the panel's own handler
    /// does the hire and has to refresh the view.
    /// </summary>
    private void Hire(RavoManagerView v) => v.m_BtnHire!.OnClick.Invoke();

    // Enough managers and prices of one type for long lists; effects alternate over the type's ids.
    private void GrowPool(ManagerType type, int count)
    {
        // Customer managers take the custom effect ids in turn, i % ids.Count, so a long list is
        // spread over several effects; other types all get effect 8. The first manager already in
        // the pool serves as the template, so the pool must not be empty.
        var ids = RavoManagerEffectIds.CustomManagerEffectIds;
        var pool = type == ManagerType.Customer ? _u.T.CustomerManManagerList : _u.T.WorkerManManagerList;
        var template = pool[0];
        for (var i = 0; i < count; i++)
        {
            var m = new RavoManagerData(template) { Id = 9000 + i, order = 100 + i, SkillEffectId = type == ManagerType.Customer ? ids[i % ids.Count] : 8 };
            pool.Add(m);
            // Each added manager brings a price row too, because hiring is refused once either the
            // pool or the price table runs out.
            _u.T.ManagerCostDataList.Add(new RavoManagerCostData { WorkerManagerCost = 1, ElevatorManagerCost = 1, CustomerManagerCost = 1 });
        }
    }

    // A station nobody manages, with nobody hired: the panel still says what belongs in it, not only "Hire".
    [Fact]
    public void APanelWithNoManagerAtAllSaysWhatBelongsInIt()
    {
        var v = Open(ManagerType.Worker, 1);
        _u.W.Step(2);
        Assert.False(v.m_GOAssignedManager!.ActiveSelf);
        Assert.Empty(v.Cards);
        // The title and every text under the hire button are left out, since they are there in any
        // case and would let the check pass with no explanation on screen.
        var words = v.GameObject.GetComponentsInChildren<Engine.UI.Text>()
            .Where(t => t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.Value) && t != v.m_TxtTitle && !t.Transform.IsChildOf(v.m_BtnHire!.Transform))
            .Select(t => t.Value).ToList();
        Assert.NotEmpty(words);
    }

    [Fact]
    public void HiringWithoutAnAssigneeAssignsAtOnceAndShowsTheNextPrice()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Customer);
        Assert.False(v.m_GOAssignedManager!.ActiveSelf);
        Hire(v);
        Assert.NotNull(Mm.AssignCustomerManagerData);
        Assert.True(v.m_GOAssignedManager.ActiveSelf);
        Assert.Empty(Mm.HiredCustomerManagerData);
        Assert.Empty(v.Cards);
        // The cost is calculated after the hire, so it is the price of the second manager; a label
        // left from before the hire would not match.
        Assert.Equal(NumberUnit.MinifyFormat(RavoGameDataCalculater.CalculateManagerCost(ManagerType.Customer)), v.m_TxtCost!.Value);
    }

    // The assigned manager's card shows how long its skill lasts; started, the time counts down on the card.
    [Fact]
    public void TheAssignedCardsSkillTimeCountsDownOnceTheSkillStarts()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Customer);
        Hire(v);
        var card = v.m_GOAssignedManager!.GetComponent<RavoManagerItem>()!;
        var m = Mm.AssignCustomerManagerData!;
        Assert.Equal(_u.W.Data.GetLocalizationText("Manager_Skill_Tip_1"), card.m_TxtSkillTip!.Value);
        Assert.Equal(ManagerFace.SkillTimeText(m.SkillActiveTime), card.m_TxtSkillTime!.Value);
        Assert.True(card.m_BtnSkill!.Interactable);
        card.m_BtnSkill.OnClick.Invoke();
        _u.W.Run(5);
        Assert.Equal(ManagerFace.SkillTimeText(m.SkillActiveTime - 5), card.m_TxtSkillTime.Value);
        // Five seconds have already run, so a further full SkillActiveTime goes past the end of
        // the skill by five seconds, and the tip has to change to its second text.
        _u.W.Run(m.SkillActiveTime);
        Assert.Equal(_u.W.Data.GetLocalizationText("Manager_Skill_Tip_2"), card.m_TxtSkillTip.Value);
    }

    [Fact]
    public void HiringWithAnAssigneeListsTheNewManagerAndScrollsToIt()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Customer);
        Hire(v);
        Hire(v);
        Hire(v);
        // Three hires: the first fills the empty slot, the other two wait, which gives two list
        // entries and two cards.
        Assert.Equal(2, Mm.HiredCustomerManagerData.Count);
        Assert.Equal(2, v.Cards.Count);
        Assert.Null(v.mHiredManagerData); // highlighted once, then cleared
        // Sequences are compared item by item, so the cards must also stand in the order of the
        // model's list.
        Assert.Equal(Mm.HiredCustomerManagerData, v.Cards.Select(c => c.mCurrentManagerData));
    }

    [Fact]
    public void TheLineAboutWaitingManagersShowsOnlyWhileNoneWaits()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Customer);
        var line = v.GameObject.Transform.FindDeep(RavoManagerView.NoneWaitingName)!.GameObject;
        Hire(v);
        Assert.True(line.ActiveInHierarchy);
        // A list scrolled to the newest of several cards would show the line between two of them.
        Hire(v);
        Hire(v);
        Assert.False(line.ActiveInHierarchy);
    }

    [Fact]
    public void ASkillNameKeepsClearOfTheSellAndAssignButtonsOfItsCard()
    {
        _u.SetCash(1e6);
        GrowPool(ManagerType.Customer, 6);
        var v = Open(ManagerType.Customer);
        for (var i = 0; i < 6; i++) Hire(v);
        _u.W.Step(2);
        foreach (var card in v.Cards)
        {
            var name = card.m_TxtSkillName!.RectTransform.WorldRect;
            foreach (var button in new[] { card.m_BtnDelete!, card.m_BtnAssigned! })
                Assert.False(ScreenRects.Overlap(name, button.GameObject.RectTransform.WorldRect),
                    "\"" + card.m_TxtSkillName.Value + "\" runs under " + button.GameObject.Name);
        }
    }

    [Fact]
    public void TakingOffAndSwappingFromThePanel()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Worker, 3);
        Hire(v);
        Hire(v);
        // Entry 2 is floor 3. Of the two hires the first took the floor and the second is the only
        // one waiting.
        var first = Mm.AssignWorkerManagerDataList[2]!;
        var waiting = Mm.HiredWorkerManagerData.Single();

        // Swap: the waiting card's assign button puts it on floor 3; the first goes back to the list.
        v.Cards.Single().m_BtnAssigned!.OnClick.Invoke();
        Assert.Same(waiting, Mm.AssignWorkerManagerDataList[2]);
        Assert.Same(first, Mm.HiredWorkerManagerData.Single());
        Assert.Same(first, v.Cards.Single().mCurrentManagerData);

        // Take off: the slot hides and both wait in the list.
        v.m_GOAssignedManager!.GetComponent<RavoManagerItem>()!.m_BtnAssigned!.OnClick.Invoke();
        // Taking a manager off leaves a null in the floor's entry and does not remove the entry,
        // so the other floors keep their index.
        Assert.Null(Mm.AssignWorkerManagerDataList[2]);
        Assert.False(v.m_GOAssignedManager.ActiveSelf);
        Assert.Equal(2, v.Cards.Count);
    }

    [Fact]
    public void TheTabBarShowsFromTenListedManagersAndHidesAfterASale()
    {
        // Eleven hires follow, so twelve extra managers and price rows are enough.
        GrowPool(ManagerType.Customer, 12);
        _u.SetCash(1e9);
        var v = Open(ManagerType.Customer);
        for (var i = 0; i < 10; i++) Hire(v); // one assigned, nine listed
        Assert.Equal(9, Mm.HiredCustomerManagerData.Count);
        Assert.False(v.TabBarShown);
        // The eleventh hire makes ten listed, the count from which the tab bar shows.
        Hire(v);
        Assert.True(v.TabBarShown);
        Assert.True(v.m_GOLine!.ActiveSelf);
        // The list shows the selected tab's effect only.
        var effect = v.SelectedEffect();
        Assert.All(v.Cards, c => Assert.Equal(effect, c.mCurrentManagerData!.SkillEffectId));
        // The sale goes through the controller, not the panel, so the open view has to notice it.
        // With nine left the bar goes and the list is no longer filtered by effect: all nine cards
        // are back.
        _u.C.DeleteManager(Mm.HiredCustomerManagerData[0], true);
        Assert.False(v.TabBarShown);
        Assert.Equal(9, v.Cards.Count);
    }

    [Theory]
    [InlineData("pool")]
    [InlineData("table")]
    public void HiringPastThePoolOrThePriceTableIsRefusedAndTheButtonDisabled(string why)
    {
        // Cash is plentiful, so only the chosen limit can refuse the hire. For "pool" both
        // elevator lists must be emptied; for "table" the hired count equals the number of price
        // rows, which leaves no row for the next hire.
        _u.SetCash(1e9);
        if (why == "pool")
        {
            _u.T.ElevatorManManagerList.Clear();
            _u.T.ElevatorWomanManagerList.Clear();
        }
        else Mm.HiredElevatorManagerNum = _u.T.ManagerCostDataList.Count;
        var v = Open(ManagerType.Elevator);
        Assert.False(v.m_BtnHire!.Interactable);
        Hire(v);
        Assert.Null(Mm.AssignElevatorManagerData);
    }

    [Fact]
    public void ThePanelIgnoresManagerChangesOfOtherStations()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Elevator);
        var slotShown = v.m_GOAssignedManager!.ActiveSelf;
        // The change is made while the elevator's panel is open, so the panel has to tell stations
        // apart to keep its slot as it was.
        _u.W.HireAndAssign(ManagerType.Customer);
        Assert.Equal(slotShown, v.m_GOAssignedManager.ActiveSelf);
        Assert.Null(v.mAssignedManagerData);
    }

    [Fact]
    public void TheGuidedFirstHireIsFreeAndShowsTheFreeLabel()
    {
        // The guide hook is replaced before Open, because the button's state and the label's
        // colour are read right after it. With no cash at all, only the free hire can leave the
        // button usable.
        Game.GameRoot.Current.Upgrades.IsGuidingFirstManager = () => true;
        _u.SetCash(0);
        var v = Open(ManagerType.Worker, 1);
        Assert.True(v.m_BtnHire!.Interactable);
        Assert.Equal(ColorUtil.HexToColor("#FFDC54"), v.m_TxtCost!.Color);
        var tracked = new List<string>();
        Game.GameRoot.Current.Upgrades.Track = (e, d) => tracked.Add(e + ":" + d);
        Hire(v);
        Assert.Equal(0, Mm.AssignWorkerManagerDataList[0]!.buyCost);
        Assert.Equal("hire_manager:business:0:0", tracked.Single());
    }

    [Fact]
    public void BackWithWaitingManagersAndNoAssigneeOpensTheReminder()
    {
        _u.SetCash(1e6);
        var v = Open(ManagerType.Customer);
        Hire(v);
        Hire(v);
        // Two hires gave one assigned and one waiting. Taking the assigned one off empties the
        // slot with both waiting, the state in which the back button opens the reminder and leaves
        // the panel alive.
        v.m_GOAssignedManager!.GetComponent<RavoManagerItem>()!.m_BtnAssigned!.OnClick.Invoke();
        v.m_BtnBack!.OnClick.Invoke();
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW));
        Assert.True(v.IsAlive);
        // Its assign button returns to the panel; its back button leaves both.
        var tips = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW)!.GetComponent<RavoManagerTipsView>()!;
        tips.m_BackBtn!.OnClick.Invoke();
        // Frames run before the lookups, so the windows need not be gone in the same frame as the
        // click.
        _u.Frames(60);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW));
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MANAGERVIEW));
    }

    /// <summary>
    /// Factors above 1 are written as multipliers, those below 1 as a signed change: 0.8 - 1 gives
    /// -20%. No rounding hides the float's precision, hence -5.000001% for 0.95.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5x")]
    [InlineData(0.8f, "-20%")]
    [InlineData(2f, "2x")]
    [InlineData(0.95f, "-5.000001%")]
    public void SkillValueTexts(float x, string text) => Assert.Equal(text, ManagerFace.SkillValueText(x));

    /// <summary>
    /// Parts that are zero are dropped, so 120 gives "2m" and 0 gives an empty text. The sign is
    /// ignored, -75 reads like 75, which matters because a cooldown is kept as a negative time.
    /// </summary>
    [Theory]
    [InlineData(90, "1m30s")]
    [InlineData(120, "2m")]
    [InlineData(45, "45s")]
    [InlineData(150, "2m30s")]
    [InlineData(0, "")]
    [InlineData(-75, "1m15s")]
    public void SkillTimeTexts(int s, string text) => Assert.Equal(text, ManagerFace.SkillTimeText(s));
}
