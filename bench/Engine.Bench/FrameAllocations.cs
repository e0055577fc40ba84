using System.Globalization;

namespace Engine.Bench;

/// <summary>
/// What a run of frames allocates, frame by frame. A frame in steady state should allocate nothing; the game's
/// autosave writes the save file once a minute and allocates while it encodes it, so the frames that saved (the save
/// folder changed during them) are counted apart.
/// </summary>
internal sealed class FrameAllocations
{
    private long _steady, _saving;
    private int _steadyFrames, _savingFrames, _allocatingFrames;
    private long _largest;

    /// <summary>Bytes per frame over the frames that did not save.</summary>
    public long SteadyPerFrame => _steadyFrames == 0 ? 0 : _steady / _steadyFrames;

    /// <summary>Counts the frames; <paramref name="before"/> runs ahead of each, outside what is counted (a benchmark's own doing).</summary>
    public static FrameAllocations Measure(Action frame, int frames, string? saveFolder, Action? before = null)
    {
        var a = new FrameAllocations();
        GC.Collect();
        var stamp = Stamp(saveFolder);
        for (var i = 0; i < frames; i++)
        {
            before?.Invoke();
            var start = GC.GetAllocatedBytesForCurrentThread();
            frame();
            var used = GC.GetAllocatedBytesForCurrentThread() - start;
            var now = Stamp(saveFolder); // outside the measured stretch: looking allocates
            if (now != stamp)
            {
                stamp = now;
                a._saving += used;
                a._savingFrames++;
                continue;
            }
            a._steady += used;
            a._steadyFrames++;
            if (used > 0) a._allocatingFrames++;
            a._largest = Math.Max(a._largest, used);
        }
        return a;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{SteadyPerFrame} bytes allocated per frame ({_allocatingFrames} of {_steadyFrames} frames allocated, at most {_largest} bytes)") +
        (_savingFrames == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"; {_savingFrames} autosave frame(s), {_saving / _savingFrames / 1024} KB each"));

    private static DateTime Stamp(string? folder)
    {
        if (folder == null || !Directory.Exists(folder)) return default;
        var latest = DateTime.MinValue;
        foreach (var f in Directory.EnumerateFiles(folder))
        {
            var t = File.GetLastWriteTimeUtc(f);
            if (t > latest) latest = t;
        }
        return latest;
    }
}
