/*
 * Checks that SaveFile gives back what it was given, for plain values, enums, dates, lists, maps
 * and records. AllCases holds one entry per kind, each with its own typed save and load. A test
 * saves through one SaveFile, calls Sync, then opens a second SaveFile on the same path, so only
 * the bytes on disk can carry the value across. Both sides are compared through Canonical.Of. The
 * later tests cover copying, replacing, deleting, absent keys and keys built from a market number,
 * some of them in memory alone without calling Sync.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SaveFileValueTests
{
    /// <summary>
    /// A fixed clock handed to the SaveFile instances, so whatever they take from it is the same in
    /// two files that are compared byte for byte.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>One value kind: how to save it and how to load it back with its own static type.</summary>
    public sealed record RoundTrip(string Name, Action<SaveFile, string> Save, Func<SaveFile, string, object?> Load, object? Value)
    {
        /// <summary>
        /// T is fixed here and captured in both lambdas, which lets one array hold cases of
        /// different types while each still calls Save and Load with its own static type. The
        /// fallback is the default of T, so for a null value a lost entry would load just like a
        /// stored null; the caller has to check HasKey as well.
        /// </summary>
        public static RoundTrip Of<T>(string name, T value) =>
            new(name, (file, key) => file.Save(key, value), (file, key) => file.Load<T>(key, default!), value);

        /// <summary>
        /// Replaces the text a record prints by default, which would list the delegates and the
        /// value too.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Builds a new, equal market on each call, so a test can save one and compare the loaded
    /// result with another that was never near the store. It gathers the awkward cases in one
    /// object: a null floor inside the list, a NaN speed, a null name and a negative zero.
    /// </summary>
    private static Market SampleMarket()
    {
        var market = new Market(12) { Opened = new DateTime(2025, 12, 24, 18, 30, 0, DateTimeKind.Utc) };
        market.Floors.Add(new Floor
        {
            Level = 5, Cash = 1e300, Speed = 1.25f, Name = "Fruit", Kind = Kind.Worker, Levels = new[] { 1, 2, 3 },
            Bought = new Dictionary<int, int> { [9] = 1, [2] = 4 }, Hint = 3,
        });
        market.Floors.Add(null);
        market.Floors.Add(new Floor { Level = 1, Speed = float.NaN, Name = null, Kind = Kind.Customer });
        // Negative zero equals 0.0 under the == operator, so a lost sign shows only in a
        // comparison stricter than that.
        market.Lift = new Floor { Level = 40, Cash = -0.0, Kind = Kind.Elevator };
        market.Guides["RAVO_GUIDE_KEY_UNLOCK_PRESTIGE"] = Small.Complete;
        market.Guides["RAVO_GUIDE_KEY_FIRST_UNLOCK_WORKER"] = Small.Guiding;
        return market;
    }

    /// <summary>
    /// Names must be unique: the theory looks its case up with Single, which throws on a second
    /// match, and the tests that share one file use the name as the key, where a repeat would
    /// replace the earlier entry. A new kind of value needs only a new line here to be covered by
    /// all of those tests.
    /// </summary>
    private static readonly RoundTrip[] AllCases =
    {
        RoundTrip.Of("double 1234.5678", 1234.5678),
        RoundTrip.Of("double NaN", double.NaN),
        RoundTrip.Of("double NaN with payload", BitConverter.Int64BitsToDouble(0x7FF8_0000_0000_1234)),
        RoundTrip.Of("double +infinity", double.PositiveInfinity),
        RoundTrip.Of("double -infinity", double.NegativeInfinity),
        RoundTrip.Of("double -0.0", -0.0),
        RoundTrip.Of("double epsilon", double.Epsilon),
        RoundTrip.Of("double max", double.MaxValue),
        RoundTrip.Of("double min", double.MinValue),
        RoundTrip.Of("float 0.1", 0.1f),
        RoundTrip.Of("float NaN", float.NaN),
        RoundTrip.Of("float signalling NaN bits", BitConverter.Int32BitsToSingle(0x7F80_0123)),
        RoundTrip.Of("float +infinity", float.PositiveInfinity),
        RoundTrip.Of("float -infinity", float.NegativeInfinity),
        RoundTrip.Of("float -0.0", -0.0f),
        RoundTrip.Of("float max", float.MaxValue),
        RoundTrip.Of("float epsilon", float.Epsilon),
        RoundTrip.Of("int min", int.MinValue),
        RoundTrip.Of("int max", int.MaxValue),
        RoundTrip.Of("long min", long.MinValue),
        RoundTrip.Of("long max", long.MaxValue),
        RoundTrip.Of("short min", short.MinValue),
        RoundTrip.Of("byte max", byte.MaxValue),
        RoundTrip.Of("bool true", true),
        RoundTrip.Of("bool false", false),
        RoundTrip.Of("string empty", ""),
        RoundTrip.Of("string non-ASCII", "Caf\u00e9 \u2713 \U0001F389 \u00fcber"),
        RoundTrip.Of<string?>("string null", null),
        RoundTrip.Of("enum int", Kind.Customer),
        RoundTrip.Of("enum byte", Small.Complete),
        RoundTrip.Of("enum long min", Wide.Low),
        RoundTrip.Of("enum value without a name", (Kind)42),
        RoundTrip.Of("date utc", new DateTime(2026, 12, 26, 10, 8, 23, 123, DateTimeKind.Utc).AddTicks(4567)),
        RoundTrip.Of("date local", new DateTime(2020, 2, 29, 23, 59, 59, DateTimeKind.Local)),
        RoundTrip.Of("date unspecified max", DateTime.MaxValue),
        RoundTrip.Of("date min", DateTime.MinValue),
        RoundTrip.Of("list of int", new List<int> { 3, -1, int.MaxValue }),
        RoundTrip.Of("list of double", new List<double> { -0.0, double.NaN, 2.5 }),
        RoundTrip.Of("list of string with null", new List<string?> { "a", null, "" }),
        RoundTrip.Of("empty list", new List<long>()),
        RoundTrip.Of("int array", new[] { 5, 4, 3 }),
        RoundTrip.Of("list of int arrays", new List<int[]> { new[] { 1, 2 }, System.Array.Empty<int>(), new[] { 9 } }),
        RoundTrip.Of("list of maps", new List<Dictionary<int, int>> { new() { [3] = 1, [1] = 2 }, new() }),
        RoundTrip.Of("map int keys keeps insertion order", new Dictionary<int, double> { [5] = 0.5, [1] = 1.5, [3] = double.NegativeInfinity }),
        RoundTrip.Of("map enum keys", new Dictionary<Kind, double> { [Kind.Elevator] = 2, [Kind.Worker] = 1 }),
        RoundTrip.Of("map text to byte enum", new Dictionary<string, Small> { ["b"] = Small.Guiding, ["a"] = Small.Complete }),
        RoundTrip.Of("map of maps", new Dictionary<string, Dictionary<int, string>> { ["x"] = new() { [2] = "two" }, ["y"] = new() }),
        RoundTrip.Of("map to records", new Dictionary<int, Floor> { [20] = new Floor { Level = 2 }, [1] = new Floor { Level = 1 } }),
        RoundTrip.Of<int?>("nullable int with value", 5),
        RoundTrip.Of<int?>("nullable int null", null),
        RoundTrip.Of<double?>("nullable double NaN", double.NaN),
        RoundTrip.Of("list of nullable", new List<int?> { 1, null, 3 }),
        RoundTrip.Of("record", new Floor { Level = 3, Cash = 99.5, Speed = -0.0f, Name = "Toys", Kind = Kind.Worker, Hint = null }),
        RoundTrip.Of("nested record with lists of records", SampleMarket()),
        RoundTrip.Of("list of records", new List<Floor> { new() { Level = 1 }, new() { Level = 2, Levels = new[] { 7 } } }),
    };

    /// <summary>
    /// Hands out names instead of the cases themselves, because a string can be serialised by the
    /// test runner and listed as a test of its own, while a record holding delegates cannot.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(AllCases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ValueRoundTripsThroughStorage(string name)
    {
        var roundTrip = AllCases.Single(c => c.Name == name);
        using var folder = new TempFolder();
        var path = folder.File("save.bin");

        var file = new SaveFile(path, () => Stamp);
        roundTrip.Save(file, "key");
        // The value has to be on disk by now, since the next SaveFile shares nothing with this one
        // but the path and the clock.
        Assert.True(file.Sync());

        var reopened = new SaveFile(path, () => Stamp);
        // Needed for the null cases: Load would return null for a missing key too, so only this
        // line tells a stored null from a lost entry.
        Assert.True(reopened.HasKey("key"));
        // Floor and Market are classes without an Equals of their own, so comparing them directly
        // would compare references and fail for any loaded copy.
        Assert.Equal(Canonical.Of(roundTrip.Value), Canonical.Of(roundTrip.Load(reopened, "key")));
        Assert.Null(reopened.LastProblem);
    }

    [Fact]
    public void TypesDescribedAheadOnAnotherThreadStoreAndLoadAsBefore()
    {
        using var folder = new TempFolder();
        // SelfLoop has a field of its own type, so a walk through the field types has to stop at a
        // type it has already met. NoDefaultConstructor offers no way to be made without an
        // argument, and describing it must still not throw.
        var worker = new Thread(() => SaveFile.Describe(typeof(Market), typeof(List<Market>), typeof(SelfLoop), typeof(NoDefaultConstructor)));
        worker.Start();
        // Waiting here fixes the order: describing is over before this thread saves anything.
        worker.Join();
        Assert.Empty(folder.EntryNames());

        var path = folder.File("save.bin");
        var file = new SaveFile(path, () => Stamp);
        file.Save("market", SampleMarket());
        Assert.True(file.Sync());
        // The fallback is null, so a failed load cannot be mistaken for a market.
        var market = new SaveFile(path, () => Stamp).Load<Market?>("market", null);
        Assert.Equal(Canonical.Of(SampleMarket()), Canonical.Of(market));
    }

    // Stored and read back ahead on made-up values, the types (and ones that cannot be stored, hold themselves or fail to be made) are
    // written to the very same bytes afterwards, and nothing touches the disk meanwhile.
    [Fact]
    public void TypesRehearsedAheadOnAnotherThreadWriteTheSameFile()
    {
        using var folder = new TempFolder();
        // The baseline has to be written ahead of Rehearse; made afterwards, it would only compare
        // two files that were both written after the rehearsal.
        var before = WriteEveryKind(folder.File("before.bin"));

        Type[] types =
        [
            typeof(Market), typeof(List<Market?>), typeof(Dictionary<Kind, Floor>), typeof(Small?), typeof(Wide), typeof(int[]),
            typeof(DateTime), typeof(List<string>), typeof(SelfLoop), typeof(NoDefaultConstructor), typeof(NoSaveFields),
            typeof(DuplicateNames), typeof(ThrowingConstructor), typeof(int[,]), typeof(HashSet<int>), typeof(object),
        ];
        // An exception that escaped on this thread would end the whole test process, so Rehearse
        // has to deal with the unusable types itself and carry on with the rest.
        var worker = new Thread(() => SaveFile.Rehearse(types));
        worker.Start();
        worker.Join();
        Assert.Equal(["before.bin"], folder.FileNames());

        var after = WriteEveryKind(folder.File("after.bin"));
        // The bytes can match only because both files get the same keys in the same order and
        // under the same clock.
        Assert.Equal(File.ReadAllBytes(before), File.ReadAllBytes(after));
        var market = new SaveFile(after, () => Stamp).Load<Market?>("market", null);
        Assert.Equal(Canonical.Of(SampleMarket()), Canonical.Of(market));

        // Saves each case under its name and then one more market. The key "market" must stay
        // different from the case names, or it would replace one of them.
        static string WriteEveryKind(string path)
        {
            var file = new SaveFile(path, () => Stamp);
            foreach (var c in AllCases) c.Save(file, c.Name);
            file.Save("market", SampleMarket());
            Assert.True(file.Sync());
            return path;
        }
    }

    /// <summary>
    /// Puts entries of different kinds and lengths next to each other, which shows whether reading
    /// one runs over into its neighbour; a file with a single entry cannot show that.
    /// </summary>
    [Fact]
    public void EveryKindSideBySideInOneFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.bin");
        var file = new SaveFile(path, () => Stamp);
        foreach (var c in AllCases) c.Save(file, c.Name);
        Assert.True(file.Sync());

        var reopened = new SaveFile(path, () => Stamp);
        // Both sides are sorted, so the test demands the same set of keys without demanding an
        // order from Keys. Ordinal sorting keeps the result independent of the machine's culture.
        Assert.Equal(AllCases.Select(c => c.Name).Order(StringComparer.Ordinal), reopened.Keys.Order(StringComparer.Ordinal));
        foreach (var c in AllCases) Assert.Equal(Canonical.Of(c.Value), Canonical.Of(c.Load(reopened, c.Name)));
    }

    [Fact]
    public void SaveKeepsACopyAndLoadHandsOutFreshOnes()
    {
        var file = new SaveFile("", () => Stamp);
        var floors = new List<Floor> { new() { Level = 1 } };
        file.Save("floors", floors);

        // Changes the saved object after Save. The store must still hold one floor at level 1, not
        // two floors with the first at 99, so Save cannot merely keep the reference.
        floors[0].Level = 99;
        floors.Add(new Floor());

        var first = file.Load("floors", new List<Floor>());
        Assert.Single(first);
        Assert.Equal(1, first[0].Level);

        // The same check in the other direction: a change to a loaded list must not reach the
        // store, so the next Load gives level 1 again and not 50.
        first[0].Level = 50;
        Assert.Equal(1, file.Load("floors", new List<Floor>())[0].Level);
        Assert.NotSame(first, file.Load("floors", new List<Floor>()));
    }

    [Fact]
    public void OnlyMembersMarkedForSavingAreKept()
    {
        var file = new SaveFile("", () => Stamp);
        // Scratch has no SaveField attribute, so its 5 is dropped and the loaded floor shows 0.
        // Level 4 proves that the entry was really read, because the fallback floor has level 0.
        file.Save("floor", new Floor { Level = 4, Scratch = 5 });

        var loaded = file.Load("floor", new Floor());

        Assert.Equal(4, loaded.Level);
        Assert.Equal(0, loaded.Scratch);
    }

    [Fact]
    public void ASecondSaveReplacesTheEntryAndDeleteRemovesIt()
    {
        var file = new SaveFile("", () => Stamp);
        file.Save("k", 1);
        // The new value has another type than the old one, so the entry's kind has to be replaced
        // along with its content, leaving one key and not two.
        file.Save("k", "now text");
        Assert.Equal("now text", file.Load("k", ""));
        Assert.Single(file.Keys);

        file.DeleteKey("k");
        Assert.False(file.HasKey("k"));
        // The value -2 was never saved, so it can only come from the fallback.
        Assert.Equal(-2, file.Load("k", -2));

        file.Save("a", 1);
        file.Save("b", 2);
        file.DeleteAll();
        Assert.Empty(file.Keys);
    }

    [Fact]
    public void AbsentKeyGivesTheDefaultAndWritesNothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.bin");

        var fresh = new SaveFile(path, () => Stamp);
        // Asking for an absent key returns the fallback but must not store it: the checks below
        // find no key and no file.
        Assert.Equal(10.0, fresh.Load("RAVO_USERDATA_KEY_CASH", 10.0));
        Assert.Empty(fresh.Load("1RAVO_USERDATA_KEY_WORKERDATA", new List<Floor>()));
        Assert.False(fresh.HasKey("RAVO_USERDATA_KEY_CASH"));
        Assert.Empty(fresh.Keys);
        Assert.Empty(folder.FileNames());

        fresh.Save("present", 1);
        Assert.True(fresh.Sync());
        var before = File.ReadAllBytes(path);
        // The write time is kept as well as the bytes, because rewriting the file with the same
        // content would leave the bytes equal.
        var stamp = File.GetLastWriteTimeUtc(path);

        var reopened = new SaveFile(path, () => Stamp);
        Assert.Equal(7, reopened.Load("absent", 7));
        Assert.False(reopened.HasKey("absent"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
        Assert.Equal(new[] { "save.bin" }, folder.FileNames());
    }

    [Fact]
    public void PerMarketKeysOfMarketsOneAndTenAreSeparateEntries()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.bin");
        const string constant = "RAVO_USERDATA_KEY_IDLECASH";

        var file = new SaveFile(path, () => Stamp);
        // The number is joined to the constant as text, so market 1 gives
        // "1RAVO_USERDATA_KEY_IDLECASH" and market 10 gives "10RAVO_USERDATA_KEY_IDLECASH". Each
        // market gets its own amount, from 1.5 up to 30.
        for (var market = 1; market <= 20; market++) file.Save(market + constant, market * 1.5);
        Assert.True(file.Sync());

        var reopened = new SaveFile(path, () => Stamp);
        Assert.Equal(20, reopened.Keys.Count);
        // The fallback -1.0 lies outside the saved amounts, so a missing entry cannot pass as a
        // stored one.
        for (var market = 1; market <= 20; market++) Assert.Equal(market * 1.5, reopened.Load(market + constant, -1.0));
        Assert.Equal(1.5, reopened.Load("1" + constant, -1.0));
        Assert.Equal(15.0, reopened.Load("10" + constant, -1.0));

        // Why no key constant may begin with a digit: market 1 with "0RAVO_X" and market 10 with "RAVO_X"
        // spell the same text, so they would be one entry. The file only ever sees the finished key.
        Assert.Equal("1" + "0RAVO_X", "10" + "RAVO_X");
        file.Save("1" + "0RAVO_X", 1);
        // Writes over the entry of the line before, as both keys read "10RAVO_X"; the load
        // therefore gives 10 and the 1 is gone.
        file.Save("10" + "RAVO_X", 10);
        Assert.Equal(10, file.Load("10RAVO_X", 0));
    }
}
