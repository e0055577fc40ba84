namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; with switch-off not allowed, the one that is on cannot be turned off by a tap.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Lets the toggle that is on be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    /// <summary>Turns every other toggle off because <paramref name="on"/> was turned on.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
            if (t != on && t.IsOn) t.SetState(false, notify, ignoreGroup: true);
    }

    /// <summary>Whether any toggle of the group is on.</summary>
    public bool AnyTogglesOn() => _toggles.Any(t => t.IsAlive && t.IsOn);

    /// <summary>The toggles that are on, in the order they joined.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsAlive && t.IsOn);

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstActiveToggle() => ActiveToggles().FirstOrDefault();

    /// <summary>Turns all toggles off, even when switch-off is not allowed.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in _toggles.ToArray()) t.SetState(false, notify, ignoreGroup: true);
    }
}
