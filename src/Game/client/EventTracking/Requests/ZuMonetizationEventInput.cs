/*
 * Types the body of a monetization upload; the inherited data carries the batch.
 */
namespace ZuEventSystem;

public sealed class ZuMonetizationEventInput : ZuEventApiInput
{
}
