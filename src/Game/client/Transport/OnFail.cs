namespace NuboUnityNetwork;

/// <summary>Takes the failure of a request.</summary>
public delegate void OnFail(NetworkError error);
