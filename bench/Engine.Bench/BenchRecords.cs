/*
 * Declares plain data holders, with no methods, whose fields each carry a `SaveField` attribute
 * with a string key. The classes don't refer to one another; the only links are from a manager to
 * its kind enum and from a guide to its state enum. Strings and dictionaries start non-null, so a
 * new record can be used before anything is filled in.
 */
using Engine.Storage;

namespace Engine.Bench;

// Records shaped like the game's own: a handful of numbers, a name or two, a list or a map.

internal enum BenchManagerKind
{
    Worker = 0,
    Elevator = 1,
    Customer = 2,
}

/// <summary>
/// Backed by one byte where `BenchManagerKind` is backed by int, so code handling both must look at
/// the underlying type. A zero value means `NotStart`.
/// </summary>
internal enum BenchGuideState : byte
{
    NotStart = 0,
    Guiding = 1,
    Complete = 2,
}

internal sealed class BenchFloor
{
    /// <summary>
    /// The key differs from the field name; it is a separate literal, so renaming the field leaves
    /// `WorkerLevel` as it is.
    /// </summary>
    [SaveField("WorkerLevel")] public int Level;
    [SaveField("Floor")] public int Floor;
    [SaveField("Price")] public double Price;
    [SaveField("Output")] public double Output;
    [SaveField("WorkTime")] public float WorkTime;
    [SaveField("WalkSpeed")] public float WalkSpeed;
    [SaveField("WorkerNum")] public int Workers;
    [SaveField("Sprite")] public string Sprite = "";
}

internal sealed class BenchStation
{
    [SaveField("Level")] public int Level;
    [SaveField("Price")] public double Price;
    [SaveField("Load")] public double Load;
    [SaveField("Speed")] public float Speed;
    [SaveField("Interval")] public float Interval;
    [SaveField("Count")] public int Count;
    [SaveField("Name")] public string Name = "";
    [SaveField("Unlocked")] public bool Unlocked;
}

internal sealed class BenchManager
{
    [SaveField("Id")] public int Id;
    [SaveField("Kind")] public BenchManagerKind Kind;
    [SaveField("Rarity")] public int Rarity;
    [SaveField("Layer")] public int Layer;
    [SaveField("SkillEnd")] public long SkillEnd;
    [SaveField("CoolEnd")] public long CoolEnd;
    [SaveField("Factor")] public double Factor;
    [SaveField("Assigned")] public bool Assigned;
}

internal sealed class BenchGuide
{
    [SaveField("GuideInfoDict")] public Dictionary<string, BenchGuideState> States = new();
}

internal sealed class BenchRewardTask
{
    [SaveField("Index")] public int Index;
    [SaveField("State")] public int State;
    [SaveField("Done")] public double Done;
    /// <summary>
    /// Keyed by int, where `BenchGuide.States` is keyed by string.
    /// </summary>
    [SaveField("Counts")] public Dictionary<int, double> Counts = new();
}

internal sealed class BenchBase
{
    [SaveField("Index")] public int Index;
    [SaveField("PrestigeLevel")] public int PrestigeLevel;
    [SaveField("PrestigeFactor")] public double PrestigeFactor;
    [SaveField("OfflineStart")] public long OfflineStart;
    [SaveField("Cash")] public double Cash;
    [SaveField("Opened")] public bool Opened;
}
