namespace NuboClient;

/// <summary>Input of an operation that sends no members of its own.</summary>
public sealed class EventSpecificAPInput : NuboUnityNetwork.NuboAPIInput
{
}
