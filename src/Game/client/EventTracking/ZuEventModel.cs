namespace ZuEventSystem;

/// <summary>What every record of the event service carries: its kind, when it was added, its number in the stream and run, and its session age.</summary>
public class ZuEventModel
{
    public string event_name = "";

    public string time = "";

    public int custom_local_event_id;

    public long milisecs_in_session;
}
