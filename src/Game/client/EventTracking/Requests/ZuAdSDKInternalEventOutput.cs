/*
 * Types the answer to an ad-mediation upload, adding nothing to the inherited members.
 */
namespace ZuEventSystem;

public sealed class ZuAdSDKInternalEventOutput : ZuEventApiOutput
{
}
