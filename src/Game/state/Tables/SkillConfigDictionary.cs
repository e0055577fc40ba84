namespace RavoGameData;

/// <summary>Table dictionary of int keys to RavoSkillDataList values.</summary>
public sealed class SkillConfigDictionary : RavoSerializableDictionary<int, RavoSkillDataList>
{
}
