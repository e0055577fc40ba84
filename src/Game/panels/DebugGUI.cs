namespace RavoView;

/// <summary>
/// An on-screen console of the log for development builds: a "Console" button, and a window listing the log lines with
/// filters for plain lines, warnings and errors. The first error opens it. In a release build it removes itself.
/// </summary>
public sealed class DebugGUI : Behaviour
{
    /// <summary>The most lines kept; older ones are dropped first.</summary>
    public const int MaxEntries = 400;

    /// <summary>Drawing order of the console, above every window of the game.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The font size the console starts with.</summary>
    public const int DefaultFontSize = 30;

    /// <summary>Font size of the console's buttons, toggles and lines.</summary>
    public int FontSize = DefaultFontSize;

    /// <summary>The window's place and size.</summary>
    public Rect mWindowRect;

    /// <summary>Scroll position of the line list.</summary>
    public Vector2 mScrollPostionText;

    /// <summary>Plain lines are listed.</summary>
    public bool log = true;

    /// <summary>Warnings are listed.</summary>
    public bool warning = true;

    /// <summary>Errors are listed.</summary>
    public bool error = true;

    private static readonly Color WindowColor = new(0.08f, 0.09f, 0.12f, 0.92f);
    private static readonly Color ButtonColor = new(0.25f, 0.3f, 0.4f);

    // Lines can arrive from any thread (network completions log); the list is guarded and drawn on the main thread.
    private readonly object _gate = new();
    private readonly List<Entry> mLogEntries = new();
    private bool mIsVisible;
    private bool _listening;

    private GameObject? _canvas;
    private GameObject? _consoleButton;
    private GameObject? _window;
    private RectTransform? _list;
    private ScrollRect? _scroll;
    private int _shownVersion = -1;
    private int _version;

    // The console made ahead that waits to be put in place, and whether it is being made.
    private sealed class Ahead
    {
        public DebugGUI? Console;
        public bool Making;
    }

    /// <summary>One log line: its level and its text.</summary>
    public sealed record Entry(LogLevel Level, string Content);

    /// <summary>The lines kept, oldest first.</summary>
    public IReadOnlyList<Entry> Entries
    {
        get
        {
            lock (_gate) return mLogEntries.ToList();
        }
    }

    /// <summary>Whether the window is open.</summary>
    public bool IsVisible
    {
        get
        {
            lock (_gate) return mIsVisible;
        }
    }

    /// <summary>The lines the window lists now: those whose filter is on, oldest first.</summary>
    public IReadOnlyList<Entry> ShownEntries => Entries.Where(Shows).ToList();

    /// <summary>
    /// Where debug tools exist, makes the console ahead, hidden and not yet taking lines, for <see cref="Attach"/> to put
    /// in place, and has the font's faces for its text made off the main thread: built where it first shows, with its
    /// faces made then (no other text of the start is in the regular weight), it took that frame 11-13 ms.
    /// </summary>
    public static void Prepare()
    {
        if (!RavoDebugView.IsAvailable) return;
        var ahead = Game.GameRoot.Scoped<Ahead>();
        if (ahead.Console is { IsAlive: true }) return;
        CanvasSystem.For(Runtime.Current).Metrics.MakeAhead(DefaultFontSize, bold: false);
        ahead.Making = true;
        try
        {
            ahead.Console = Make();
        }
        finally
        {
            ahead.Making = false;
        }
    }

    /// <summary>Puts a console into the game's scene for the whole run (the one made ahead, if any), in debug builds only; null in a release build.</summary>
    public static DebugGUI? Attach()
    {
        if (!RavoDebugView.IsAvailable) return null;
        var ahead = Game.GameRoot.Scoped<Ahead>();
        var made = ahead.Console;
        ahead.Console = null;
        if (made is not { IsAlive: true }) return Make();
        made.Begin();
        return made;
    }

    private static DebugGUI Make()
    {
        var host = new GameObject(nameof(DebugGUI));
        GameObject.KeepOnSceneLoad(host);
        return host.AddComponent<DebugGUI>();
    }

    protected override void Awake()
    {
        if (!RavoDebugView.IsAvailable)
        {
            GameObject.Destroy(this);
            return;
        }
        var screen = Runtime.Current.Screen;
        mWindowRect = new Rect(0, 0, screen.Width, screen.Height);
        Build();
        if (!Game.GameRoot.Scoped<Ahead>().Making) Begin();
    }

