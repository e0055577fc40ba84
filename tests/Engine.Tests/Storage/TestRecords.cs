/*
 * Supplies the types that the storage tests save and load. The enums sit on int, byte and long,
 * and Floor and Market combine them with lists, maps and nested records. SaveField gives a member
 * the name it is stored under, and members without it are left out. Several small classes are
 * awkward on purpose, with no marked fields, a repeated name, a constructor that throws or a field
 * of their own type.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

internal enum Kind
{
    None = 0,
    Worker = 1,
    Elevator = 2,
    Customer = 3,
}

internal enum Small : byte
{
    NotStart = 0,
    Guiding = 1,
    Complete = 2,
}

/// <summary>
/// Both values lie far outside the range of int, so storing an enum as 32 bits would lose them.
/// </summary>
internal enum Wide : long
{
    Low = long.MinValue,
    High = long.MaxValue,
}

internal sealed class Floor
{
    [SaveField("lvl")] public int Level;
    [SaveField("cash")] public double Cash;
    [SaveField("speed")] public float Speed;
    [SaveField("name")] public string? Name;
    [SaveField("kind")] public Kind Kind;
    [SaveField("levels")] public int[] Levels = System.Array.Empty<int>();
    [SaveField("bought")] public Dictionary<int, int> Bought = new();
    [SaveField("hint")] public int? Hint;

    // Not persisted: has no attribute.
    public int Scratch;
}

internal sealed class Market
{
    /// <summary>
    /// Lets a Market be made on loading without knowing its number, which is then filled in from
    /// "n" although the setter is private.
    /// </summary>
    private Market()
    {
    }

    public Market(int number) => Number = number;

    [SaveField("n")] public int Number { get; private set; }
    [SaveField("floors")] public List<Floor?> Floors { get; set; } = new();
    [SaveField("lift")] public Floor Lift { get; set; } = new();
    [SaveField("guides")] public Dictionary<string, Small> Guides { get; set; } = new();
    /// <summary>
    /// The attribute sits on the field and not on Opened, so the date is stored once.
    /// </summary>
    [SaveField("opened")] private DateTime _opened;

    public DateTime Opened
    {
        get => _opened;
        set => _opened = value;
    }
}

/// <summary>An older and a newer shape of the same record, stored under the same stable names.</summary>
internal sealed class RowV1
{
    [SaveField("level")] public int Level;
    [SaveField("price")] public string Price = "";
    [SaveField("gone")] public List<int> Gone = new();
}

/// <summary>
/// Against RowV1, level widens from int to long, price turns from text into a number, "gone" is
/// dropped and "added" is new. The starting values -1, -1 and 7 show which fields a load left
/// untouched.
/// </summary>
internal sealed class RowV2
{
    [SaveField("level")] public long Level = -1;
    [SaveField("price")] public double Price = -1;
    [SaveField("added")] public int Added = 7;
}

internal sealed class NoSaveFields
{
    public int Value = 1;
}

internal sealed class NoDefaultConstructor
{
    public NoDefaultConstructor(int value) => Value = value;

    [SaveField("v")] public int Value;
}

/// <summary>
/// Both fields claim the stored name "x", so an entry of that name could not say which one it
/// belongs to.
/// </summary>
internal sealed class DuplicateNames
{
    [SaveField("x")] public int A = 1;
    [SaveField("x")] public int B = 2;
}

internal sealed class ThrowingConstructor
{
    public ThrowingConstructor() => throw new InvalidOperationException("not now");

    [SaveField("v")] public int Value = 1;
}

internal sealed class SelfLoop
{
    [SaveField("next")] public SelfLoop? Next;
}

// The shape of Floor with its level written as text: what a file from a faulty writer might hold.
internal sealed class FloorWithText
{
    [SaveField("lvl")] public string? Level;
    [SaveField("name")] public string? Name;
}
