using Engine;

namespace RavoController;

/// <summary>
/// The tutorial's gate: a request to put a forced step on screen runs when the screen is free, or waits in one of two
/// parking slots (common requests first) until the next view closes or the next step ends.
/// </summary>
internal sealed class RavoGuideGate
{
    /// <summary>A parked request: a name to coalesce repeats by, and the action that raises the event when it runs.</summary>
    public sealed record Request(string? Name, Action Run);

    private readonly List<Request> _commonSlot = new();
    private readonly List<Request> _nextSlot = new();
    private readonly int _capacity;
    private readonly Func<bool> _canShow;
    private readonly Action<float, Action> _later;
    private bool _runPending;

    /// <param name="capacity">How many requests each slot kind holds before a new one is refused.</param>
    /// <param name="canShow">Whether the screen is free for a step.</param>
    /// <param name="later">Runs an action after real-time seconds.</param>
    public RavoGuideGate(int capacity, Func<bool> canShow, Action<float, Action> later)
    {
        _capacity = capacity;
        _canShow = canShow;
        _later = later;
    }

    /// <summary>The request at the head of the ordinary slot, or null.</summary>
    public Action? NextGuide => _nextSlot.Count > 0 ? _nextSlot[0].Run : null;

    /// <summary>The request at the head of the common slot, or null.</summary>
    public Action? CommonForceGuide => _commonSlot.Count > 0 ? _commonSlot[0].Run : null;

    /// <summary>How many requests wait in both slots together.</summary>
    public int ParkedCount => _commonSlot.Count + _nextSlot.Count;

    /// <summary>Runs a parked request (parking the new one) or the given one when the screen is free, else parks it.</summary>
    public void Show(Request? guide, bool isCommon)
    {
        if (guide != null && !_canShow())
        {
            Park(guide, isCommon);
            return;
        }
        if (guide != null && ParkedCount == 0)
        {
            Run(guide);
            return;
        }
        if (!_canShow() || ParkedCount == 0) return;
        // The oldest parked request runs, common before ordinary, and a new one waits behind it.
        var slot = _commonSlot.Count > 0 ? _commonSlot : _nextSlot;
        var head = slot[0];
        slot.RemoveAt(0);
        if (guide != null) Park(guide, isCommon);
        Run(head);
        // A request that put nothing on screen (its guide had moved on) must not hold back the ones behind it.
        if (_canShow()) RunNextFrame();
    }

    /// <summary>Runs the gate once more on the next frame, when anything is parked.</summary>
    public void RunNextFrame()
    {
        if (ParkedCount == 0 || _runPending || !Runtime.HasCurrent) return;
        _runPending = true;
        _later(0f, () =>
        {
            _runPending = false;
            Show(null, false);
        });
    }

    private void Park(Request request, bool isCommon)
    {
        if (IsParked(request))
        {
            Log.Debug("tutorial: request already waiting: " + (request.Name ?? "step"));
            return;
        }
        var slot = isCommon && _commonSlot.Count < _capacity ? _commonSlot : _nextSlot;
        if (slot.Count >= _capacity)
        {
            Log.Warn("tutorial: both guide slots are full, request dropped: " + (request.Name ?? "step"));
            return;
        }
        slot.Add(request);
    }

    private bool IsParked(Request r)
    {
        foreach (var p in _commonSlot.Concat(_nextSlot))
            if (r.Name != null ? p.Name == r.Name : p.Run.Equals(r.Run)) return true;
        return false;
    }

    private static void Run(Request r)
    {
        try
        {
            r.Run();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tutorial request " + (r.Name ?? "step"));
        }
    }
}
