namespace NuboUnityNetwork;

/// <summary>Takes the reply text of a successful request.</summary>
public delegate void OnSuccess(string text);
