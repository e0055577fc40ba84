/*
 * Checks what SaveFile does when a key is loaded as a type other than the one saved, and when a
 * value cannot be stored at all. A table of Conversion cases drives one theory, which saves,
 * syncs, reopens and loads twice, comparing through Canonical. The other tests cover records whose
 * fields changed between versions, and values that Save must refuse without losing the earlier
 * entry. LogCapture counts the messages, with a random key in each test to pick out its own lines.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SaveFileConversionTests
{
    /// <summary>Saved as one type, loaded as another: either the converted value or the default with one warning.</summary>
    public sealed record Conversion(string Name, Action<SaveFile, string> Save, Func<SaveFile, string, object?> Load, object? Expected, bool Converts)
    {
        /// <summary>
        /// The lambdas capture both type arguments, so cases of different types fit in one array.
        /// Give a fallback that differs from the expected value, or a refused conversion would give
        /// the right value by accident.
        /// </summary>
        public static Conversion Ok<TSaved, TLoaded>(string name, TSaved saved, TLoaded expected, TLoaded fallback) =>
            new(name, (f, k) => f.Save(k, saved), (f, k) => f.Load(k, fallback), expected, true);

        /// <summary>
        /// A refused load must return the fallback, so the fallback doubles as the expected value.
        /// </summary>
        public static Conversion Refused<TSaved, TLoaded>(string name, TSaved saved, TLoaded fallback) =>
            new(name, (f, k) => f.Save(k, saved), (f, k) => f.Load(k, fallback), fallback, false);

        public override string ToString() => Name;
    }

    /// <summary>
    /// The cases hold to one rule: a number converts if the target holds it exactly, but floating
    /// point never becomes an integer, not even 3.0. A float has 24 significant bits, so 16777216
    /// converts while 16777217 would round to 16777216 and is refused. Likewise 2.5 is exact as a
    /// float and 0.1 is not, and 300 exceeds the 255 a byte enum can hold. Lists and maps follow
    /// the same rule item by item.
    /// </summary>
    private static readonly Conversion[] Cases =
    {
        Conversion.Ok("int as long", 5, 5L, -1L),
        Conversion.Ok("int min as double", int.MinValue, (double)int.MinValue, -1.0),
        Conversion.Ok("float as double", 0.1f, (double)0.1f, -1.0),
        Conversion.Ok("short as int", (short)-3, -3, 0),
        Conversion.Ok("byte as long", (byte)200, 200L, 0L),
        Conversion.Ok("small long as int", 123L, 123, 0),
        Conversion.Ok("2^24 as float", 16777216, 16777216f, 0f),
        Conversion.Ok("exact double as float", 2.5, 2.5f, 0f),
        Conversion.Ok("enum as int", Kind.Elevator, 2, 0),
        Conversion.Ok("int as enum", 3, Kind.Customer, Kind.None),
        Conversion.Ok("byte enum as int enum", Small.Complete, (Kind)2, Kind.None),
        Conversion.Ok("list of int as list of long", new List<int> { 1, -2 }, new List<long> { 1, -2 }, new List<long>()),
        Conversion.Ok("list of int as array", new List<int> { 4, 5 }, new[] { 4, 5 }, System.Array.Empty<int>()),
        Conversion.Ok("array as list", new[] { 6 }, new List<int> { 6 }, new List<int>()),
        Conversion.Ok("map widened", new Dictionary<int, int> { [2] = 1, [1] = 2 }, new Dictionary<long, double> { [2] = 1, [1] = 2 }, new Dictionary<long, double>()),
        Conversion.Refused("large long as int", 1L << 40, -1),
        Conversion.Refused("2^24+1 as float", 16777217, -1f),
        Conversion.Refused("inexact double as float", 0.1, -1f),
        Conversion.Refused("double as int", 3.0, -1),
        Conversion.Refused("float as long", 1f, -1L),
        Conversion.Refused("text as int", "12", -1),
        Conversion.Refused("int as text", 12, "fallback"),
        Conversion.Refused("bool as int", true, -1),
        Conversion.Refused("int as bool", 1, false),
        Conversion.Refused("enum as double", Kind.Worker, -1.0),
        Conversion.Refused("int too large for byte enum", 300, Small.Guiding),
        Conversion.Refused<string?, int>("null as int", null, -1),
        Conversion.Refused("date as long", DateTime.UnixEpoch, -1L),
        Conversion.Refused("list of double as list of int", new List<double> { 1.5 }, new List<int> { -1 }),
        Conversion.Refused("list as map", new List<int> { 1 }, new Dictionary<int, int> { [-1] = -1 }),
        Conversion.Refused("record as int", new Floor(), -1),
    };

    /// <summary>
    /// Names stand in for the cases because strings, unlike delegates, can be serialized as theory
    /// data. They must be unique, since the test finds its case with Single.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void LoadsAsAnotherTypeOnlyWhenNothingIsLost(string name)
    {
        var conversion = Cases.Single(c => c.Name == name);
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var key = "conv-" + Guid.NewGuid().ToString("N");
        var file = new SaveFile(folder.File("save.bin"));
        conversion.Save(file, key);
        Assert.True(file.Sync());
        // A second instance has to decode the value from disk instead of answering from the first
        // one's memory.
        var reopened = new SaveFile(folder.File("save.bin"));

        Assert.Equal(Canonical.Of(conversion.Expected), Canonical.Of(conversion.Load(reopened, key)));
        // The load is repeated because the warning count below covers both: a refused conversion
        // must warn once per key, not once per load.
        Assert.Equal(Canonical.Of(conversion.Expected), Canonical.Of(conversion.Load(reopened, key)));
        Assert.Equal(conversion.Converts ? 0 : 1, log.Count(LogLevel.Warning, key));
        // A refused load must leave the stored entry in place.
        Assert.True(reopened.HasKey(key));
    }

    [Fact]
    public void ARecordLoadsFieldByFieldByStableName()
    {
        using var log = new LogCapture();
        var key = "row-" + Guid.NewGuid().ToString("N");
        var file = new SaveFile("");
        file.Save(key, new RowV1 { Level = 12, Price = "cheap", Gone = new List<int> { 1 } });

        // Nothing was synced, so the conversion also applies to an entry saved in this session.
        // Level widens from int 12 to long, the text in Price cannot become a number and gives
        // -1.0 with one warning, and Added, which the saved row lacks, stays 7.
        var row = file.Load(key, new RowV2());

        Assert.Equal(12L, row.Level);
        Assert.Equal(-1.0, row.Price);
        Assert.Equal(7, row.Added);
        Assert.Equal(1, log.Count(LogLevel.Warning, "price"));
    }

    public static TheoryData<string> UnstorableNames() => new("no save fields", "no parameterless constructor", "a name used twice", "a cycle", "a set", "a plain object");

    [Theory]
    [MemberData(nameof(UnstorableNames))]
    public void AValueThatCannotBeStoredIsLoggedAndKeepsTheEarlierEntry(string name)
    {
        using var log = new LogCapture();
        var key = "bad-" + Guid.NewGuid().ToString("N");
        var file = new SaveFile("");
        file.Save(key, "earlier");
        var loop = new SelfLoop();
        // The object refers to itself, so an encoder that simply followed references would never
        // finish.
        loop.Next = loop;

        // The last arm serves "a plain object". A name added to UnstorableNames needs its own arm,
        // or it would silently repeat that case.
        Action save = name switch
        {
            "no save fields" => () => file.Save(key, new NoSaveFields()),
            "no parameterless constructor" => () => file.Save(key, new NoDefaultConstructor(1)),
            "a name used twice" => () => file.Save(key, new DuplicateNames()),
            "a cycle" => () => file.Save(key, loop),
            "a set" => () => file.Save(key, new HashSet<int> { 1 }),
            _ => () => file.Save(key, new object()),
        };
        save();

        // Save reports the refusal through the log and does not throw, so the earlier entry must
        // still be readable here.
        Assert.Equal("earlier", file.Load(key, ""));
        Assert.Equal(1, log.Count(LogLevel.Error, key));
    }
}
