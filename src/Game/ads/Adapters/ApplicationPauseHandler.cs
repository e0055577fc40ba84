namespace NuboUnityAdsPlatform;

/// <summary>An adapter told about application pause (true) and resume (false).</summary>
public delegate void ApplicationPauseHandler(bool pauseStatus);
