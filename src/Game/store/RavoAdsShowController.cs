namespace RavoController;

/// <summary>The single entry for rewarded videos.</summary>
public sealed class RavoAdsShowController : Singleton<RavoAdsShowController>
{
    /// <summary>True while a rewarded video is being shown.</summary>
    public bool IsVideoShow;

    /// <summary>Seconds of real time a request waits for a video to become ready.</summary>
    public const float WaitForVideoSeconds = 5f;

    /// <summary>Plays a rewarded video for an ad place; no ad network exists here, so after the wait it says so and calls back (false, false).</summary>
    public void ShowVideo(string place, Action<bool, bool>? callback, Engine.Transform? parent)
    {
        RavoMessageBoxManager.ShowLoadingView();
        DelayInvokeUtils.Instance.DelayInvoke(() =>
        {
            RavoMessageBoxManager.CloseLoadingView();
            RavoMessageBoxManager.ShowLabelTips("No video available right now", parent?.GameObject);
            callback?.Invoke(false, false);
        }, WaitForVideoSeconds, true);
    }
}
