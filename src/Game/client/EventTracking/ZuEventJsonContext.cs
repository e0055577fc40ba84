using System.Text.Json.Serialization;

namespace ZuEventSystem;

/// <summary>The event service's types, mapped at build time: batches of hundreds of records are written on the main thread.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(ZuEventBatchedEventsModel<ZuMonetizationEventModel>))]
[JsonSerializable(typeof(ZuEventBatchedEventsModel<ZuBehaviorEventModel>))]
[JsonSerializable(typeof(ZuEventBatchedEventsModel<ZuAdSDKInternalEventModel>))]
[JsonSerializable(typeof(List<ZuEventBatchedEventsModel<ZuMonetizationEventModel>>))]
[JsonSerializable(typeof(List<ZuEventBatchedEventsModel<ZuBehaviorEventModel>>))]
[JsonSerializable(typeof(List<ZuEventBatchedEventsModel<ZuAdSDKInternalEventModel>>))]
[JsonSerializable(typeof(ZuEventBaseData))]
[JsonSerializable(typeof(ZuEventModel))]
[JsonSerializable(typeof(ZuMonetizationIAPReceipt))]
[JsonSerializable(typeof(SubData))]
public sealed partial class ZuEventJsonContext : JsonSerializerContext
{
}
