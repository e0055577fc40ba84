/*
 * Types the body of a behaviour upload; the inherited data carries the batch.
 */
namespace ZuEventSystem;

public sealed class ZuBehaviorEventInput : ZuEventApiInput
{
}
