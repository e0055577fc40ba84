/*
 * Checks SettingsStore, which keeps whole numbers and texts by key and writes them to a JSON file.
 * Changes stay in memory until Save, so the tests open a second store on the same path to see what
 * really reached the disk. The later tests set WriteStepHook, either to break a save partway or to
 * count the writes that replace the file.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SettingsStoreTests
{
    /// <summary>
    /// The fixed time also decides the name of a damaged file that is set aside: it appears there
    /// as 20260102-030405.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>
    /// Each call makes a new store over the same file, so a second call stands for a restart of the
    /// program.
    /// </summary>
    private static SettingsStore Open(TempFolder folder) => new(folder.File("settings.json"), () => Stamp);

    [Fact]
    public void ValuesSurviveARestart()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetInt("music", 1);
        store.SetInt("min", int.MinValue);
        // The quotes, the backslash and the line break need escaping in JSON, so they test the
        // writer and the reader together.
        store.SetString("name", "Caf\u00e9 \"quoted\" \\ \n line");
        store.SetString("empty", "");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var restarted = Open(folder);
        Assert.Equal(1, restarted.GetInt("music", 0));
        Assert.Equal(int.MinValue, restarted.GetInt("min", 0));
        Assert.Equal("Caf\u00e9 \"quoted\" \\ \n line", restarted.GetString("name", "x"));
        // An empty text is still an entry; HasKey tells it apart from a key that was never set.
        Assert.True(restarted.HasKey("empty"));
        Assert.Equal("", restarted.GetString("empty", "x"));
        Assert.False(restarted.HasKey("gone"));
        Assert.Equal(new[] { "settings.json" }, folder.FileNames());
    }

    [Fact]
    public void NothingReachesStorageWithoutSave()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetInt("a", 1);
        Assert.Empty(folder.FileNames());
        // The second store knows only the file, so it returns the fallback 0 while the first still
        // holds 1 in memory.
        Assert.Equal(0, Open(folder).GetInt("a", 0));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValueAndTheOtherKindReadsAsDefault()
    {
        var store = new SettingsStore("", () => Stamp);
        store.SetInt("k", 3);
        // Setting a text removes the number under the same key, so GetInt returns its fallback -1
        // and not the old 3. Setting a number removes the text in the same way.
        store.SetString("k", "text");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k", ""));
        store.SetInt("k", 4);
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal(4, store.GetInt("k", 0));
        Assert.Equal(9, store.GetInt("absent", 9));
        Assert.Equal("d", store.GetString("absent", "d"));
    }

    /// <summary>
    /// The contents are, in order: a missing closing brace, an empty file, an array at the top,
    /// version 99, a fraction among the whole numbers, 4294967296, which is too large for an int, a
    /// number among the texts, and one key present as both kinds. A single bad entry is enough to
    /// reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1}")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"version\":99}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":4294967296}}")]
    [InlineData("{\"version\":1,\"strings\":{\"a\":3}}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1},\"strings\":{\"a\":\"b\"}}")]
    public void ADamagedFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), content);

        var store = Open(folder);

        Assert.False(store.HasKey("a"));
        // The damaged file is renamed, not copied: it is the only file left, and settings.json
        // exists again only after the next Save.
        Assert.Equal(new[] { "settings.json.damaged-20260102-030405" }, folder.FileNames());
        Assert.Equal(content, File.ReadAllText(folder.File("settings.json.damaged-20260102-030405")));

        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Equal(2, Open(folder).GetInt("a", 0));
        Assert.Equal(content, File.ReadAllText(folder.File("settings.json.damaged-20260102-030405")));
    }

    [Fact]
    public void AFailedSaveKeepsTheValuesAndTheOldFile()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetInt("a", 1);
        Assert.True(store.Save());
        var before = File.ReadAllText(folder.File("settings.json"));

        store.SetInt("a", 2);
        store.WriteStepHook = step =>
        {
            // Throws once the temporary file is written but before it takes the place of the old
            // one. Save has to catch this, return false, remove the temporary file and leave the
            // old content in place.
            if (step == AtomicWriteStep.TempWritten) throw new IOException("disk full");
        };
        Assert.False(store.Save());
        Assert.Equal(2, store.GetInt("a", 0));
        Assert.Equal(before, File.ReadAllText(folder.File("settings.json")));
        Assert.Equal(new[] { "settings.json" }, folder.FileNames());

        // The same value again is still written: the file does not hold it.
        var writes = CountWrites(store);
        // CountWrites has just put its own hook in place of the throwing one, so this save can go
        // through.
        store.SetInt("a", 2);
        Assert.True(store.Save());
        Assert.Single(writes);
        Assert.Equal(2, Open(folder).GetInt("a", 0));
    }

    // Counts the writes that reach the file's name.
    private static List<int> CountWrites(SettingsStore store)
    {
        // The returned list stays live: the hook goes on adding to it at each later save, so a
        // test can read it after the saves it wants to count.
        var writes = new List<int>();
        store.WriteStepHook = step =>
        {
            if (step == AtomicWriteStep.Replaced) writes.Add(writes.Count);
        };
        return writes;
    }

    /// <summary>
    /// Save still returns true when there is nothing to write; only the empty list of writes shows
    /// that the file was left alone.
    /// </summary>
    [Theory]
    [InlineData("same text")]
    [InlineData("same number")]
    [InlineData("absent key removed")]
    public void ASaveThatChangesNothingWritesNothing(string change)
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetString("s", "text");
        store.SetInt("i", 7);
        Assert.True(store.Save());
        var writes = CountWrites(store);

        switch (change)
        {
            case "same text":
                store.SetString("s", "text");
                break;
            case "same number":
                store.SetInt("i", 7);
                break;
            default:
                store.DeleteKey("absent");
                break;
        }

        Assert.True(store.Save());
        Assert.Empty(writes);
        // A change of kind is a change: the number 7 becomes the text "7".
        store.SetString("i", "7");
        Assert.True(store.Save());
        Assert.Single(writes);
        Assert.Equal("7", Open(folder).GetString("i", ""));
    }
}
