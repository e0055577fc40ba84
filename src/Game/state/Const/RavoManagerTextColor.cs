namespace RavoGameData;

/// <summary>Colours of a manager's level text, indexed by the manager's level.</summary>
public static class RavoManagerTextColor
{
    /// <summary>Junior, Senior, Executive, Super.</summary>
    public static readonly IReadOnlyList<string> ManagerTextColor = new[] { "#3ebfff", "#ef6aff", "#ffa637", "#ff4f5e" };

    /// <summary>The colour of a level; a level past the list takes the last colour.</summary>
    public static string GetColor(ManagerLevel level)
    {
        var i = Math.Clamp((int)level, 0, ManagerTextColor.Count - 1);
        return ManagerTextColor[i];
    }
}
