using System.Text.Json.Serialization;

namespace RavoGameData;

/// <summary>
/// The readers of the packaged tables, written by the compiler: no reflection at load, and safe on any thread. They read
/// exactly what <see cref="RavoTableStore.JsonOptions"/> reads (public fields, enums as numbers).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RavoWorkerDataConfig))]
[JsonSerializable(typeof(RavoElevatorDataConfig))]
[JsonSerializable(typeof(RavoCustomerDataConfig))]
[JsonSerializable(typeof(RavoManagerDataConfig))]
[JsonSerializable(typeof(RavoManagerCostDataConfig))]
[JsonSerializable(typeof(RavoFactorDataConfig))]
[JsonSerializable(typeof(RavoDifficultyDataConfig))]
[JsonSerializable(typeof(RavoRegionDataConfig))]
[JsonSerializable(typeof(RavoIdentifierDataConfig))]
[JsonSerializable(typeof(RavoManagerEffectConfig))]
[JsonSerializable(typeof(RavoRewardTaskDataConfig))]
[JsonSerializable(typeof(RavoSkillPointDataConfig))]
[JsonSerializable(typeof(RavoSkillNodeDataConfig))]
[JsonSerializable(typeof(RavoSkillDataConfig))]
[JsonSerializable(typeof(RavoSkillEffectDataConfig))]
[JsonSerializable(typeof(RavoMergeDataConfig))]
[JsonSerializable(typeof(RavoMergeBuyDataConfig))]
[JsonSerializable(typeof(RavoLocalizationDataConfig))]
public sealed partial class RavoTableJson : JsonSerializerContext
{
}
