namespace NuboClient;

/// <summary>Hears that the install's attribution was loaded or changed.</summary>
public delegate void UserChannelDidConfirmed();
