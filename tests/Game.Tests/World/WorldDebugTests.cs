/*
 * Runs a three-floor market with managers and goods for twelve seconds, printing customers, queue,
 * elevator and floor stocks after each.
 */
using RavoView;

namespace Game.Tests.World;

[Collection("Singletons")]
public sealed class WorldDebugTests
{
    [Fact]
    public void Debug()
    {
        var w = new WorldFixture(3, managers: true, goods: true);
        for (var s = 0; s < 12; s++)
        {
            // One second is 60 frames of 1/60 s, so the line labelled 0 shows the state after the
            // first second, not the starting state.
            w.Run(1);
            var line = string.Join(" | ", w.Scene.CustomerView.mCustomersList.Select(c => c.State + "@" + c.Transform.LocalPosition.X.ToString("0") + "," + c.Transform.LocalPosition.Y.ToString("0") + " carry " + c.CurrentAmountCarried.ToString("0")));
            Console.WriteLine(s + ": pile " + w.Scene.MarketPile.CurrentAmount + " q " + w.Scene.CustomerView.WaitingQueue.Count + " :: " + line);
            Console.WriteLine("   elev " + w.Scene.ElevatorView.m_Elevator!.CurrentFloorIndex + " y " + w.Scene.ElevatorView.m_Elevator.Transform.LocalPosition.Y + " floors " + string.Join(",", w.Scene.Floors.Select(f => f._GoodsStoragePlace!.CurrentAmount)));
        }
    }
}
