namespace GameUtil;

/// <summary>Opens the platform store's page of this application; the desktop has no store, so it only says so.</summary>
public static class AppStoreRating
{
    /// <summary>Opens the store's details page; both arguments are ignored. Here it logs once that there is no store.</summary>
    public static void Rate(bool inAppRating, string appId) =>
        Log.Once(LogLevel.Info, "store-rating", "store rating is not available on this device");
}
