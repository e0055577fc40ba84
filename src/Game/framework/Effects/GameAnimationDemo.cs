namespace GameUtil;

/// <summary>Plays its translator's animation five seconds of game time after creation.</summary>
public sealed class GameAnimationDemo : Behaviour
{
    /// <summary>The translator to play.</summary>
    public GameAnimationThanslator? animationThanslator;

    protected override void Awake() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitSeconds(5f);
        animationThanslator?.PlayAnimation();
    }
}
