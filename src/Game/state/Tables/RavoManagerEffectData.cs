namespace RavoGameData;

/// <summary>Name of a manager skill effect.</summary>
public sealed class RavoManagerEffectData
{
    /// <summary>Effect id.</summary>
    [SaveField("Id")] public int Id;

    /// <summary>Effect name.</summary>
    [SaveField("Name")] public string Name = "";
}
