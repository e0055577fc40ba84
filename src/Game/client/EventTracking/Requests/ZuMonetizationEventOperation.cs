/*
 * Binds monetization uploads to POST on "/in-app-liquidate", below the base's "/v2".
 */
namespace ZuEventSystem;

public sealed class ZuMonetizationEventOperation : ZuEventApiOperation
{
    public ZuMonetizationEventOperation() : base(ZuEventNetworkConst.POST, "/in-app-liquidate")
    {
    }
}
