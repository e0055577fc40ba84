namespace GameUtil;

/// <summary>A named object an animation table can address.</summary>
public sealed class GameAnimationObjectModel
{
    /// <summary>The name the table uses.</summary>
    public string name = "";

    /// <summary>The object.</summary>
    public Transform? transform;
}