    // Shows the console's canvas and takes the log's lines from now on.
    private void Begin()
    {
        if (_canvas?.GetComponent<Canvas>() is { } canvas) canvas.Enabled = true;
        if (_listening) return;
        Log.AddSink(Received);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) Log.RemoveSink(Received);
        _listening = false;
        if (_canvas != null) GameObject.Destroy(_canvas);
    }

    /// <summary>Shows the window.</summary>
    public void Open() => SetVisible(true);

    /// <summary>Hides the window; the lines stay.</summary>
    public void Close() => SetVisible(false);

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            mLogEntries.Clear();
            _version++;
        }
    }

    protected override void Update()
    {
        bool visible;
        int version;
        lock (_gate)
        {
            visible = mIsVisible;
            version = _version;
        }
        _consoleButton?.SetActive(!visible);
        _window?.SetActive(visible);
        if (visible && version != _shownVersion) Refill(version);
    }

    private void SetVisible(bool visible)
    {
        lock (_gate)
        {
            mIsVisible = visible;
            _version++;
        }
    }

    private void Received(LogLevel level, string text)
    {
        lock (_gate)
        {
            mLogEntries.Add(new Entry(level, text));
            if (mLogEntries.Count > MaxEntries) mLogEntries.RemoveRange(0, mLogEntries.Count - MaxEntries);
            if (level >= LogLevel.Error) mIsVisible = true;
            _version++;
        }
    }

    private bool Shows(Entry e) => e.Level switch
    {
        LogLevel.Warning => warning,
        LogLevel.Error => error,
        LogLevel.Debug or LogLevel.Info => log,
        _ => false,
    };

    private static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Warning => Color.Yellow,
        LogLevel.Error => Color.Red,
        _ => Color.White,
    };

    private void SetFilter(Action set)
    {
        set();
        lock (_gate) _version++;
    }

    private void Refill(int version)
    {
        _shownVersion = version;
        if (_list == null) return;
        foreach (var child in _list.Children.ToArray()) GameObject.Destroy(child.GameObject);
        var width = mWindowRect.Width - 40;
        foreach (var e in ShownEntries)
        {
            var rt = GameObject.CreateUI("Entry", _list).RectTransform;
            var text = rt.GameObject.AddComponent<Text>();
            text.RichText = false;
            text.WordWrap = true;
            text.FontSize = FontSize;
            text.Color = ColorOf(e.Level);
            text.Alignment = TextAnchor.UpperLeft;
            text.Value = e.Content;
            rt.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 10), new Vector2(0.5f, 1f));
            rt.SizeDelta = new Vector2(width, Math.Max(FontSize * 1.3f, text.PreferredHeight));
        }
        if (_scroll != null) mScrollPostionText = new Vector2(0, _scroll.VerticalNormalizedPosition);
    }

    private void Build()
    {
        var root = GameObject.CreateUI("DebugGUICanvas");
        _canvas = root;
        GameObject.KeepOnSceneLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        // Drawn from the moment the console is put in place.
        canvas.Enabled = false;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(mWindowRect.Width, mWindowRect.Height);
        scaler.Apply();

        // Top left, over the empty end of the top bar, where it covers nothing the player taps.
        _consoleButton = MakeButton(root.Transform, "Console", new Vector2(0f, 1f), new Vector2(95, -60), new Vector2(160, 64), Open);

        var window = GameObject.CreateUI("Window", root.Transform);
        _window = window;
        var wrt = window.RectTransform;
        wrt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(mWindowRect.Width, mWindowRect.Height));
        window.AddComponent<Image>().Color = WindowColor;
        var title = GameObject.CreateUI("Title", wrt).AddComponent<Text>();
        title.Value = "Console";
        title.FontSize = FontSize;
        title.Bold = true;
        title.Color = Color.White;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(400, 60));

        var row = new Vector2(0f, 1f);
        MakeButton(wrt, "Close", row, new Vector2(110, -110), new Vector2(180, 70), Close);
        MakeButton(wrt, "Clear", row, new Vector2(310, -110), new Vector2(180, 70), Clear);
        MakeToggle(wrt, "Log", new Vector2(520, -110), log, v => SetFilter(() => log = v));
        MakeToggle(wrt, "Warning", new Vector2(740, -110), warning, v => SetFilter(() => warning = v));
        MakeToggle(wrt, "Error", new Vector2(960, -110), error, v => SetFilter(() => error = v));

        var viewport = GameObject.CreateUI("Lines", wrt).RectTransform;
        viewport.Stretch(20, 20, 20, 170);
        viewport.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.35f);
        _list = ViewKit.ScrollList(viewport, mWindowRect.Width - 40, 6, out var scroll);
        _scroll = scroll;
        window.SetActive(false);
    }

    private GameObject MakeButton(Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var rt = GameObject.CreateUI(caption, parent).RectTransform;
        rt.Place(anchor, position, size);
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = ButtonColor;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.OnClick.AddListener(onClick);
        Caption(rt, caption);
        return rt.GameObject;
    }

    private void MakeToggle(RectTransform parent, string caption, Vector2 position, bool isOn, Action<bool> changed)
    {
        var rt = GameObject.CreateUI(caption, parent).RectTransform;
        rt.Place(new Vector2(0f, 1f), position, new Vector2(200, 70));
        var img = rt.GameObject.AddComponent<Image>();
        img.Color = ButtonColor;
        var mark = GameObject.CreateUI("On", rt).AddComponent<Image>();
        mark.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(28, 28));
        mark.Color = new Color(0.45f, 0.9f, 0.35f);
        mark.RaycastTarget = false;
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = img;
        toggle.Graphic = mark;
        toggle.IsOn = isOn;
        toggle.OnValueChanged.AddListener(v => changed(v));
        var label = Caption(rt, caption);
        label.RectTransform.AnchoredPosition = new Vector2(20, 0);
    }

    private Text Caption(RectTransform parent, string caption)
    {
        var label = GameObject.CreateUI("Text", parent).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = caption;
        label.FontSize = FontSize;
        label.Color = Color.White;
        return label;
    }
}
