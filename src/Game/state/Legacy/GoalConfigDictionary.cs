namespace Pellworks.Data.Goal;

/// <summary>Goal id to goal, as parallel lists, with conversions to and from a plain dictionary.</summary>
public sealed class GoalConfigDictionary : RavoSerializableDictionary<int, GoalItemConfig>
{
    /// <summary>The entries as a plain dictionary.</summary>
    public static implicit operator Dictionary<int, GoalItemConfig>(GoalConfigDictionary d) => d.ToDictionary();

    /// <summary>A new container holding the entries of a plain dictionary.</summary>
    public static implicit operator GoalConfigDictionary(Dictionary<int, GoalItemConfig> map)
    {
        var d = new GoalConfigDictionary();
        d.FromDictionary(map);
        return d;
    }
}
