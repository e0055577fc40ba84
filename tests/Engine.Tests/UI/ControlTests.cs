/*
 * Drives toggles, input fields, sliders and buttons with simulated taps, drags, keys and text, and
 * checks both their state and the events they raise. Tests build a HeadlessHost and a canvas, put
 * the control on an image, and subscribe their listeners before the input begins. Raw pointer, key
 * and text input is followed by host.Step before results are read, whereas the effect of host.Tap
 * is there when it returns. Tap positions are worked out from the centres and sizes given to the
 * Ui helpers.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Setting Group is what joins the toggle to its group, and the name given here later
    /// identifies it in the change log.
    /// </summary>
    private static Toggle MakeToggle(Transform parent, string name, Vector2 at, ToggleGroup group)
    {
        var image = Ui.Image(parent, name, at, new Vector2(100, 100));
        var t = image.GameObject.AddComponent<Toggle>();
        t.Group = group;
        return t;
    }

    /// <summary>
    /// Turning b on switches a off first, so the log reads "1-" before "2+". Tapping the toggle
    /// that is on leaves it on, unless AllowSwitchOff lets the group have none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ToggleGroupKeepsOneOn(bool allowSwitchOff)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = MakeToggle(canvas.Transform, "1", new Vector2(100, 100), group);
        var b = MakeToggle(canvas.Transform, "2", new Vector2(300, 100), group);
        var c = MakeToggle(canvas.Transform, "3", new Vector2(500, 100), group);
        var changes = new List<string>();
        foreach (var t in new[] { a, b, c }) t.OnValueChanged.AddListener(on => changes.Add(t.Name + (on ? "+" : "-")));
        a.IsOn = true;
        host.Tap(new Vector2(300, 100));
        Assert.Equal(new[] { false, true, false }, new[] { a.IsOn, b.IsOn, c.IsOn });
        Assert.Equal(new[] { "1+", "1-", "2+" }, changes);
        Assert.Same(b, group.FirstActiveToggle());
        host.Tap(new Vector2(300, 100)); // tapping the one that is on
        Assert.Equal(!allowSwitchOff, b.IsOn);
        Assert.Equal(allowSwitchOff ? 0 : 1, group.ActiveToggles().Count());
    }

    [Fact]
    public void InputFieldTypesDeletesLimitsAndEnds()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var bg = Ui.Image(canvas.Transform, "field", new Vector2(540, 960), new Vector2(600, 100));
        var field = bg.GameObject.AddComponent<InputField>();
        var label = Ui.Rect(bg.Transform, "text", new Vector2(300, 50), new Vector2(580, 80)).GameObject.AddComponent<Text>();
        var placeholder = Ui.Rect(bg.Transform, "hint", new Vector2(300, 50), new Vector2(580, 80)).GameObject.AddComponent<Text>();
        placeholder.Value = "Name";
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 5;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // Without focus the typed text is dropped, so the hint stays visible.
        host.TypeText("ignored");
        host.Step();
        Assert.Equal("", field.Text);
        Assert.True(placeholder.Enabled);

        host.Tap(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        // The limit keeps the first 5 characters, and the whole burst raises a single change
        // event.
        host.TypeText("Hello world");
        host.Step();
        Assert.Equal("Hello", field.Text);
        Assert.Equal("Hello", label.Value);
        Assert.False(placeholder.Enabled);
        host.PressKey(KeyCode.Backspace);
        host.Step();
        Assert.Equal("Hell", field.Text);
        // Two backspaces and a letter in one go: Hell, He, Hep, reported as one change.
        host.TypeText("\b\bp");
        host.Step();
        Assert.Equal("Hep", field.Text);
        host.PressKey(KeyCode.Enter);
        host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Hep" }, ends);
        Assert.Equal(new[] { "Hello", "Hell", "Hep" }, changes);

        host.Tap(new Vector2(540, 960));
        host.Tap(new Vector2(100, 100)); // a tap elsewhere ends editing too
        Assert.False(field.IsFocused);
        // The second ending is reported although the text did not change in between.
        Assert.Equal(2, ends.Count);
    }

    // A field that selects its text on focus: what is typed first replaces it, backspace clears it, and a second tap
    // puts the caret at the end instead. The selection is drawn behind the text, the caret hidden meanwhile.
    [Theory]
    [InlineData("J", "J")]
    [InlineData("\bJ", "J")]
    [InlineData("tap", "Hellotap")]
    public void InputFieldSelectsItsTextOnFocusAndTypingReplacesIt(string typed, string expected)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var bg = Ui.Image(canvas.Transform, "field", new Vector2(540, 960), new Vector2(600, 100));
        var field = bg.GameObject.AddComponent<InputField>();
        var label = Ui.Rect(bg.Transform, "text", new Vector2(300, 50), new Vector2(580, 80)).GameObject.AddComponent<Text>();
        field.TextComponent = label;
        field.SelectAllOnFocus = true;
        field.CharacterLimit = 5;
        field.Text = "Hello";

        host.Tap(new Vector2(540, 960));
        Assert.True(field.IsAllSelected);
        // The field makes this child itself, so the test has to find it by name.
        var selection = bg.Transform.Children.Single(c => c.Name == "Selection").GameObject.GetComponent<Image>()!;
        Assert.True(selection.Enabled);
        Assert.True(selection.Transform.GetSiblingIndex() < label.Transform.GetSiblingIndex());
        Assert.InRange(selection.RectTransform.Width, 1, 580);

        // "tap" is both the marker for a second tap and the text typed after it. Hello already
        // fills the limit of 5; a limit of 0 means none, which leaves room for all 8 characters.
        if (typed == "tap")
        {
            host.Tap(new Vector2(540, 960));
            Assert.False(field.IsAllSelected);
            field.CharacterLimit = 0;
        }
        host.TypeText(typed);
        host.Step();
        Assert.Equal(expected, field.Text);
        Assert.False(field.IsAllSelected);
        Assert.False(selection.Enabled);
    }

    /// <summary>
    /// The bar runs from x = 340 to 740, so 440 is a quarter, 2.5 of 10. The drag then gives 5 at
    /// 540 and 7.5 at 640, which rounds to the even 8, while 900 lies past the end and is held at
    /// 10.
    /// </summary>
    [Fact]
    public void SliderFollowsTapsAndDrags()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var bg = Ui.Image(canvas.Transform, "slider", new Vector2(540, 960), new Vector2(400, 40));
        var slider = bg.GameObject.AddComponent<Slider>();
        var fill = GameObject.CreateUI("fill", bg.Transform).RectTransform;
        fill.Stretch();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        host.Tap(new Vector2(440, 960)); // a quarter along
        Assert.Equal(2f, slider.Value); // 2.5 rounds to even
        // The fill follows the rounded value, 2 of 10, and not the pointer's 0.25.
        Assert.Equal(0.2f, fill.AnchorMax.X, 3);
        host.PointerDown(new Vector2(540, 960));
        host.Step();
        host.PointerMove(new Vector2(640, 960));
        host.Step();
        host.PointerMove(new Vector2(900, 960));
        host.Step();
        host.PointerUp(new Vector2(900, 960));
        host.Step();
        Assert.Equal(10f, slider.Value);
        // Only changes are reported: letting go at 900 leaves the value at 10 and adds no event.
        Assert.Equal(new[] { 2f, 5f, 8f, 10f }, values);
    }

    [Fact]
    public void ButtonIgnoresTapsWhenNotInteractableAndTintsItsState()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var clicks = 0;
        var b = Ui.Button(canvas.Transform, "b", new Vector2(540, 960), new Vector2(200, 100), () => clicks++);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        var image = b.GetComponent<Image>()!;
        // The button itself is not switched off; the group on the canvas above it is enough to
        // block the click and show the disabled tint.
        Assert.Equal(ColorBlock.Default.Disabled, image.StateTint);
        group.Interactable = true;
        // Press and release are sent separately so that the pressed tint can be read between them.
        host.PointerDown(new Vector2(540, 960));
        host.Step();
        Assert.Equal(ColorBlock.Default.Pressed, image.StateTint);
        host.PointerUp(new Vector2(540, 960));
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(Color.White, image.StateTint);
    }
}
