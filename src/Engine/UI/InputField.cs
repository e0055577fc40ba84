using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A one-line text entry: focus by tap, typed characters, backspace, enter to finish, a character limit, a caret, and
/// the whole text selected on focus where asked (typing then replaces it).
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string _text = "";
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private Image? _caret;
    private Image? _highlight;

    /// <summary>Called with the text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends (enter, or a tap elsewhere).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null) value.RichText = false; // typed text is shown exactly as typed
            UpdateDisplay();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateDisplay();
        }
    }

    /// <summary>The most characters the field takes; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) Text = _text[.._characterLimit];
        }
    }

    /// <summary>The typed text; setting it applies the character limit and calls the value-changed listeners.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>True while the field takes typed characters.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Selects the whole text when the field takes the focus, so that what is typed first replaces it.</summary>
    public bool SelectAllOnFocus { get; set; }

    /// <summary>True while the whole text is selected: a typed character replaces it, backspace clears it.</summary>
    public bool IsAllSelected { get; private set; }

    /// <summary>Colour of the selection drawn behind the selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Colour of the blinking caret.</summary>
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Seconds of one caret blink (on, then off).</summary>
    public float CaretBlinkPeriod { get; set; } = 1.0f;

    /// <summary>Sets the text without calling the value-changed listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        value = value.Replace("\n", "").Replace("\r", "");
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        if (value == _text) return;
        _text = value;
        IsAllSelected = false;
        UpdateDisplay();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Gives the field the focus, as a tap on it does.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused) return;
        IsFocused = true;
        IsAllSelected = SelectAllOnFocus && _text.Length > 0;
        CanvasSystem.For(GameObject.Runtime).SetSelected(GameObject);
        UpdateDisplay();
    }

    /// <summary>Ends editing and reports the text to the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        IsAllSelected = false;
        var canvases = CanvasSystem.For(GameObject.Runtime);
        if (canvases.Selected == GameObject) canvases.SetSelected(null);
        UpdateDisplay();
        OnEndEdit.Invoke(_text);
    }

    /// <summary>A tap gives the field the focus; a tap on the focused field puts the caret back at the end of the text.</summary>
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsFocused)
        {
            ActivateInputField();
            return;
        }
        IsAllSelected = false;
        UpdateDisplay();
    }

    void IDeselectHandler.OnDeselect(PointerEventData data) => DeactivateInputField();

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = GameObject.Runtime.Input;
        var text = _text;
        var selected = IsAllSelected;
        var end = false;
        if (input.GetKeyDown(KeyCode.Backspace)) text = Erase(text, ref selected);
        foreach (var c in input.TypedChars)
        {
            if (c == '\b') text = Erase(text, ref selected);
            else if (c == '\r' || c == '\n') end = true;
            else if (!char.IsControl(c))
            {
                // The selected text gives way to the first character typed over it.
                if (selected) (text, selected) = ("", false);
                if (_characterLimit == 0 || text.Length < _characterLimit) text += c;
            }
        }
        IsAllSelected = selected;
        SetText(text, true);
        if (end || input.GetKeyDown(KeyCode.Enter)) DeactivateInputField();
        else
        {
            UpdateHighlight();
            UpdateCaret();
        }
    }

    // Backspace clears a selection, else removes the last character.
    private static string Erase(string text, ref bool selected)
    {
        if (!selected) return text.Length > 0 ? RemoveLast(text) : text;
        selected = false;
        return "";
    }

    // Keeps a surrogate pair together when removing the last character.
    private static string RemoveLast(string s) =>
        s.Length >= 2 && char.IsLowSurrogate(s[^1]) && char.IsHighSurrogate(s[^2]) ? s[..^2] : s[..^1];

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void UpdateDisplay()
    {
        if (_textComponent is { IsAlive: true } t) t.Value = _text;
        if (_placeholder is { IsAlive: true } p) p.Enabled = _text.Length == 0;
        UpdateHighlight();
        UpdateCaret();
    }

    // The selection is drawn behind the label, a sibling placed just before it, over the width of its text.
    private void UpdateHighlight()
    {
        var label = _textComponent;
        if (!IsFocused || !IsAllSelected || _text.Length == 0 || label is not { IsAlive: true } || label.Transform.Parent is not { } parent)
        {
            if (_highlight is { IsAlive: true }) _highlight.Enabled = false;
            return;
        }
        if (_highlight is not { IsAlive: true })
        {
            _highlight = GameObject.CreateUI("Selection", parent).AddComponent<Image>();
            _highlight.RaycastTarget = false;
        }
        var place = label.Transform.GetSiblingIndex();
        if (_highlight.Transform.GetSiblingIndex() > place) _highlight.Transform.SetSiblingIndex(place);
        var (left, width, height) = TextSpan(label);
        _highlight.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        _highlight.Transform.Position = label.Transform.TransformPoint(new Vector3(left + width / 2f, label.RectTransform.Rect.Center.Y, 0));
        _highlight.Color = SelectionColor;
        _highlight.Enabled = true;
    }

    private void UpdateCaret()
    {
        if (_textComponent is not { IsAlive: true } label)
            return;
        if (!IsFocused || IsAllSelected)
        {
            if (_caret is { IsAlive: true }) _caret.Enabled = false;
            return;
        }
        if (_caret is not { IsAlive: true })
        {
            var go = GameObject.CreateUI("Caret", label.Transform);
            _caret = go.AddComponent<Image>();
            _caret.RaycastTarget = false;
        }
        var (left, width, h) = TextSpan(label);
        var crt = _caret.RectTransform;
        crt.Place(new Vector2(0.5f, 0.5f), new Vector2(left + width + 2f, label.RectTransform.Rect.Center.Y), new Vector2(3f, h));
        _caret.Color = CaretColor;
        var period = CaretBlinkPeriod > 0 ? CaretBlinkPeriod : 1f;
        _caret.Enabled = GameObject.Runtime.Clock.UnscaledTime % period < period / 2f;
    }

    // Where the label's text starts (in the label's space, by its alignment), how wide it is and its line height.
    private (float Left, float Width, float Height) TextSpan(Text label)
    {
        var metrics = CanvasSystem.For(GameObject.Runtime).Metrics;
        var rect = label.RectTransform.Rect;
        var width = metrics.MeasureWidth(_text, label.FontSize, label.Bold);
        var left = ((int)label.Alignment % 3) switch
        {
            0 => rect.XMin,
            1 => rect.Center.X - width / 2f,
            _ => rect.XMax - width,
        };
        return (left, width, metrics.LineHeight(label.FontSize));
    }
}
