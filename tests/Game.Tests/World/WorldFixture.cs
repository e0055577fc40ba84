using Engine;
using Game.Tests.State2;
using RavoController;
using RavoGameData;
using RavoModel;
using RavoView;

namespace Game.Tests.World;

/// <summary>A booted player state with a market scene built on it, stepped on the fixed 60 fps frame.</summary>
internal sealed class WorldFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public StateWorld State { get; }
    public RavoWorldScene Scene { get; private set; } = null!;

    public WorldFixture(int floors, bool managers = false, bool goods = false, Action<StateWorld>? before = null, StateTables? tables = null)
    {
        RavoCustomer.Dice = new Random(5);
        State = new StateWorld(tables);
        WorldSamples.PrepareState(floors, managers, goods);
        before?.Invoke(State);
        Scene = WorldSamples.BuildScene();
        Step(2);
    }

    public RavoUserDataController C => State.C;
    public RavoUserDataModel M => State.M;
    public HeadlessHost Host => State.Host;

    public void Step(int frames) => Host.Step(frames, Dt);

    public void Run(double seconds) => Host.Step((int)Math.Round(seconds / Dt), Dt);

    /// <summary>Steps until a condition holds (at most a minute of game time); false when it never does.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds = 60)
    {
        for (var i = 0; i < maxSeconds / Dt; i++)
        {
            if (done()) return true;
            Host.Step(1, Dt);
        }
        return done();
    }

    public void Dispose()
    {
    }
}
