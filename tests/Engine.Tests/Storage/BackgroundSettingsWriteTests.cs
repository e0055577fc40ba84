/*
 * Checks that settings saved in the background reach the disk in order, that newer snapshots
 * replace waiting ones, and that failures and kills leave the old file whole. Save only hands a
 * snapshot to a write queue, whose worker runs land in a list here until RunWorker makes them. A
 * hook on the steps of the atomic write records what the file holds after each replacement, or
 * throws to play a failing disk. FinishWrites and SaveNow write without waiting for the worker.
 * The last test uses the real thread pool and so checks just the end state.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The settings written by a worker whose runs the test makes by hand, so every interleaving is a fixed one.</summary>
public class BackgroundSettingsWriteTests
{
    /// <summary>
    /// The store takes the time from a delegate; a fixed one keeps runs alike.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly Queue<Action> _workerRuns = new();
    private readonly List<string> _written = new();

    private SettingsStore Open(TempFolder folder)
    {
        var store = new SettingsStore(folder.File("settings.json"), () => Stamp);
        // Enqueue stands in for starting a worker: the run is kept, and nothing is written until
        // the test calls it.
        store.WriteInBackground(new NewestWriteQueue(_workerRuns.Enqueue));
        store.WriteStepHook = step =>
        {
            // Reads the file back at the moment it has been replaced, so the list holds the values
            // that reached the disk, in order.
            if (step == AtomicWriteStep.Replaced) _written.Add(Reopen(folder).GetString("a", "-"));
        };
        return store;
    }

    /// <summary>
    /// A new store knows only what is on disk, as after a restart.
    /// </summary>
    private static SettingsStore Reopen(TempFolder folder) => new(folder.File("settings.json"), () => Stamp);

    private void RunWorker()
    {
        while (_workerRuns.TryDequeue(out var run)) run();
    }

    private static void Set(SettingsStore store, string value)
    {
        store.SetString("a", value);
        // True here does not mean written: it says that no earlier failure is waiting to be
        // reported.
        Assert.True(store.Save());
    }

    [Fact]
    public void TheWorkerWritesInOrderAndOnlyTheNewestOfTheWaitingSnapshots()
    {
        using var folder = new TempFolder();
        var store = Open(folder);

        Set(store, "1");
        Assert.Empty(folder.FileNames());
        Set(store, "2");
        Set(store, "3");
        // Three snapshots were waiting, and only 3 is written; 1 and 2 never reach the disk.
        RunWorker();
        Set(store, "4");
        RunWorker();

        Assert.Equal(new[] { "3", "4" }, _written);
        Assert.Equal(new[] { "settings.json" }, folder.FileNames());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File("settings.json")));
    }

    [Fact]
    public void FinishingWritesWhatWaitsAndThenEverySaveAtOnce()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        Set(store, "1");

        store.FinishWrites();
        Assert.Equal(new[] { "1" }, _written);
        // The run queued by the first save is still there, but finds nothing left to write.
        RunWorker();
        Set(store, "2");

        Assert.Equal(new[] { "1", "2" }, _written);
        // After FinishWrites a save writes by itself and queues no run.
        Assert.Empty(_workerRuns);
    }

    [Fact]
    public void AFailedWriteIsReportedByTheNextSaveWhichTriesAgain()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        // Keeps the recording hook so it can be put back once the disk works again.
        var count = store.WriteStepHook!;
        store.WriteStepHook = step =>
        {
            // Thrown after the temporary file is written but before it replaces the settings file.
            if (step == AtomicWriteStep.TempWritten) throw new IOException("disk full");
        };
        Set(store, "1");
        RunWorker();

        // Nothing changed since, and the file still does not hold it: written again, and the failure told.
        Assert.False(store.Save());
        store.WriteStepHook = count;
        RunWorker();
        Assert.Equal(new[] { "1" }, _written);
        // The value equals what is now on disk, so this save queues no run.
        Set(store, "1");
        Assert.Empty(_workerRuns);
    }

    [Fact]
    public void AKillBeforeOrDuringTheWorkersWriteLosesOnlyTheLastChange()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        Set(store, "1");
        RunWorker();
        Set(store, "2");

        // Killed with the snapshot taken and not yet written: the file holds the change before.
        Assert.Equal("1", Reopen(folder).GetString("a", "-"));

        // Killed halfway through the write: the old file is still whole under its name.
        string? halfway = null;
        store.WriteStepHook = step =>
        {
            if (step == AtomicWriteStep.TempPartlyWritten) halfway = Reopen(folder).GetString("a", "-");
        };
        RunWorker();
        Assert.Equal("1", halfway);
        Assert.Equal("2", Reopen(folder).GetString("a", "-"));
    }

    [Fact]
    public void SaveNowWritesBeforeItReturnsAndTellsAFailure()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        Set(store, "1");
        // Changed but not saved, so SaveNow must pick up 2 from memory and not the waiting
        // snapshot of 1.
        store.SetString("a", "2");

        Assert.True(store.SaveNow());
        Assert.Equal(new[] { "2" }, _written);
        // The older run is still queued; it must not put 1 back over 2.
        RunWorker();
        Assert.Equal(new[] { "2" }, _written);

        store.WriteStepHook = step =>
        {
            if (step == AtomicWriteStep.TempWritten) throw new IOException("disk full");
        };
        store.SetString("a", "3");
        // Unlike a background save, SaveNow reports its own failure at once, and the file keeps
        // the 2 from before.
        Assert.False(store.SaveNow());
        Assert.Equal("2", Reopen(folder).GetString("a", "-"));
    }

    [Fact]
    public void OnThePoolTheEndWritesTheNewestValues()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.File("settings.json"), () => Stamp);
        // Without a queue of its own the store writes on the thread pool, so which values between
        // are written is left to timing.
        store.WriteInBackground();
        for (var i = 0; i < 50; i++)
        {
            store.SetInt("n", i);
            store.Save();
        }

        // Must come before the file is read, since writes may still be under way. The last of the
        // values 0 to 49 has to be there afterwards, with no temporary file beside it.
        store.FinishWrites();

        Assert.Equal(49, Reopen(folder).GetInt("n", -1));
        Assert.Equal(new[] { "settings.json" }, folder.FileNames());
    }
}
