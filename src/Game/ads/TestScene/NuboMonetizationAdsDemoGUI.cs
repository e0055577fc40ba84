namespace NuboMonetizationAds;

/// <summary>The demo scene's own component; the scene's buttons live on <see cref="TestAds"/>, so it holds nothing.</summary>
public sealed class NuboMonetizationAdsDemoGUI : Behaviour
{
}
