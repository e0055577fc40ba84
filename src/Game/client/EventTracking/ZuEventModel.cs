using System.Text.Json.Serialization;

namespace ZuEventSystem;

/// <summary>What every record of the event service carries: its kind, when it was added, its number in the stream and run, and its session age.</summary>
public class ZuEventModel
{
    [JsonPropertyOrder(-1)] public string event_name = "";

    [JsonPropertyOrder(-1)] public string time = "";

    [JsonPropertyOrder(-1)] public int custom_local_event_id;

    [JsonPropertyOrder(-1)] public long milisecs_in_session;
}
