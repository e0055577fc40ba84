/*
 * Types the body of an ad-mediation upload; the inherited data carries the batch.
 */
namespace ZuEventSystem;

public sealed class ZuAdSDKInternalEventInput : ZuEventApiInput
{
}
