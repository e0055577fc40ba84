/*
 * Drives the props popup by taps at screen positions in a fully started game. OpenFromBar opens it
 * from the bottom bar, Use goes through an entry's button, the confirmation and the reward popup,
 * and the asserts compare the view's cells, entries and sizes with the user's prop model. Some
 * tests call the controller directly, to show that an open view follows changes it did not start.
 * Props are granted before the popup opens, since the owned entries are looked up in the opened
 * view.
 */
using Engine;
using Engine.UI;
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

/// <summary>The props popup opened from the bottom bar: running cells, owned entries, the use through the confirmation, the fly on close.</summary>
public sealed class PropsViewTests : IDisposable
{
    private readonly GameBoot _game = new();

    public PropsViewTests()
    {
        // The tutorial is marked as done before the game runs to the market, so the bottom bar can
        // be used without tutorial steps in between.
        _game.AsTutorialDone();
        _game.RunToMarket();
    }

    public void Dispose() => _game.Dispose();

    private void Own(TypeOfProp kind, int seconds, int pieces = 1) => _game.C.ChangeNotUsedPropCount(true, kind, seconds, pieces);

    /// <summary>
    /// Taps the centre of the button's rectangle through the host and does not invoke its click
    /// handler, so a button that cannot be hit fails the test. It has to be active in the
    /// hierarchy; the four steps after the tap let the opened or closed windows follow.
    /// </summary>
    private void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not on screen");
        _game.Host.Tap(button.GameObject.RectTransform.WorldRect.Center);
        _game.Step(4);
    }

    private RavoPropsView OpenFromBar()
    {
        // The bar has to be on screen already, which the constructor's run to the market provides.
        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        Press(bar.m_PropsTog);
        var view = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPSVIEW)?.GetComponent<RavoPropsView>();
        Assert.NotNull(view);
        return view!;
    }

    /// <summary>
    /// Kind and duration together identify an entry. Single throws when there is none or more than
    /// one, so call this only while the entry is expected to be listed.
    /// </summary>
    private static RavoNoUsedPropItem Entry(RavoPropsView view, TypeOfProp kind, int seconds) =>
        view.OwnedEntries().Single(e => e.mPropType == kind && e.mUseTime == seconds);

    // The entry's use button, then the confirmation's: the way a player uses a prop.
    private void Use(RavoPropsView view, TypeOfProp kind, int seconds)
    {
        Press(Entry(view, kind, seconds)._UseBtn);
        var confirm = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_CONFIRMUSEVIEW)!.GetComponent<RavoConfirmUseView>()!;
        Press(confirm.m_UseBtn);
        // The use reward popup that follows is claimed.
        var reward = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW)?.GetComponent<RavoBoughtOrUseView>();
        // Claimed only if it is there; left open, it would lie over the popup when the next tap
        // comes.
        if (reward != null) Press(reward.m_ClaimBtn);
        _game.Step(8);
    }

    /// <summary>
    /// Children waiting for destruction are left out, as they can still hang under the parent after
    /// their cell was removed. The "+" cell counts like any other, so 1 can mean that nothing runs.
    /// </summary>
    private static int Cells(RavoPropsView view) => view.m_UsingPropContentTra!.Children.Count(c => c.GameObject.IsAlive && !c.GameObject.IsDestroyPending);

    [Fact]
    public void WithNothingRunningOnePlusCellShowsAndAUsePutsTheKindInItsPlaceAndRaisesTheMultiplier()
    {
        Own(TypeOfProp.X2Prop, 3600);
        var view = OpenFromBar();
        Assert.Equal(1, Cells(view));
        Assert.NotNull(view.m_EmptyItemObj);
        // Without a running kind the multiplier text is hidden, so no "x1" is shown.
        Assert.False(view.m_BoostNumText!.GameObject.ActiveSelf);
        Assert.Equal("1 owned", Entry(view, TypeOfProp.X2Prop, 3600).m_RemainCountText!.Value);

        Use(view, TypeOfProp.X2Prop, 3600);

        Assert.Equal(new[] { TypeOfProp.X2Prop }, _game.A.UserPropModel.UsingProps.Keys);
        // The "+" cell gave way to the running kind, so the count of 1 below is a different cell
        // from the one counted before.
        Assert.Null(view.m_EmptyItemObj);
        Assert.Equal(1, Cells(view));
        Assert.True(view.mAllUsingPropsDic[TypeOfProp.X2Prop].m_GOTime!.ActiveSelf);
        Assert.True(view.m_BoostNumText.GameObject.ActiveSelf);
        Assert.Equal("x2", view.m_BoostNumText.Value);
        // The last one owned was used: its entry is gone and the list is one line.
        Assert.Empty(view.OwnedEntries());
        Assert.Equal(view.NotUsedPropSizeY, view.m_PropContentTra!.SizeDelta.Y);
    }

    [Fact]
    public void UsingTheLastPropOfAnEntryRemovesItAndTheListShrinks()
    {
        Own(TypeOfProp.X2Prop, 3600, 2);
        Own(TypeOfProp.X4Prop, 3600);
        Own(TypeOfProp.InstantCash, 1800);
        var view = OpenFromBar();
        // The header counts out, so three entries take two lines, as the list always leaves one line past its last entry.
        Assert.Equal(3, view.OwnedEntries().Count());
        Assert.Equal(2 * view.NotUsedPropSizeY, view.m_PropContentTra!.SizeDelta.Y);

        // One of two X2 props goes, so the entry stays with a lower count; the X4 use below takes
        // the only one and removes its entry.
        Use(view, TypeOfProp.X2Prop, 3600);
        Assert.Equal("1 owned", Entry(view, TypeOfProp.X2Prop, 3600).m_RemainCountText!.Value);
        Use(view, TypeOfProp.X4Prop, 3600);

        Assert.Equal(2, view.OwnedEntries().Count());
        // Two entries are left and the height falls from two lines to one, the same height an
        // empty list has.
        Assert.Equal(view.NotUsedPropSizeY, view.m_PropContentTra.SizeDelta.Y);
        Assert.Equal(1, _game.A.UserPropModel.AllNoUsedProps[TypeOfProp.X2Prop][3600]);
    }

    [Fact]
    public void ClosingAfterTwoX2AndAnInstantCashFliesOneX2Icon()
    {
        Own(TypeOfProp.X2Prop, 3600, 2);
        Own(TypeOfProp.InstantCash, 1800);
        var view = OpenFromBar();
        Use(view, TypeOfProp.X2Prop, 3600);
        Use(view, TypeOfProp.X2Prop, 3600);
        Use(view, TypeOfProp.InstantCash, 1800);
        // Either a missing key or a count of 0 passes as used up.
        Assert.False(_game.A.UserPropModel.AllNoUsedProps.TryGetValue(TypeOfProp.InstantCash, out var left) && left.GetValueOrDefault(1800) > 0);
        // The list names each kind once although X2Prop was used twice, and InstantCash is absent
        // because it runs no countdown.
        Assert.Equal(new[] { TypeOfProp.X2Prop }, view.mCurrentUsedPropList);
        // Two hours were put in and a little time has passed since. More than 3600 proves that the
        // second use extended the first.
        Assert.InRange(_game.A.UserPropModel.UsingProps[TypeOfProp.X2Prop], 3601, 7200);

        var bar = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINBOTTOMVIEW)!.GetComponent<RavoMainBottomView>()!;
        // The tab is locked while the popup is open, which gives the check after closing something
        // to compare with.
        Assert.False(bar.m_PropsTog!.Interactable);
        // Tapped without Press, whose four steps would move the fly animation further on before it
        // is looked at.
        _game.Host.Tap(view.m_BackBtn!.GameObject.RectTransform.WorldRect.Center);
        _game.Step(1);
        // The bar's own close action ran: its tab is free again.
        Assert.True(bar.m_PropsTog.Interactable);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPSVIEW));
        var anim = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW)?.GetComponent<RavoPropUsedAnimView>();
        Assert.NotNull(anim);
        Assert.True(anim!.IsPlaying);
    }

    [Fact]
    public void AFifthRunningKindAddsASecondLineAndCellsFollowTheKindsRunningOut()
    {
        var kinds = new[] { TypeOfProp.X2Prop, TypeOfProp.X4Prop, TypeOfProp.X10Prop, TypeOfProp.X20Prop };
        // Used straight on the controller, so no confirmation or reward popup has to be dealt
        // with.
        foreach (var k in kinds) RavoPropsSystemController.Instance.UseProp(Owned(k, 60), 60);
        var view = OpenFromBar();
        Assert.Equal(4, Cells(view));
        // Four cells fill one line of 290; the fifth below starts a second, 2 * 290 = 580.
        Assert.Equal(290, view.m_UsingPropContentTra!.SizeDelta.Y);
        RavoPropsSystemController.Instance.UseProp(Owned(TypeOfProp.X50Prop, 30), 30);
        _game.Step(2);
        Assert.Equal(5, Cells(view));
        Assert.Equal(580, view.m_UsingPropContentTra.SizeDelta.Y);
        // 2 + 4 + 10 + 20 + 50 = 86.
        Assert.Equal("x86", view.m_BoostNumText!.Value);

        // All run out: their cells go, the "+" comes back and the multiplier hides.
        _game.Step(65 * 4);
        Assert.Empty(_game.A.UserPropModel.UsingProps);
        Assert.Empty(view.mAllUsingPropsDic);
        Assert.NotNull(view.m_EmptyItemObj);
        Assert.Equal(1, Cells(view));
        Assert.Equal(290, view.m_UsingPropContentTra.SizeDelta.Y);
        Assert.False(view.m_BoostNumText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Grants the prop and returns its kind, so it can stand as an argument of UseProp: arguments
    /// are evaluated before the call, and the prop is therefore owned when the use checks for it.
    /// </summary>
    private TypeOfProp Owned(TypeOfProp kind, int seconds)
    {
        Own(kind, seconds);
        return kind;
    }

    [Fact]
    public void ThePlusCellHighlightsEachUseButtonOnceHoweverOftenItIsTapped()
    {
        Own(TypeOfProp.X2Prop, 3600);
        Own(TypeOfProp.X4Prop, 7200);
        var view = OpenFromBar();
        var plus = view.m_EmptyItemObj!.GetComponent<RavoUsingPropItem>()!.m_BtnMask;
        // The second tap must find the highlight of the first and add no other; the loop expects
        // one per entry.
        Press(plus);
        Press(plus);
        foreach (var e in view.OwnedEntries())
        {
            var highlights = e.Transform.Children.Count(c => c.GameObject.GetComponent<ButtonHighlightAnim>() != null);
            Assert.Equal(1, highlights);
            // The place in the child order is checked too: the highlight sits at index 1 of the
            // entry.
            Assert.NotNull(e.Transform.GetChild(1).GameObject.GetComponent<ButtonHighlightAnim>());
        }
    }

    [Fact]
    public void TheBoostOverviewOpensOverIt()
    {
        var view = OpenFromBar();
        Press(view.m_BoostViewBtn);
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_BOOSTOVERVIEW));
        // The props popup stays open beneath, so opening the overview does not replace it.
        Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_PROPSVIEW));
    }
}
