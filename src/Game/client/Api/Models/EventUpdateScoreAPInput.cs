/*
 * Filled by Client.UpdateUserScoreInGameEvent straight from its arguments; sub_event_id stays null
 * unless given.
 */
namespace NuboClient;

/// <summary>Body of a game-event score.</summary>
public sealed class EventUpdateScoreAPInput : NuboUnityNetwork.NuboAPIInput
{
    public string? event_id;

    public string? score_number_part;

    public string? score_unit_part;

    public string? sub_event_id;
}
