namespace NuboClient;

/// <summary>The offer walls, by free name.</summary>
public sealed class NuboOwConfig
{
    public Dictionary<string, OfferConfig?>? offerwall_list;

    /// <summary>One offer wall.</summary>
    public sealed class OfferConfig
    {
        public string? app_id;

        public string? client_secret;

        public bool enable;
    }
}
