namespace RavoView;

/// <summary>The small reward-task arrow over a station button; shown when the reward task points at it.</summary>
public sealed class RavoTaskArrow : Behaviour
{
    /// <summary>Shows only the arrow (no hint text).</summary>
    public void ShowRewardTaskArrowOnly() => GameObject.SetActive(true);
}
