namespace NuboClient;

/// <summary>The management values every mediation section shares.</summary>
public abstract class NuboManagementConfigModel
{
    public int platform_cache_count;

    public int cap_reset_interval;
}
