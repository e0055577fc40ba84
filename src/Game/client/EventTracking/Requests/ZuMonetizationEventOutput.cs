/*
 * Types the answer to a monetization upload, adding nothing to the inherited members.
 */
namespace ZuEventSystem;

public sealed class ZuMonetizationEventOutput : ZuEventApiOutput
{
}
