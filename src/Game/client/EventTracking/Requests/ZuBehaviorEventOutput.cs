/*
 * Types the answer to a behaviour upload, adding nothing to the inherited members.
 */
namespace ZuEventSystem;

public sealed class ZuBehaviorEventOutput : ZuEventApiOutput
{
}
