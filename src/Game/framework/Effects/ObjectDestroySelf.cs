namespace GameUtil;

/// <summary>Destroys its own object a delay of game time after its first frame.</summary>
public sealed class ObjectDestroySelf : Behaviour
{
    /// <summary>Seconds of game time before the object goes.</summary>
    public float delay = 1f;

    protected override void Start() => StartRoutine(CoroutineUtil.DelayAction(delay, () => GameObject.Destroy(GameObject)));
}
