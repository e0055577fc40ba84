/*
 * Checks that a save survives crashes, damage, failed writes and competing writers. Fill writes a
 * recognizable full content and ContentOf says which one a file holds, so tests can tell old, new,
 * empty and mixed states apart. WriteStepHook runs inside Sync at each AtomicWriteStep; tests use
 * it to copy the folder in mid-write, to let another writer in, or to throw. The rest edit the
 * bytes on disk and reopen the file, checking the loaded content, the names left in the folder,
 * and that each problem is reported once.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SaveFileDurabilityTests
{
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private const string Name = "save.bin";
    /// <summary>
    /// The suffix is Stamp written as date and time, so it must follow any change to Stamp.
    /// </summary>
    private const string DamagedName = "save.bin.damaged-20260102-030405";

    private static SaveFile Open(TempFolder folder) => new(folder.File(Name), () => Stamp);

    /// <summary>
    /// With the default count this makes 51 keys, "k0" to "k49" plus "floors", which is exactly
    /// what ContentOf looks for; any other count reads as "mixed". In version "old", key "k3" holds
    /// "old3". DeleteAll comes first so that no key of an earlier fill remains.
    /// </summary>
    private static void Fill(SaveFile file, string version, int count = 50)
    {
        file.DeleteAll();
        for (var i = 0; i < count; i++) file.Save("k" + i, version + i);
        file.Save("floors", new List<Floor> { new() { Level = version.Length, Name = version } });
    }

    /// <summary>Which full content a file holds: "old", "new", "empty", or "mixed" when it is none of them.</summary>
    private static string ContentOf(SaveFile file)
    {
        if (file.Keys.Count == 0) return "empty";
        // A version matches only if all 50 texts, the floor's name and the number of keys agree,
        // so one leftover or missing key is enough to rule it out.
        foreach (var version in new[] { "old", "new" })
        {
            var whole = Enumerable.Range(0, 50).All(i => file.Load("k" + i, "") == version + i)
                        && file.Load("floors", new List<Floor>()).Single().Name == version
                        && file.Keys.Count == 51;
            if (whole) return version;
        }
        return "mixed";
    }

    /// <summary>
    /// Until the backup is moved, the main file is intact and wins. After that the complete
    /// temporary file is newer than the backup, so "new" is expected. Without an old file a partial
    /// temporary file leaves nothing usable, hence "empty", while a complete one is the sole copy
    /// and is used. BackupMoved has no row without an old file, as there is nothing to move.
    /// </summary>
    [Theory]
    [InlineData("TempPartlyWritten", true, "old")]
    [InlineData("TempWritten", true, "old")]
    [InlineData("BackupMoved", true, "new")] // the complete temporary file is put in place
    [InlineData("Replaced", true, "new")]
    [InlineData("TempPartlyWritten", false, "empty")]
    [InlineData("TempWritten", false, "new")] // complete but never renamed: put in place
    [InlineData("Replaced", false, "new")]
    public void ACrashAtAnyStepLeavesTheOldOrTheNewContent(string crashStep, bool hadOldFile, string expected)
    {
        var crashAt = Enum.Parse<AtomicWriteStep>(crashStep);
        using var folder = new TempFolder();
        var file = Open(folder);
        if (hadOldFile)
        {
            Fill(file, "old");
            Assert.True(file.Sync());
            Assert.True(file.Sync()); // a backup of the old content exists as well
        }
        Fill(file, "new");

        TempFolder? crashed = null;
        // The folder is copied as it stands at the chosen step and the write then carries on, so
        // one run yields both a crashed folder and a finished one.
        file.WriteStepHook = step =>
        {
            if (step == crashAt) crashed = folder.Snapshot();
        };
        Assert.True(file.Sync());

        using (crashed)
        {
            // Proves that the step was reached; otherwise there would be no crash state to check.
            Assert.NotNull(crashed);
            var afterCrash = new SaveFile(crashed!.File(Name), () => Stamp);
            Assert.Equal(expected, ContentOf(afterCrash));
            // Nothing was lost at any step, so there is nothing to tell the player.
            Assert.Null(afterCrash.LastProblem);
            Assert.DoesNotContain(crashed.FileNames(), n => n.Contains("damaged", StringComparison.Ordinal));

            // And the game goes on from there: the next write completes normally.
            Fill(afterCrash, "new");
            Assert.True(afterCrash.Sync());
            Assert.Equal("new", ContentOf(new SaveFile(crashed.File(Name), () => Stamp)));
        }
        Assert.Equal("new", ContentOf(Open(folder)));
    }

    [Fact]
    public void TwoWritersOfOneFileNeverShareATemporaryFile()
    {
        using var folder = new TempFolder();
        var first = Open(folder);
        var second = Open(folder);
        Fill(first, "old");
        Fill(second, "new");
        var secondWrote = false;
        // The second writer completes a whole write while the first is halfway through its
        // temporary file. The first then finishes: it moves the second's "new" to the backup and
        // puts its own "old" in place, which explains the order expected below.
        first.WriteStepHook = step =>
        {
            if (step == AtomicWriteStep.TempPartlyWritten) secondWrote = second.Sync();
        };

        Assert.True(first.Sync());
        Assert.True(secondWrote);
        Assert.Equal("old", ContentOf(Open(folder)));
        Assert.Equal("new", ContentOf(new SaveFile(folder.File(Name + ".bak"), () => Stamp)));
        Assert.Equal(new[] { Name, Name + ".bak" }, folder.FileNames());
    }

    [Fact]
    public void HalfWrittenCopiesOfEndedProcessesGoAtTheNextWriteButALiveWritersCopyStays()
    {
        using var folder = new TempFolder();
        // The number in a temporary name is the writer's process id. This one lies far above the
        // ids systems hand out, so it stands for an ended process, while the next name carries the
        // id of the running test.
        var dead = Name + "." + (int.MaxValue - 1) + "-0123456789ab.tmp";
        var live = Name + "." + Environment.ProcessId + "-0123456789ab.tmp";
        foreach (var name in new[] { dead, live, Name + ".tmp" }) File.WriteAllBytes(folder.File(name), new byte[] { 1, 2 });
        var file = Open(folder);
        Fill(file, "new");
        Assert.True(file.Sync());
        // The live copy must stay even though this process wrote the save, because another writer
        // in it could still be using that file.
        Assert.Equal(new[] { Name, live }, folder.FileNames());
        Assert.Equal("new", ContentOf(Open(folder)));
    }

    [Fact]
    public void EachWriteKeepsThePreviousOneAsBackupAndCountsGenerations()
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        Assert.True(file.Sync());
        Fill(file, "new");
        Assert.True(file.Sync());

        Assert.Equal(new[] { "save.bin", "save.bin.bak" }, folder.FileNames());
        Assert.Equal("new", ContentOf(Open(folder)));
        Assert.Equal("old", ContentOf(new SaveFile(folder.File("save.bin.bak"), () => Stamp)));
        // The first write has generation 1 and each later one adds 1.
        Assert.Equal(2UL, Open(folder).Generation);
    }

    public static TheoryData<string> Damages() => new("flip a header byte", "flip a payload byte", "flip the last byte", "truncate to half", "truncate to the header", "empty", "append a byte", "not a save file");

    /// <summary>
    /// Returns a changed copy and leaves the input alone. Cutting after the header and appending a
    /// byte both keep the original header, so the loader must notice that what follows no longer
    /// fits it. The last arm also takes any unknown name, so a new entry in Damages needs its own
    /// case.
    /// </summary>
    private static byte[] Damage(byte[] bytes, string how)
    {
        var copy = (byte[])bytes.Clone();
        switch (how)
        {
            case "flip a header byte": copy[9] ^= 0x01; return copy;
            case "flip a payload byte": copy[SaveFileFormat.HeaderSize + 20] ^= 0x40; return copy;
            case "flip the last byte": copy[^1] ^= 0xFF; return copy;
            case "truncate to half": return copy[..(copy.Length / 2)];
            case "truncate to the header": return copy[..SaveFileFormat.HeaderSize];
            case "empty": return System.Array.Empty<byte>();
            case "append a byte": return copy.Append((byte)0).ToArray();
            default: return "{\"not\":\"ours\"}"u8.ToArray();
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsSetAsideAndTheBackupLoads(string how)
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        Assert.True(file.Sync());
        Fill(file, "new");
        Assert.True(file.Sync());
        var damaged = Damage(File.ReadAllBytes(folder.File(Name)), how);
        File.WriteAllBytes(folder.File(Name), damaged);

        var reopened = Open(folder);
        var reports = new List<string>();
        // The handler is added after the constructor has returned and still has to receive the
        // report about loading. The second handler checks that a further subscriber does not make
        // the first one hear it again.
        reopened.ProblemReported += reports.Add;
        reopened.ProblemReported += _ => { };

        Assert.Equal("old", ContentOf(reopened));
        Assert.Single(reports);
        Assert.Contains("backup", reports[0], StringComparison.Ordinal);
        Assert.Equal(reports[0], reopened.LastProblem);
        // Renamed, never deleted: the damaged bytes are still there to look at.
        Assert.Equal(new[] { "save.bin.bak", DamagedName }, folder.FileNames());
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(DamagedName)));

        // Saving again writes a fresh main file and leaves the damaged copy alone.
        Assert.True(reopened.Sync());
        Assert.Equal("old", ContentOf(Open(folder)));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(DamagedName)));
        Assert.Single(reports);
    }

    [Fact]
    public void WithBothCopiesDamagedBothAreSetAsideAndTheGameStartsFresh()
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        Assert.True(file.Sync());
        Assert.True(file.Sync());
        // The two copies get different bytes, so each can be recognized after it has been renamed.
        File.WriteAllBytes(folder.File(Name), new byte[] { 1, 2, 3 });
        File.WriteAllBytes(folder.File(Name + ".bak"), new byte[] { 4, 5 });
        // A copy set aside earlier in the same second is not overwritten either.
        File.WriteAllBytes(folder.File(DamagedName), new byte[] { 9 });

        var reopened = Open(folder);
        var reports = new List<string>();
        reopened.ProblemReported += reports.Add;

        Assert.Equal("empty", ContentOf(reopened));
        // One report covers the whole load, although two files were set aside.
        Assert.Single(reports);
        // The plain quarantine name for the main file is taken, so that copy gets "-2". The
        // backup's own name is free and needs no number.
        Assert.Equal(new[] { "save.bin.bak.damaged-20260102-030405", DamagedName, DamagedName + "-2" }, folder.FileNames());
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(folder.File(DamagedName)));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(folder.File(DamagedName + "-2")));
    }

    [Fact]
    public void ADamagedFileThatCannotBeSetAsideIsNeverOverwritten()
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        Assert.True(file.Sync());
        Assert.True(file.Sync());
        File.WriteAllBytes(folder.File(Name), new byte[] { 1, 2, 3 });
        // Something in the way of the quarantine name makes the rename fail.
        Directory.CreateDirectory(folder.File(DamagedName));

        var reopened = Open(folder);
        Assert.Equal("old", ContentOf(reopened));
        // Writing now would replace the damaged bytes, which have not been saved elsewhere, so
        // Sync has to fail and leave both copies as they are.
        Assert.False(reopened.Sync());
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(folder.File(Name)));
        Assert.Equal("old", ContentOf(new SaveFile(folder.File(Name + ".bak"), () => Stamp)));

        Directory.Delete(folder.File(DamagedName));
        // With the way clear, the same instance first sets the damaged file aside and then writes,
        // with no need to reopen.
        Assert.True(reopened.Sync());
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(folder.File(DamagedName)));
        Assert.Equal("old", ContentOf(Open(folder)));
    }

    [Fact]
    public void AnUndecodableEntryInsideAValidFileGivesTheDefaultForThatKeyOnly()
    {
        using var folder = new TempFolder();
        var good = new ByteWriter();
        SaveCodec.Encode(good, 1, TypeShape.Of(typeof(int)));
        var entries = new Dictionary<string, byte[]> { ["good"] = good.ToArray(), ["bad"] = new byte[] { 0xEE, 1 } };
        // The file is built through the format's own writer, so it is valid as a whole and just
        // the entry "bad" cannot be decoded.
        File.WriteAllBytes(folder.File(Name), SaveFileFormat.Write(entries, entries.Count, 1));

        var file = Open(folder);

        // Opening finds nothing wrong; the bad entry shows up when its key is loaded.
        Assert.Null(file.LastProblem);
        Assert.Equal(1, file.Load("good", 0));
        Assert.True(file.HasKey("bad"));
        Assert.Equal(-1, file.Load("bad", -1));
    }

    [Theory]
    [InlineData("the whole value", false)]
    [InlineData("one field of a record", false)]
    [InlineData("the whole value", true)]
    public void AStoredValueThatFailsToDecodeSetsItsFileAsideBeforeTheNextWriteAndTellsOnce(string what, bool fromBackup)
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        // Both variants store text where a number is read later: either a whole entry, or the
        // Level field inside a stored floor.
        if (what == "the whole value") file.Save("cash", "not a number");
        else file.Save("floors", new List<FloorWithText> { new() { Level = "twelve", Name = "top" } });
        Assert.True(file.Sync());
        if (fromBackup)
        {
            // The second Sync gives the backup the same entries as the main file. Ruining the main
            // file then makes the backup the copy that values are read from.
            Assert.True(file.Sync());
            File.WriteAllBytes(folder.File(Name), new byte[] { 1, 2, 3 });
        }
        // These are the bytes of the copy actually loaded, which must turn up unchanged under a
        // quarantine name.
        var stored = File.ReadAllBytes(folder.File(fromBackup ? Name + ".bak" : Name));

        var reopened = Open(folder);
        var reports = new List<string>();
        reopened.ProblemReported += reports.Add;
        reports.Clear(); // a damaged main file has its own report
        // A key this run wrote itself and reads back as another type is the code's own affair, not a damaged file.
        reopened.Save("mine", 5);
        Assert.Equal("", reopened.Load("mine", ""));
        Assert.Empty(reports);

        if (what == "the whole value") Assert.Equal(-1.0, reopened.Load("cash", -1.0));
        else Assert.Equal(0, reopened.Load("floors", new List<Floor>()).Single().Level);
        Assert.Equal("old3", reopened.Load("k3", ""));
        Assert.Single(reports);
        Assert.True(reopened.Sync());
        Assert.True(reopened.Sync());

        // Searched by content, because in the backup case the ruined main file has been set aside
        // as well and a name alone would not single out the right copy.
        var aside = folder.FileNames().Single(n => n.Contains(".damaged-", StringComparison.Ordinal) && File.ReadAllBytes(folder.File(n)).SequenceEqual(stored));
        Assert.StartsWith(fromBackup ? Name + ".bak" : Name, aside, StringComparison.Ordinal);
        Assert.Single(reports);
        Assert.Equal("old3", Open(folder).Load("k3", ""));
    }

    [Fact]
    public void AStoredValueTheGameCorrectedSetsItsFileAsideBeforeTheNextWriteAndTellsOnce()
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        // NaN is a valid double and decodes without trouble, so the store learns that it was
        // unusable only when StoredValueCorrected is called.
        file.Save("cash", double.NaN);
        Assert.True(file.Sync());
        var stored = File.ReadAllBytes(folder.File(Name));

        var reopened = Open(folder);
        var reports = new List<string>();
        reopened.ProblemReported += reports.Add;
        // What the game stored itself is not the stored copy's: correcting it again changes nothing.
        reopened.Save("mine", -1.0);
        reopened.StoredValueCorrected("mine");
        Assert.Empty(reports);
        reopened.StoredValueCorrected("cash");
        // A second corrected key concerns the same file, so it must not add another report.
        reopened.StoredValueCorrected("k1");
        Assert.Single(reports);
        Assert.Contains("corrected", reports[0], StringComparison.Ordinal);

        reopened.Save("cash", 0.0);
        Assert.True(reopened.Sync());
        Assert.True(reopened.Sync());
        // The copy set aside is the file as loaded, with NaN still in it; the corrected 0.0 goes
        // to the new main file.
        Assert.Equal(stored, File.ReadAllBytes(folder.File(DamagedName)));
        Assert.Equal(0.0, Open(folder).Load("cash", -1.0));
        Assert.Single(reports);
    }

    [Fact]
    public void AtItsLimitTheWriteCounterStartsAgainAtOneAndAnInterruptedWriteStillBeatsTheBackup()
    {
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        Assert.True(file.Sync());
        // The same content with the counter at its last value, checksums valid, as a hand-made file would have it.
        Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(folder.File(Name)), out var entries, out _, out _));
        File.WriteAllBytes(folder.File(Name), SaveFileFormat.Write(entries, entries.Count, ulong.MaxValue));
        using var logs = new LogCapture();

        var atLimit = Open(folder);
        Assert.Equal(ulong.MaxValue, atLimit.Generation);
        Assert.Equal("old", ContentOf(atLimit));
        Fill(atLimit, "new");
        TempFolder? killed = null;
        // At this step the main name is empty, the temporary file has generation 1 and the backup
        // has ulong.MaxValue. A plain comparison would pick the backup and lose the new content.
        atLimit.WriteStepHook = step =>
        {
            if (step == AtomicWriteStep.BackupMoved) killed = folder.Snapshot();
        };
        Assert.True(atLimit.Sync());

        // The counter goes from ulong.MaxValue to 1 and leaves out 0.
        Assert.Equal(1UL, Open(folder).Generation);
        Assert.Equal(1, logs.Count(LogLevel.Info, "starts again at 1"));
        Assert.DoesNotContain(folder.FileNames(), n => n.Contains("damaged", StringComparison.Ordinal));
        using (killed)
            Assert.Equal("new", ContentOf(new SaveFile(killed!.File(Name), () => Stamp)));
        atLimit.WriteStepHook = null;
        Assert.True(atLimit.Sync());
        Assert.Equal(2UL, Open(folder).Generation);
    }

    /// <summary>
    /// Order is judged by the shorter way round the counter's range. From ulong.MaxValue to 1 is a
    /// short step forward, so 1 is newer; the reverse pair is not. Equal counters are not newer
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(2UL, 1UL, true)]
    [InlineData(1UL, 2UL, false)]
    [InlineData(5UL, 5UL, false)]
    [InlineData(1UL, ulong.MaxValue, true)]
    [InlineData(ulong.MaxValue, 1UL, false)]
    [InlineData(ulong.MaxValue, ulong.MaxValue - 1, true)]
    public void ACopyIsNewerWhenItCameLaterOnTheCountersCircle(ulong a, ulong b, bool newer) => Assert.Equal(newer, SaveFile.IsNewer(a, b));

    [Theory]
    [InlineData("TempPartlyWritten")]
    [InlineData("TempWritten")]
    [InlineData("BackupMoved")]
    public void AFailedWriteKeepsMemoryAndTheOldFileAndTheNextWriteRetries(string failStep)
    {
        var failAt = Enum.Parse<AtomicWriteStep>(failStep);
        using var folder = new TempFolder();
        var file = Open(folder);
        Fill(file, "old");
        Assert.True(file.Sync());
        var oldBytes = File.ReadAllBytes(folder.File(Name));
        var reports = new List<string>();
        file.ProblemReported += reports.Add;

        Fill(file, "new");
        file.WriteStepHook = step =>
        {
            // At BackupMoved the main file already has the backup's name when this is thrown. The
            // old bytes are expected under the main name below, so a failed write has to undo that
            // move.
            if (step == failAt) throw new IOException("disk full");
        };
        Assert.False(file.Sync());
        // The second failure has the same cause, and the single report expected below shows that
        // it is not announced again.
        Assert.False(file.Sync());

        Assert.Equal("new", ContentOf(file));
        Assert.Equal(oldBytes, File.ReadAllBytes(folder.File(Name)));
        Assert.Equal("old", ContentOf(Open(folder)));
        Assert.Single(reports);
        Assert.Equal(reports[0], file.LastProblem);
        // A failed write must also remove its own temporary file.
        Assert.DoesNotContain(folder.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));

        file.WriteStepHook = null;
        // No value is saved again before this retry: the content kept in memory is what gets
        // written.
        Assert.True(file.Sync());
        Assert.Equal("new", ContentOf(Open(folder)));
        Assert.Single(reports);
    }

    [Fact]
    public void AFolderThatCannotBeCreatedFailsTheWriteUntilItCan()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocked");
        // A regular file under the folder's name makes creating the folder fail.
        File.WriteAllText(blocker, "a file where the save folder should be");
        var file = new SaveFile(Path.Combine(blocker, Name), () => Stamp);
        file.Save("cash", 10.0);

        Assert.False(file.Sync());
        Assert.NotNull(file.LastProblem);
        Assert.Equal(10.0, file.Load("cash", 0.0));

        File.Delete(blocker);
        // Sync creates the missing folder itself, so removing the obstacle is enough for the same
        // instance to recover.
        Assert.True(file.Sync());
        Assert.Equal(10.0, new SaveFile(Path.Combine(blocker, Name), () => Stamp).Load("cash", 0.0));
    }
}
