namespace NuboAdsSimulation;

/// <summary>An ad request of the simulated AdMob network: test devices and the child-directed tag.</summary>
public sealed class SimulatedAdMobRequest
{
    private readonly List<string> _testDevices = new();

    public IReadOnlyList<string> TestDevices => _testDevices;

    /// <summary>The child-directed tag; null when the request carries none.</summary>
    public bool? ChildDirected { get; private set; }

    public SimulatedAdMobRequest AddTestDevice(string deviceId)
    {
        if (!string.IsNullOrEmpty(deviceId)) _testDevices.Add(deviceId);
        return this;
    }

    public SimulatedAdMobRequest TagForChildDirectedTreatment(bool childDirected)
    {
        ChildDirected = childDirected;
        return this;
    }
}
