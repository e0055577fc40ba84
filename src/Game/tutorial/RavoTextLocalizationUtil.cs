namespace RavoView;

/// <summary>Gives the label on its object its localised text when it is created.</summary>
public sealed class RavoTextLocalizationUtil : Behaviour
{
    /// <summary>The localisation key; null or empty leaves the label's own text.</summary>
    public string? LocalizationKey;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(LocalizationKey)) return;
        var label = GetComponent<Text>();
        if (label == null) return;
        label.Value = RavoGameDataController.Instance.GetLocalizationText(LocalizationKey);
    }
}
