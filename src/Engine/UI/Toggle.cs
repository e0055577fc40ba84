namespace Engine.UI;

/// <summary>An on/off control; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Called with the new state whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while the toggle is on (enabled when on, disabled when off).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            UpdateGraphic();
        }
    }

    /// <summary>The group that keeps one toggle on; joining it while on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value == null) return;
            value.Register(this);
            if (_isOn) value.NotifyToggleOn(this, true);
        }
    }

    /// <summary>The state; setting it calls the listeners and tells the group.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => SetState(value, true, ignoreGroup: false);
    }

    /// <summary>Changes the state without calling the value-changed listeners (the group still keeps one on).</summary>
    public void SetIsOnWithoutNotify(bool value) => SetState(value, false, ignoreGroup: false);

    internal void SetState(bool value, bool notify, bool ignoreGroup)
    {
        if (_isOn == value) return;
        var group = _group is { IsAlive: true } g ? g : null;
        if (!ignoreGroup && group != null && !value && !group.AllowSwitchOff && !group.ActiveToggles().Any(t => t != this))
            return; // the group needs one toggle on
        _isOn = value;
        UpdateGraphic();
        if (!ignoreGroup && value && group != null) group.NotifyToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void UpdateGraphic()
    {
        if (_graphic is { IsAlive: true } g) g.Enabled = _isOn;
    }

    /// <summary>A tap flips the state when interactable.</summary>
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);
}
