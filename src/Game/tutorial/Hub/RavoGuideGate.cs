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

    private readonly List<Request> mCommonSlot = new();
    private readonly List<Request> mNextSlot = new();
    private readonly int mCapacity;
    private readonly Func<bool> mCanShow;
    private readonly Action<float, Action> mLater;
    private bool mRunPending;

    /// <param name="capacity">How many requests each slot kind holds before a new one is refused.</param>
    /// <param name="canShow">Whether the screen is free for a step.</param>
    /// <param name="later">Runs an action after real-time seconds.</param>
    public RavoGuideGate(int capacity, Func<bool> canShow, Action<float, Action> later)
    {
        mCapacity = capacity;
        mCanShow = canShow;
        mLater = later;
    }

    /// <summary>The request at the head of the ordinary slot, or null.</summary>
    public Action? NextGuide => mNextSlot.Count > 0 ? mNextSlot[0].Run : null;

    /// <summary>The request at the head of the common slot, or null.</summary>
    public Action? CommonForceGuide => mCommonSlot.Count > 0 ? mCommonSlot[0].Run : null;

    /// <summary>How many requests wait in both slots together.</summary>
    public int ParkedCount => mCommonSlot.Count + mNextSlot.Count;

    /// <summary>Runs a parked request (parking the new one) or the given one when the screen is free, else parks it.</summary>
    public void Show(Request? guide, bool isCommon)
    {
        if (guide != null && !mCanShow())
        {
            Park(guide, isCommon);
            return;
        }
        if (guide != null && ParkedCount == 0)
        {
            Run(guide);
            return;
        }
        if (!mCanShow() || ParkedCount == 0) return;
        // The oldest parked request runs, common before ordinary, and a new one waits behind it.
        var slot = mCommonSlot.Count > 0 ? mCommonSlot : mNextSlot;
        var head = slot[0];
        slot.RemoveAt(0);
        if (guide != null) Park(guide, isCommon);
        Run(head);
        // A request that put nothing on screen (its guide had moved on) must not hold back the ones behind it.
        if (mCanShow()) RunNextFrame();
    }

    /// <summary>Runs the gate once more on the next frame, when anything is parked.</summary>
    public void RunNextFrame()
    {
        if (ParkedCount == 0 || mRunPending || !Runtime.HasCurrent) return;
        mRunPending = true;
        mLater(0f, () =>
        {
            mRunPending = false;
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
        var slot = isCommon && mCommonSlot.Count < mCapacity ? mCommonSlot : mNextSlot;
        if (slot.Count >= mCapacity)
        {
            Log.Warn("tutorial: both guide slots are full, request dropped: " + (request.Name ?? "step"));
            return;
        }
        slot.Add(request);
    }

    private bool IsParked(Request r)
    {
        foreach (var p in mCommonSlot.Concat(mNextSlot))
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
