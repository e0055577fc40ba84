using Engine;
using GameUtil;
using RavoGameData;

namespace RavoController;

/// <summary>Owns the balancing tables and drives the data side of the game's life: start-up, pause and quit saves, rebuilds.</summary>
public sealed class RavoGameDataController : MonoSingleton<RavoGameDataController>
{
    /// <summary>Answer for a text key the table does not hold.</summary>
    public const string UnknownKeyText = "Unknown Localization key!";

    private RavoGameDataHelper? mGameData;

    /// <summary>The tables (null before start-up).</summary>
    public RavoGameDataHelper? GetGameData() => mGameData;

    internal void SetGameData(RavoGameDataHelper data) => mGameData = data;

    /// <summary>The localised text of a key, with each backslash-n turned into a line break.</summary>
    public string GetLocalizationText(string? key)
    {
        if (key == null || mGameData == null || !mGameData.LocalizationList.TryGetValue(key, out var text)) return UnknownKeyText;
        return text.Replace("\\n", "\n");
    }
}
