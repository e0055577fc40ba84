/*
 * Puts folders, named pipes and symbolic links under the names used for saves, settings and the
 * lock, then checks that opening neither blocks nor fails and that the next write leaves a regular
 * file there. A typical test writes good content, swaps one entry through TempFolder.MakeOdd,
 * opens the storage inside WithoutHanging and looks for the entry under its ".damaged-" name. A
 * fixed clock makes that name predictable.
 */
using System.Runtime.Versioning;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Folders, named pipes and links where the storage expects its files: never opened, set aside like damaged files.</summary>
[UnsupportedOSPlatform("windows")]
public class OddEntryTests
{
    /// <summary>
    /// This time is what gives the suffix in Aside: 2026-01-02 03:04:05 becomes "20260102-030405",
    /// so the two constants must change together.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private const string Name = "save.bin";
    private const string Aside = ".damaged-20260102-030405";

    private static SaveFile Open(TempFolder folder) => new(folder.File(Name), () => Stamp);

    // A main file holding "new" over a backup holding "old".
    private static void TwoWrites(TempFolder folder)
    {
        // The second Sync moves the first write's file to the backup name, so the loaded value
        // tells which copy was read.
        var file = Open(folder);
        file.Save("v", "old");
        Assert.True(file.Sync());
        file.Save("v", "new");
        Assert.True(file.Sync());
    }

    /// <summary>
    /// The expected value comes from the copy left intact: replacing the main file leaves the
    /// backup's "old", replacing the backup leaves the main file's "new".
    /// </summary>
    [Theory]
    [InlineData("save.bin", "pipe", "old")]
    [InlineData("save.bin", "folder", "old")]
    [InlineData("save.bin", "link to pipe", "old")]
    [InlineData("save.bin.bak", "pipe", "new")]
    [InlineData("save.bin.bak", "folder", "new")]
    public void AnEntryThatIsNotAFileIsSetAsideAndTheNextWriteSucceeds(string name, string kind, string loaded)
    {
        using var folder = new TempFolder();
        TwoWrites(folder);
        File.Delete(folder.File(name));
        folder.MakeOdd(name, kind);

        // Opening a named pipe for reading blocks until a writer turns up, so a regression here
        // would stall the test run without this wrapper.
        var file = folder.WithoutHanging(() => Open(folder));

        Assert.Equal(loaded, file.Load("v", ""));
        Assert.Contains(name + Aside, folder.EntryNames());
        file.Save("v", "after");
        Assert.True(file.Sync());
        Assert.Equal("after", Open(folder).Load("v", ""));
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(folder.File(Name + ".bak")));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to pipe")]
    public void AnOddEntryUnderTheOldTemporaryNameIsNeverReadAndGoesAsideAtTheWrite(string kind)
    {
        using var folder = new TempFolder();
        TwoWrites(folder);
        // With the main file gone the value has to come from the backup, which is why "old" is
        // expected below.
        File.Delete(folder.File(Name));
        folder.MakeOdd(Name + ".tmp", kind);

        var file = folder.WithoutHanging(() => Open(folder));

        Assert.Equal("old", file.Load("v", ""));
        Assert.True(file.Sync());
        Assert.Contains(Name + ".tmp" + Aside, folder.EntryNames());
        Assert.DoesNotContain(Name + ".tmp", folder.EntryNames());
    }

    [Fact]
    public void AFolderThatAppearsUnderTheNameDuringTheSessionIsSetAsideAtTheNextWrite()
    {
        using var folder = new TempFolder();
        TwoWrites(folder);
        // Opened before the swap, so the content is already in memory. The Sync below writes "new"
        // from there although nothing was saved in between.
        var file = Open(folder);
        File.Delete(folder.File(Name));
        folder.MakeOdd(Name, "folder");

        Assert.True(file.Sync());

        Assert.Equal("new", Open(folder).Load("v", ""));
        Assert.Contains(Name + Aside, folder.EntryNames());
    }

    [Fact]
    public void ALinkToARegularFileIsReadAsTheFile()
    {
        using var folder = new TempFolder();
        var real = new SaveFile(folder.File("elsewhere.bin"));
        real.Save("v", "linked");
        Assert.True(real.Sync());
        File.CreateSymbolicLink(folder.File(Name), folder.File("elsewhere.bin"));

        // A link is judged by its target: one to a regular file counts as that file, so it is read
        // and not set aside.
        Assert.Equal(EntryKind.RegularFile, FileEntry.Of(folder.File(Name)));
        Assert.Equal("linked", Open(folder).Load("v", ""));
        Assert.DoesNotContain(folder.EntryNames(), n => n.Contains("damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void SettingsUnderANameThatIsNotAFileStartEmptyAndSaveToAFileOnlyTheOwnerReads(string kind)
    {
        using var folder = new TempFolder();
        folder.MakeOdd("settings.json", kind);

        var store = folder.WithoutHanging(() => new SettingsStore(folder.File("settings.json"), () => Stamp));
        store.SetString("salt", "s3cret");

        Assert.True(store.Save());
        Assert.Contains("settings.json" + Aside, folder.EntryNames());
        // Read through a second store, so the value must have reached the disk.
        Assert.Equal("s3cret", new SettingsStore(folder.File("settings.json")).GetString("salt"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File("settings.json")));
    }

    [Fact]
    public void ASettingsFileWrittenReadableByAllIsOwnerOnlyAfterTheNextSave()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), "{\"version\":1,\"strings\":{\"k\":\"v\"}}");
        // 0x1A4 is octal 644: the owner may read and write, all others may read. The save below
        // has to narrow this to 600 even though no setting changed.
        File.SetUnixFileMode(folder.File("settings.json"), (UnixFileMode)0x1A4);

        Assert.True(new SettingsStore(folder.File("settings.json")).Save());

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File("settings.json")));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void ALockNameThatIsNotAFileIsSetAsideAndTheLockHeld(string kind)
    {
        using var folder = new TempFolder();
        folder.MakeOdd(DataFolder.LockFileName, kind);

        using var held = folder.WithoutHanging(() => DataFolderLock.TryAcquire(folder.Root, out _));

        Assert.True(held!.IsHeld);
        Assert.Equal(EntryKind.RegularFile, FileEntry.Of(folder.File(DataFolder.LockFileName)));
        // TryAcquire is given no clock, so the time in the name is unknown and just the prefix can
        // be checked.
        Assert.Contains(folder.EntryNames(), n => n.StartsWith(DataFolder.LockFileName + ".damaged-", StringComparison.Ordinal));
    }

    /// <summary>
    /// A dangling link is Other and not Missing, because the name is taken even though nothing can
    /// be read through it.
    /// </summary>
    [Theory]
    [InlineData("missing", EntryKind.Missing)]
    [InlineData("pipe", EntryKind.Other)]
    [InlineData("folder", EntryKind.Other)]
    [InlineData("link to pipe", EntryKind.Other)]
    [InlineData("dangling link", EntryKind.Other)]
    [InlineData("file", EntryKind.RegularFile)]
    public void EntriesAreToldApartWithoutOpeningThem(string kind, EntryKind expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("x");
        // "missing" matches no branch and leaves the path empty on purpose.
        if (kind == "file") File.WriteAllText(path, "");
        else if (kind == "dangling link") File.CreateSymbolicLink(path, folder.File("nowhere"));
        else if (kind != "missing") folder.MakeOdd("x", kind);

        Assert.Equal(expected, FileEntry.Of(path));
    }
}
