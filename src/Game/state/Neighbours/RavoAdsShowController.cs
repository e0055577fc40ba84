using GameUtil;

namespace RavoController;

/// <summary>The single entry for rewarded videos.</summary>
public sealed class RavoAdsShowController : Singleton<RavoAdsShowController>
{
    /// <summary>True while a rewarded video is being shown.</summary>
    public bool IsVideoShow;
}
