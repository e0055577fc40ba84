/*
 * Checks that a component cannot outlive its own removal by starting a routine from a teardown
 * callback. Restarter does so from OnDisable or OnDestroy, and the test then compares its tick
 * count across later frames and looks for leftovers in the scheduler.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineOwnerTests
{
    /// <summary>Starts an endless counting routine from its own disable or destroy callback.</summary>
    private sealed class Restarter : Behaviour
    {
        /// <summary>
        /// Picks which of the two callbacks starts the routine; it must be set before the component
        /// is destroyed.
        /// </summary>
        public bool OnDisableStarts;
        public int Ticks;

        private IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        protected internal override void OnDisable()
        {
            if (OnDisableStarts) StartRoutine(Count());
        }

        protected internal override void OnDestroy()
        {
            if (!OnDisableStarts) StartRoutine(Count());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutineStartedWhileTheComponentIsRemovedDiesWithIt(bool fromOnDisable)
    {
        var host = new HeadlessHost();
        var go = new GameObject("o");
        var c = go.AddComponent<Restarter>();
        c.OnDisableStarts = fromOnDisable;
        host.Step();
        GameObject.Destroy(c);
        host.Step();
        // Taken after the removing frame, so a first tick made inside the start call is tolerated
        // and later growth is not.
        var ticks = c.Ticks;
        host.Step(10);
        Assert.False(c.IsAlive);
        Assert.Equal(ticks, c.Ticks);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }
}
