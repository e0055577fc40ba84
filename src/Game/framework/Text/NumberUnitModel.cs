namespace GameUtil;

/// <summary>One row of the unit table: the thousands-group index and its abbreviation.</summary>
public sealed class NumberUnitModel
{
    /// <summary>Index of the thousands group.</summary>
    public int ID { get; set; }

    /// <summary>The abbreviation shown after a number.</summary>
    public string Name { get; set; } = "";
}
