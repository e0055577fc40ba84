using System.Numerics;

namespace Engine.UI;

/// <summary>A one-line text entry: focus by tap, typed characters, backspace, enter to finish, a character limit and a caret.</summary>
public class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string _text = "";
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private Image? _caret;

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
        UpdateDisplay();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Gives the field the focus, as a tap on it does.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused) return;
        IsFocused = true;
        CanvasSystem.For(GameObject.Runtime).SetSelected(GameObject);
        UpdateDisplay();
    }

    /// <summary>Ends editing and reports the text to the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        var canvases = CanvasSystem.For(GameObject.Runtime);
        if (canvases.Selected == GameObject) canvases.SetSelected(null);
        UpdateDisplay();
        OnEndEdit.Invoke(_text);
    }

    /// <summary>A tap gives the field the focus.</summary>
    public virtual void OnPointerClick(PointerEventData data) => ActivateInputField();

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
        var end = false;
        if (input.GetKeyDown(KeyCode.Backspace) && text.Length > 0) text = RemoveLast(text);
        foreach (var c in input.TypedChars)
        {
            if (c == '\b')
            {
                if (text.Length > 0) text = RemoveLast(text);
            }
            else if (c == '\r' || c == '\n') end = true;
            else if (!char.IsControl(c) && (_characterLimit == 0 || text.Length < _characterLimit)) text += c;
        }
        SetText(text, true);
        if (end || input.GetKeyDown(KeyCode.Enter)) DeactivateInputField();
        else UpdateCaret();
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
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (_textComponent is not { IsAlive: true } label)
            return;
        if (!IsFocused)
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
        var runtime = GameObject.Runtime;
        var metrics = CanvasSystem.For(runtime).Metrics;
        var rect = label.RectTransform.Rect;
        var width = metrics.MeasureWidth(_text, label.FontSize, label.Bold);
        var col = (int)label.Alignment % 3;
        var x = col switch
        {
            0 => rect.XMin + width,
            1 => rect.Center.X + width / 2f,
            _ => rect.XMax,
        };
        var h = metrics.LineHeight(label.FontSize);
        var crt = _caret.RectTransform;
        crt.Place(new Vector2(0.5f, 0.5f), new Vector2(x + 2f, rect.Center.Y), new Vector2(3f, h));
        _caret.Color = CaretColor;
        var period = CaretBlinkPeriod > 0 ? CaretBlinkPeriod : 1f;
        _caret.Enabled = runtime.Clock.UnscaledTime % period < period / 2f;
    }
}
