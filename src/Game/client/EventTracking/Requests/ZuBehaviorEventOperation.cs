/*
 * Binds behaviour uploads to POST on "/in-app-behavior", below the base's "/v2".
 */
namespace ZuEventSystem;

public sealed class ZuBehaviorEventOperation : ZuEventApiOperation
{
    public ZuBehaviorEventOperation() : base(ZuEventNetworkConst.POST, "/in-app-behavior")
    {
    }
}
