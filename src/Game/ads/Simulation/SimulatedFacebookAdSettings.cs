namespace NuboAdsSimulation;

/// <summary>The simulated Audience Network's ad settings: test devices and the child-directed flag.</summary>
public sealed class SimulatedFacebookAdSettings : NuboUnityAdsHelper.Singleton<SimulatedFacebookAdSettings>
{
    private readonly List<string> _testDevices = new();

    public IReadOnlyList<string> TestDevices => _testDevices;

    public bool IsChildDirected { get; private set; }

    public void AddTestDevice(string deviceId)
    {
        if (!string.IsNullOrEmpty(deviceId)) _testDevices.Add(deviceId);
    }

    public void SetIsChildDirected(bool childDirected) => IsChildDirected = childDirected;
}
