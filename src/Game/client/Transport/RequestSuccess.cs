namespace NuboUnityNetwork;

/// <summary>Takes the parsed reply of a successful server operation.</summary>
public delegate void RequestSuccess<in T>(T output);
