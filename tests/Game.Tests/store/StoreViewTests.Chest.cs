using GameUtil;
using NuboAdsSimulation;
using RavoConstKey;
using RavoController;
using RavoGameData;
using RavoView;

namespace Game.Tests.Store;

// The store's free chest: once a day for a watched video, granted and saved before its popups show.
public sealed partial class StoreViewTests
{
    // Frames with the video networks' clock moving along and their work handed over.
    private void PlayAds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += _game.Dt)
        {
            _adClock += _game.Dt;
            SimulatedAdNetworks.Instance.Pump();
            _game.Step();
        }
    }

    [Fact]
    public void TheChestGrantsOnceForAWatchedVideoBeforeItsPopupsAndComesBackADayLater()
    {
        RavoDice.Instance.Chest = new Random(7);
        var draws = new Random(7);
        var boost = draws.Next(2) == 0 ? 3600 : 7200;
        var cash = draws.Next(2) == 0 ? 3600 : 1800;
        var diamonds = draws.Next(10, 51);
        var before = Diamonds;
        PlayAds(2);
        var store = Open();
        var chest = store.m_VideoChestBtn!;
        Assert.True(chest.GameObject.ActiveSelf);
        Press(chest);
        PlayAds(10);

        // Granted and saved, with the next chest time, while the first popup is still up.
        var openedAt = _game.Now;
        Assert.Equal(before + diamonds, Diamonds);
        Assert.Equal(1, Owned(TypeOfProp.X2Prop, boost));
        Assert.Equal(1, Owned(TypeOfProp.InstantCash, cash));
        Assert.InRange(_game.A.StoreIapModel.NextChestTime, openedAt + 86400 - 15, openedAt + 86400);
        Assert.False(chest.GameObject.ActiveSelf);
        var titles = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var popup = View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW);
            Assert.NotNull(popup);
            titles.Add(popup!.m_DescriptionText!.Value);
            Press(popup.m_ClaimBtn);
            _game.Run(2);
        }
        Assert.Null(View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW));
        Assert.Equal("You got " + diamonds + " diamonds!", titles[2]);
        // Nothing more came with the popups, and the chest is not due again today.
        Assert.Equal(before + diamonds, Diamonds);
        Assert.False(RavoStoreChestManager.Instance.CanShowChest());

        Press(store.m_BackBtn);
        _game.Away(86400);
        Assert.True(Open().m_VideoChestBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChestVideoClosedEarlyGrantsNothing()
    {
        var before = Diamonds;
        PlayAds(2);
        var store = Open();
        Press(store.m_VideoChestBtn);
        PlayAds(1);
        SimulatedVideoAdPlayer.Live!.CloseEarly();
        PlayAds(5);
        Assert.Equal(before, Diamonds);
        Assert.Equal(0L, _game.A.StoreIapModel.NextChestTime);
        Assert.True(store.m_VideoChestBtn!.GameObject.ActiveSelf);
        Assert.Null(View<RavoBoughtOrUseView>(RavoViewPrefabName.RAVO_BOUGHTORUSEVIEW));
    }
}
