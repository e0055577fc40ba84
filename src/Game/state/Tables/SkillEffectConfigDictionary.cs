namespace RavoGameData;

/// <summary>Table dictionary of int keys to RavoSkillEffectData values.</summary>
public sealed class SkillEffectConfigDictionary : RavoSerializableDictionary<int, RavoSkillEffectData>
{
}
