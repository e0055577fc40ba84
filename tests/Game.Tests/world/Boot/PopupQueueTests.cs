/*
 * Exercises the static RavoActionQueue, which holds actions and runs one for each Dequeue. An
 * entry that wants the chain to go on calls Dequeue itself when it is finished; one that does not
 * leaves the rest waiting. The tests enqueue actions that append to a list, so the list shows
 * which entries ran and in what order. The queue is shared static state, so each test first sets
 * up a host or a booted game.
 */
using GameUtil;
using RavoConstKey;
using RavoController;
using RavoModel;
using RavoView;

namespace Game.Tests.World.Boot;

public class PopupQueueTests
{
    [Fact]
    public void EntriesRunFirstInFirstOutOnePerDequeueAndAnEmptyQueueIsHarmless()
    {
        GameWorld.NewHost();
        var ran = new List<int>();
        RavoActionQueue.Enqueue(() => ran.Add(1));
        RavoActionQueue.Enqueue(() => ran.Add(2));
        RavoActionQueue.Dequeue();
        Assert.Equal(new[] { 1 }, ran);
        RavoActionQueue.Dequeue();
        // This third call meets an empty queue and must neither throw nor run an entry again.
        RavoActionQueue.Dequeue();
        Assert.Equal(new[] { 1, 2 }, ran);
        Assert.Equal(0, RavoActionQueue.Count);
    }

    [Fact]
    public void WithNothingDueTheOfflineEntryShowsNothingAndHandsOnToTheNextEntry()
    {
        using var g = new GameBoot().AsTutorialDone();
        g.RunToMarket();
        // An entry left over from the start would be run by the Dequeue below in place of the
        // offline one.
        Assert.Equal(0, RavoActionQueue.Count);
        var ran = new List<string>();
        RavoActionQueue.Enqueue(() => RavoOfflineTimeController.Instance.ShowOfflineReward(() =>
        {
            ran.Add("offline");
            // The callback keeps the chain going; without this call "next" would stay in the
            // queue.
            RavoActionQueue.Dequeue();
        }));
        RavoActionQueue.Enqueue(() => ran.Add("next"));
        RavoActionQueue.Dequeue();
        Assert.Equal(new[] { "offline", "next" }, ran);
        Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_OFFLINE_REWARDVIE));
        Assert.Equal(0, RavoActionQueue.Count);
    }

    [Fact]
    public void AnEntryThatStopsTheChainKeepsTheLaterOnesForTheNextDequeue()
    {
        using var g = new GameBoot();
        g.RunToMarket();
        var ran = new List<string>();
        RavoActionQueue.Enqueue(() => ran.Add("stops"));
        RavoActionQueue.Enqueue(() => ran.Add("later"));
        RavoActionQueue.Dequeue();
        Assert.Equal(new[] { "stops" }, ran);
        RavoActionQueue.Dequeue();
        Assert.Equal(new[] { "stops", "later" }, ran);
    }
}
