namespace Engine.Rendering;

/// <summary>How a frame drawn into a back buffer that is never swapped reaches the window.</summary>
public enum PresentKind
{
    /// <summary>Swap the buffers; the back buffer holds nothing known afterwards, so the next frame is drawn whole.</summary>
    Swap,

    /// <summary>Copy the whole back buffer into the window.</summary>
    CopyWhole,

    /// <summary>Copy only what the frame changed.</summary>
    CopyChanged,
}

/// <summary>
/// Decides, frame by frame, how a window whose picture stays in its back buffer is shown. A driver fits the back
/// buffer to a new window size only when the buffers are swapped, so after a size change frames are swapped until
/// the size has held for <see cref="SteadyBeforeCopy"/> frames. Then only what changed is copied, and the whole
/// window where the window system lost part of it: at once where it says so, or every
/// <see cref="ShowWholeEvery"/> frames where it cannot.
/// </summary>
public sealed class PresentSchedule
{
    public const int SteadyBeforeCopy = 10;
    public const int ShowWholeEvery = 15;

    private (int Width, int Height) _size;
    private int _steady;
    private long _copies;

    /// <summary>What this frame does, for a window of this size; <paramref name="exposed"/> is null where the window system does not say what it lost.</summary>
    public PresentKind Next(int width, int height, bool? exposed)
    {
        if ((width, height) != _size)
        {
            _size = (width, height);
            _steady = 0;
        }
        if (_steady < SteadyBeforeCopy)
        {
            _steady++;
            return PresentKind.Swap;
        }
        var whole = exposed ?? _copies % ShowWholeEvery == 0;
        _copies++;
        return whole ? PresentKind.CopyWhole : PresentKind.CopyChanged;
    }

    /// <summary>The window system refused a copy (the window changed size under it): swap again until the size holds.</summary>
    public void CopyRefused() => _steady = 0;
}
