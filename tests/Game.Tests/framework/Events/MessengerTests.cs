/*
 * Checks the string-keyed Messenger: adding and removing listeners, broadcasting, asking for
 * values and cleaning up. Listeners write to a list and the log capture collects messages, so a
 * test can tell an error that was logged from one that was thrown. Many tests leave listeners of
 * different signatures under the same key, and the new host opened in the constructor gives the
 * next test a table without them.
 */
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Events;

public sealed class MessengerTests : IDisposable
{
    private const string Key = "RAVO_GUIDE_KEY_WORKER_FIRST_FINISH";
    private readonly List<string> _calls = new();

    // Other test classes log in parallel; keep only this test's own lines.
    private readonly LogCapture _capture = new(thisThreadOnly: true);

    public MessengerTests() => GameWorld.NewHost();

    public void Dispose() => _capture.Dispose();

    private IReadOnlyList<(LogLevel Level, string Text)> Logged => _capture.Logged;

    private void First() => _calls.Add("first");

    private void Second() => _calls.Add("second");

    [Fact]
    public void ListenerAddedTwiceIsCalledOnce()
    {
        Messenger.AddListener(Key, First);
        Messenger.AddListener(Key, Second);
        Messenger.AddListener(Key, First);
        Messenger.Broadcast(Key);
        // Adding a listener again moves it to the end instead of doubling it, so First now runs
        // after Second.
        Assert.Equal(new[] { "second", "first" }, _calls);
    }

    [Fact]
    public void RemovingTheLastListenerRemovesTheKey()
    {
        Messenger.AddListener(Key, First);
        Messenger.RemoveListener(Key, First);
        Assert.False(Messenger.HasListeners(Key));
        // Removing a listener from a key that is already gone is accepted without an error.
        Messenger.RemoveListener(Key, First);
        Messenger.Broadcast(Key);
        Assert.Empty(_calls);
    }

    [Fact]
    public void BroadcastOfAnUnknownKeyDoesNothingAndLogsNothing()
    {
        Messenger.Broadcast("NOBODY_LISTENS");
        Assert.Empty(Logged);
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheOthersStillRun()
    {
        Messenger.AddListener(Key, First);
        Messenger.AddListener(Key, () => throw new InvalidOperationException("bad step"));
        Messenger.AddListener(Key, Second);
        Messenger.Broadcast(Key);
        // The failing listener stands between the two others, so Second proves that the broadcast
        // went on after the exception.
        Assert.Equal(new[] { "first", "second" }, _calls);
        Assert.Equal(new[] { (LogLevel.Error, "broadcast error:bad step") }, Logged);
    }

    [Fact]
    public void ListenerMayRemoveItselfDuringTheBroadcast()
    {
        // Declared before it is assigned because the lambda has to name itself in order to be
        // removed.
        Action? once = null;
        once = () =>
        {
            _calls.Add("once");
            Messenger.RemoveListener(Key, once!);
        };
        Messenger.AddListener(Key, once);
        Messenger.AddListener(Key, Second);
        Messenger.Broadcast(Key);
        Messenger.Broadcast(Key);
        // Second still runs in the round in which its neighbour leaves, and the next round reaches
        // Second alone.
        Assert.Equal(new[] { "once", "second", "second" }, _calls);
    }

    [Fact]
    public void InconsistentSignaturesAreRefusedAndTheTableIsKept()
    {
        Messenger.AddListener(Key, First);
        var add = Assert.Throws<ListenerException>(() => Messenger.AddListener<int>(Key, _ => { }));
        // Action`1 is the runtime's name for the generic Action with one type argument.
        Assert.Equal("Attempting to add listener with inconsistent signature for event type " + Key +
                     ". Current listeners have type Action and listener being added has type Action`1", add.Message);
        var remove = Assert.Throws<ListenerException>(() => Messenger.RemoveListener<int>(Key, _ => { }));
        Assert.StartsWith("Attempting to remove listener with inconsistent signature for event type " + Key, remove.Message);
        // The refused add and remove left First registered, so it still runs once.
        Messenger.Broadcast(Key);
        Assert.Equal(new[] { "first" }, _calls);
    }

    [Fact]
    public void BroadcastOfAnotherSignatureLogsASignatureError()
    {
        Messenger.AddListener<int>(Key, n => _calls.Add("n" + n));
        // A mismatched broadcast calls nobody and is logged, not thrown, unlike a mismatched add.
        // The following broadcast with an int matches and delivers 7.
        Messenger.Broadcast(Key);
        Messenger.Broadcast(Key, 7);
        Assert.Equal(new[] { "n7" }, _calls);
        Assert.Equal(new[] { (LogLevel.Error, "Signature error:" + Key) }, Logged);
    }

    [Fact]
    public void RequireValueAsksReturnListeners()
    {
        // An unknown key gives the default of the requested type, here 0.
        Assert.Equal(0, Messenger.RequireValue<int>("UNKNOWN"));
        Messenger.AddReturnListener(Key, () => 42);
        Assert.Equal(42, Messenger.RequireValue<int>(Key));
        // The listener returns an int, so asking for a string throws instead of giving a default.
        var e = Assert.Throws<BroadcastException>(() => Messenger.RequireValue<string>(Key));
        Assert.Equal("Broadcasting message \"" + Key + "\" but listeners have a different signature than the broadcaster.", e.Message);
    }

    [Fact]
    public void CleanupKeepsPermanentKeys()
    {
        Messenger.AddListener(Key, First);
        Messenger.AddListener("TEMP", Second);
        // Only marked keys outlast Cleanup, so the later TEMP broadcast reaches nobody.
        Messenger.MarkAsPermanent(Key);
        Messenger.Cleanup();
        Messenger.Broadcast(Key);
        Messenger.Broadcast("TEMP");
        Assert.Equal(new[] { "first" }, _calls);
        Messenger.PrintEventTable();
        Assert.Equal("\t\t\t=== MESSENGER PrintEventTable ===", Logged[0].Text);
        // The heading and one further line are logged, with a single key left in the table.
        Assert.Equal(2, Logged.Count);
    }
}
