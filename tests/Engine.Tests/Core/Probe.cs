/*
 * Records lifecycle callbacks for tests: one-off callbacks go through Note into Journal as text,
 * while the per-frame ones just raise counters. Several probes can share one Journal, with Tag
 * telling their entries apart.
 */
namespace Engine.Tests.Core;

/// <summary>A component that writes each callback it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string>? Journal { get; set; }

    public string Tag { get; set; } = "";

    public int Updates;
    public int FixedUpdates;

    /// <summary>
    /// Creates the list on first use, so Journal stays null until a callback arrives unless a test
    /// assigns one. With Tag "a" the entries read "a:Awake" or "a:Pause=True"; an empty Tag leaves
    /// the leading colon.
    /// </summary>
    private void Note(string what) => (Journal ??= new List<string>()).Add(Tag + ":" + what);

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Updates++;
    }

    protected internal override void FixedUpdate()
    {
        FixedUpdates++;
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Note("Pause=" + paused);

    protected internal override void OnApplicationFocus(bool focused) => Note("Focus=" + focused);

    protected internal override void OnApplicationQuit() => Note("Quit");
}
