using NuboMonetizationAds;

namespace NuboUnityAdsHelper;

/// <summary>One recorded line of the ads debug log, finished when it is made.</summary>
public sealed class DebugLogModel
{
    public const string White = "White";
    public const string Green = "Green";
    public const string Red = "Red";

    public string log = "";

    public string platform = "";

    public string placementId = "";

    public AdLogStage status;

    public string error = "";

    public bool hasRewardAfterClosed;

    public NuboMonetizationAdsFormat adType;

    public string debugInfo = "";

    public string textColor = White;

    /// <summary>A step line of a placement id; the time is the local wall clock when the line is made.</summary>
    public DebugLogModel(NuboMonetizationAdsFormat adType, string? platform, string? placementId, AdLogStage status, string? error,
        DateTime localNow, bool hasRewardAfterClosed = false)
    {
        this.adType = adType;
        this.platform = platform ?? "";
        this.placementId = placementId ?? "";
        this.status = status;
        this.error = error ?? "";
        this.hasRewardAfterClosed = hasRewardAfterClosed;
        BulidLogString(localNow);
    }

    /// <summary>A free-form DEBUG line of a format.</summary>
    public DebugLogModel(NuboMonetizationAdsFormat adType, string? debugInfo, DateTime localNow)
    {
        this.adType = adType;
        this.debugInfo = debugInfo ?? "";
        status = AdLogStage.DEBUG;
        BulidLogString(localNow);
    }

    private void BulidLogString(DateTime localNow)
    {
        var time = localNow.ToString("yyyy-MM-dd HH:mm:ss:fff", CultureInfo.InvariantCulture);
        string body;
        if (status == AdLogStage.DEBUG)
        {
            body = time + ": " + adType + ": " + debugInfo;
        }
        else
        {
            // Every stage, the click included, names itself the same way, so a console filter finds each by its name.
            body = time + ": " + adType + ": " + status + ", " + platform + ", " + placementId;
            switch (status)
            {
                case AdLogStage.LoadOK:
                    textColor = Green;
                    break;
                case AdLogStage.LoadFailed or AdLogStage.PlayFailed:
                    body += "\n" + error;
                    textColor = Red;
                    break;
                case AdLogStage.Close:
                    body += " reward:" + (hasRewardAfterClosed ? "True" : "False");
                    break;
            }
        }
        log = "<color=" + textColor + ">" + body + "</color>";
    }
}
