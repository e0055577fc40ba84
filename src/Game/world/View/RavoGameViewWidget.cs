namespace RavoView;

/// <summary>A small clickable widget for the game view: an icon, a label and an action.</summary>
public sealed class RavoGameViewWidget : Behaviour
{
    /// <summary>The button.</summary>
    public Button? m_ClickBtn;

    /// <summary>The label.</summary>
    public Text? m_Text;

    /// <summary>Sets the picture and the label and wires the click.</summary>
    public void Init(Sprite? icon, Action? clickListener, string text)
    {
        var img = m_ClickBtn?.GetComponent<Image>();
        if (img != null) img.Sprite = icon;
        if (m_Text != null) m_Text.Value = text;
        m_ClickBtn?.OnClick.AddListener(() =>
        {
            RavoGameView.Sound();
            EventLogger.LogEvent("main_scene", "click", "restart");
            clickListener?.Invoke();
        });
    }
}
