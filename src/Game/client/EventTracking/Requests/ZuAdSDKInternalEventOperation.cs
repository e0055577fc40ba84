/*
 * Binds ad-mediation uploads to POST on "/in-app-ad", below the base's "/v2".
 */
namespace ZuEventSystem;

public sealed class ZuAdSDKInternalEventOperation : ZuEventApiOperation
{
    public ZuAdSDKInternalEventOperation() : base(ZuEventNetworkConst.POST, "/in-app-ad")
    {
    }
}
