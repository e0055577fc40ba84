namespace NuboUnityAdsHelper;

/// <summary>The steps of a placement id that the ads debug log records; the names are the console's filter texts.</summary>
public enum AdLogStage
{
    WillRequest = 0,
    DidRequest = 1,
    LoadOK = 2,
    LoadFailed = 3,
    PlayOK = 4,
    PlayFailed = 5,
    Impression = 6,
    Click = 7,
    Close = 8,
    DEBUG = 9,
}
