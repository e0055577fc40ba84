namespace NuboMonetizationAds;

/// <summary>The ad networks of the mediation; <see cref="count"/> is the number of networks, not one of them.</summary>
public enum NuboMonetizationAdsPlatform
{
    vungle = 0,
    applovin = 1,
    adcolony = 2,
    ironsource = 3,
    fyber = 4,
    unity = 5,
    admob = 6,
    fb_an = 7,
    chartboost = 8,
    bytedance_union = 9,
    tapjoy = 10,
    sen = 11,
    mintegral = 12,
    count = 13,
}
