/*
 * Issues a GET whose reply Client hands to the caller without touching a cache.
 */
namespace NuboClient;

/// <summary>The time synchronisation.</summary>
public sealed class SyncTimeAPIOperation : NuboUnityNetwork.NuboAPIOperation
{
    public SyncTimeAPIOperation() : base("GET", WithUserId("/kvr/sync_time/"))
    {
    }
}
