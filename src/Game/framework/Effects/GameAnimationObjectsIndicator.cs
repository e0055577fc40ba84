namespace GameUtil;

/// <summary>The objects an animation table may animate, by name.</summary>
public sealed class GameAnimationObjectsIndicator : Behaviour
{
    /// <summary>The named objects, set by the template.</summary>
    public List<GameAnimationObjectModel> mAnimationObjectList = new();

    /// <summary>The first object of that name, in list order, or null.</summary>
    public Transform? GetAnimationTransformByName(string? name) =>
        mAnimationObjectList.FirstOrDefault(m => m.name == name)?.transform;
}
