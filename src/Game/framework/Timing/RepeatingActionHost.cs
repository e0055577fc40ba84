namespace GameUtil;

/// <summary>
/// What <see cref="Timer"/> and <see cref="FrameTimer"/> share as hosts: the unit list, the rule for adding a unit, and
/// the walk of the list once a frame.
/// </summary>
public abstract class RepeatingActionHost<T, TUnit> : MonoSingleton<T>
    where T : RepeatingActionHost<T, TUnit>, new()
    where TUnit : RepeatingAction
{
    private readonly List<TUnit> _units = new();

    // How a failing action of this host is named in the log.
    private protected abstract string What { get; }

    // Runs the unit's action once at once when executeOnAdd; keeps the unit only when it has an action and runs to do.
    private protected TUnit? Keep(TUnit unit, bool executeOnAdd)
    {
        var action = unit.Action;
        if (executeOnAdd && action != null) RepeatingAction.RunSafely(action, What);
        if (unit.LoopTime == 0 || action == null) return null;
        _units.Add(unit);
        return unit;
    }

    // The units are walked once a frame by a call of this component's own, so they stand still while it is switched off.
    protected override void OnEnable() => ScheduleRepeating(Delay.Frames(1), -1, Tick);

    private void Tick() => RepeatingAction.Walk(_units, What);
}
