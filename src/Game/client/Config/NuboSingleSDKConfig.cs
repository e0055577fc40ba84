namespace NuboClient;

/// <summary>The settings every mediation section gives one network.</summary>
public abstract class NuboSingleSDKConfig
{
    public string? app_id;

    public string? api_key;

    public int id_failure_retry_interval;

    public int id_max_failure_count;

    public int id_max_continous_failure_count;

    public int max_concurrent_placement_number;
}
