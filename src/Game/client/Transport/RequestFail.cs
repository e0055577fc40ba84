namespace NuboUnityNetwork;

/// <summary>Takes the failure of a server operation.</summary>
public delegate void RequestFail(NetworkError error);
