namespace RavoView;

/// <summary>A store banner of an offer: its title; a tap opens its detail.</summary>
public sealed class RavoStoreActivitiesBanner : RavoStoreBanner
{
    /// <summary>The offer's title.</summary>
    public Text? Title;

    /// <summary>Shows the offer's title as it is configured.</summary>
    public override void Init(string title)
    {
        if (Title != null) Title.Value = title;
        ListenClick();
    }
}
