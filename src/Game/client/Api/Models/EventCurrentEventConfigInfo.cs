namespace NuboClient;

/// <summary>The rule and season of a game event.</summary>
public sealed class EventCurrentEventConfigInfo
{
    public CurrentEventConfigRuleInfo? rule;

    public CurrentEventConfigSeasonInfo? season;
}
