using System.Numerics;

namespace Engine;

/// <summary>Raw input queued by the host between frames and handed out during a frame.</summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly List<PointerInput> _queuedPointer = new();
    private readonly List<(KeyCode Key, KeyModifiers Modifiers)> _queuedKeys = new();
    private readonly List<char> _queuedChars = new();

    private readonly List<PointerInput> _pointer = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<(KeyCode, KeyModifiers)> _chordsDown = new();
    private readonly List<char> _chars = new();

    /// <summary>Where the pointer is now.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerInput> PointerEvents => _pointer;

    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> TypedChars => _chars;

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);

    /// <summary>True when the key was pressed this frame while exactly these modifier keys were held.</summary>
    public bool GetKeyDown(KeyCode key, KeyModifiers modifiers) => _chordsDown.Contains((key, modifiers));

    /// <summary>
    /// Takes a key press of this frame away, with every chord it was part of, so nothing that reads input later in the
    /// frame sees it; true when the key was pressed.
    /// </summary>
    public bool ConsumeKeyDown(KeyCode key)
    {
        if (!_keysDown.Remove(key)) return false;
        _chordsDown.RemoveWhere(c => c.Item1 == key);
        return true;
    }

    public void QueuePointer(PointerInput input)
    {
        lock (_gate) _queuedPointer.Add(input);
    }

    public void QueueKey(KeyCode key, KeyModifiers modifiers = KeyModifiers.None)
    {
        lock (_gate) _queuedKeys.Add((key, modifiers));
    }

    public void QueueChar(char c)
    {
        lock (_gate) _queuedChars.Add(c);
    }

    /// <summary>Moves what was queued since the last frame into this frame's view.</summary>
    internal void BeginFrame()
    {
        lock (_gate)
        {
            _pointer.AddRange(_queuedPointer);
            foreach (var (key, modifiers) in _queuedKeys)
            {
                _keysDown.Add(key);
                _chordsDown.Add((key, modifiers));
            }
            _chars.AddRange(_queuedChars);
            _queuedPointer.Clear();
            _queuedKeys.Clear();
            _queuedChars.Clear();
        }
        foreach (var p in _pointer)
        {
            PointerPosition = p.Position;
            if (p.Action == PointerAction.Down) PointerHeld = true;
            else if (p.Action == PointerAction.Up) PointerHeld = false;
        }
    }

    internal void EndFrame()
    {
        _pointer.Clear();
        _keysDown.Clear();
        _chordsDown.Clear();
        _chars.Clear();
    }
}
