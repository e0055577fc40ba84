using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Loads engine textures on first use and keeps what was loaded on the texture object. The renderer draws from shared
/// pages (<see cref="Place"/>), so a frame of many sprites is a few draw calls; <see cref="Get"/> gives a texture of
/// the file's own, as the window library loads it. A texture first drawn where nothing of it shows (a market built
/// behind the loading screen) is read and decoded on a worker thread (<see cref="Loaded"/>) and put on its page a few
/// at a time between frames (<see cref="UploadDecoded"/>), a big one in bands of rows over several frames, so the frame
/// that first draws a screen full of new pictures does not stand still while they are decoded or copied.
/// </summary>
public static class RaylibTextureLoader
{
    // What a frame may spend putting decoded pictures on their pages, and what its work may come to with them: a frame
    // busy already (a screen placed, its views started) leaves them to the lighter frames after it, though never for
    // more than a few frames.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan FrameWork = TimeSpan.FromMilliseconds(5);
    private const int MostFramesPassed = 8;
    private static int _framesPassed;

    // What the last texture of its own took to make empty, and the last band of rows to copy onto the card, per pixel;
    // before the first, what a software renderer takes (4.5 and 4 ns a pixel).
    private static double _makeTicksPerPixel = Stopwatch.Frequency * 4.5e-9;
    private static double _copyTicksPerPixel = Stopwatch.Frequency * 4e-9;

    private static readonly List<RaylibTexturePage> Pages = new();
    private static readonly ConcurrentDictionary<Engine.Rendering.Texture, DecodeJob> Decoding = new();

    // Pictures asked for ahead are decoded by one worker at a time in the order asked: they go onto their pages in that
    // order anyway, and a screen's worth decoded side by side had a dozen workers take the processor from the window's
    // thread just as it placed that screen, on a busy machine for several frames.
    private static readonly InOrderWorker Decoder = new();

    // Pictures decoding on the worker, in the order they were first asked for (the window's thread only). They go onto
    // their pages in that order, not in the order they happen to be decoded: the shelves then fill the same way at
    // every start, and so does the memory the pages take.
    private static readonly Queue<Engine.Rendering.Texture> Asked = new();

    /// <summary>Counts the textures loaded so far: a picture kept from an earlier frame may not hold what they now show.</summary>
    internal static int Generation { get; private set; }

    /// <summary>The file loaded as a texture of its own, or null when it cannot be loaded (logged once).</summary>
    public static Texture2D? Get(Engine.Rendering.Texture t)
    {
        var place = Place(t);
        if (place == null) return null;
        if (place.Standalone is { } own) return own;
        var tex = Raylib.LoadTexture(t.Path);
        if (tex.Id == 0) return null;
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        place.Standalone = tex;
        Generation++;
        return tex;
    }

    /// <summary>Where the renderer samples the texture, loading it now when needed; null when its file cannot be loaded (logged once).</summary>
    public static RaylibTexturePlace? Place(Engine.Rendering.Texture t)
    {
        if (t.BackendHandle is RaylibTexturePlace known) return known;
        if (t.LoadFailed) return null;
        if (Decoding.TryGetValue(t, out var job))
        {
            // Still waiting for the worker: decoded here, now, and the worker passes it by.
            if (job.Take())
            {
                Decoding.TryRemove(t, out _);
                return Upload(t, Decode(t));
            }
            // Decoding on the worker already: wait for it rather than decode twice.
            if (Finishes(job) && Decoding.TryRemove(t, out _)) return Upload(t, job.Result!);
        }
        return Upload(t, Decode(t));
    }

    // The worker's decoding of a picture the frame draws now, waited for (its own method, as in AskAhead).
    private static bool Finishes(DecodeJob job)
    {
#pragma warning disable RS0030 // the frame draws this picture now and the worker already decodes it: its rest is shorter than a second decode
        return SpinWait.SpinUntil(() => job.Result != null, TimeSpan.FromSeconds(10));
#pragma warning restore RS0030
    }

    /// <summary>
    /// The place of a texture already loaded. One not yet loaded starts decoding on a worker thread and is null until
    /// <see cref="UploadDecoded"/> has put it on its page (or <see cref="Place"/> is asked for it).
    /// </summary>
    public static RaylibTexturePlace? Loaded(Engine.Rendering.Texture t)
    {
        if (t.BackendHandle is RaylibTexturePlace known) return known;
        if (t.LoadFailed) return null;
        if (!Decoding.ContainsKey(t)) AskAhead(t); // not asked for already
        return null;
    }

    // Apart from the look-ups above, which run for every quad of every frame: what a lambda captures is allocated as
    // its method starts, whichever way the method then goes.
    private static void AskAhead(Engine.Rendering.Texture t)
    {
        var job = new DecodeJob();
        Decoding[t] = job;
        Asked.Enqueue(t);
        Decoder.Post(() =>
        {
            if (job.Take()) job.Result = Decode(t);
        });
    }

    // A picture asked for ahead: decoded by the worker, or by the window's thread where it draws the picture first.
    private sealed class DecodeJob
    {
        private int _taken;
        private volatile Decoded? _result;

        /// <summary>The decoded picture; null while it is still to decode or decoding.</summary>
        public Decoded? Result
        {
            get => _result;
            set => _result = value;
        }

        /// <summary>True for the one thread that is to decode it.</summary>
        public bool Take() => Interlocked.Exchange(ref _taken, 1) == 0;
    }

    /// <summary>
    /// Puts pictures decoded on workers on their pages in the order they were asked for, for a few milliseconds at most,
    /// and only in what is left of a light frame (<paramref name="spent"/>: what the frame's work took so far); on the
    /// window's thread, between frames. One still decoding holds back those asked for after it.
    /// </summary>
    public static void UploadDecoded(TimeSpan spent)
    {
        if (Asked.Count == 0) return;
        var left = FrameWork - spent;
        var budget = left < UploadBudget ? left : UploadBudget;
        var overdue = ++_framesPassed >= MostFramesPassed;
        if (budget <= TimeSpan.Zero && !overdue) return;
        var clock = Stopwatch.StartNew();
        var first = true;
        while ((first || clock.Elapsed < budget) && Asked.TryPeek(out var t))
        {
            // Taken meanwhile by Place (drawn where it shows), or still decoding.
            if (!Decoding.TryGetValue(t, out var job))
            {
                Asked.Dequeue();
                continue;
            }
            var decoded = job.Result;
            if (decoded == null)
            {
                _framesPassed = 0;
                return;
            }
            if (t.BackendHandle != null || decoded.Coverage == null)
            {
                Asked.Dequeue();
                if (t.BackendHandle == null) Upload(t, decoded); // a failed decode: logged and marked as such
                else decoded.Dispose();
                Decoding.TryRemove(t, out _);
                continue;
            }
            var taken = clock.Elapsed;
            if (!decoded.Started)
            {
                if (!GoesOn(MakeCost(decoded), taken, left, budget, first, overdue)) return;
                Start(decoded, t);
            }
            var rows = RowsFitting((overdue ? UploadBudget : budget) - clock.Elapsed, decoded.RowWidth, decoded.RowsLeft, _copyTicksPerPixel);
            if (rows > 0) Fill(decoded, rows);
            first = false;
            _framesPassed = 0;
            if (decoded.RowsLeft > 0) return;
            Asked.Dequeue();
            if (Decoding.TryRemove(t, out _)) Upload(t, decoded);
        }
    }

    /// <summary>
    /// Whether the next decoded picture goes on the card in this frame, expected to cost <paramref name="cost"/>: the
    /// first of a frame when the frame's work with it stays within what a light frame's may come to (<paramref
    /// name="left"/>) or the frame has waited for a lighter one long enough (<paramref name="overdue"/>), a later one
    /// when what the frame's uploads took (<paramref name="taken"/>) with it stays within the budget. A picture of its
    /// own costs a software renderer its whole memory anew (3-4 ms for one as wide as the screen), so one that would not
    /// fit waits for a lighter frame, and those asked for after it with it.
    /// </summary>
    internal static bool GoesOn(TimeSpan cost, TimeSpan taken, TimeSpan left, TimeSpan budget, bool first, bool overdue) =>
        first ? overdue || cost <= left : taken + cost <= budget;

    /// <summary>
    /// How many rows of <paramref name="width"/> pixels a band copied onto the card in <paramref name="room"/> may have
    /// at <paramref name="ticksPerPixel"/> (stopwatch ticks), of the <paramref name="left"/> still to copy: at least one,
    /// so a picture always moves on, and at most what is left.
    /// </summary>
    internal static int RowsFitting(TimeSpan room, int width, int left, double ticksPerPixel)
    {
        var ticks = room.TotalSeconds * Stopwatch.Frequency;
        var rows = width <= 0 || ticks <= 0 ? 1 : ticks / (ticksPerPixel * width);
        return (int)Math.Clamp(Math.Floor(rows), Math.Min(1, left), left);
    }

    // What making a picture's texture of its own is expected to cost, at the rate the last one took (a software renderer
    // clears its whole memory); one for a page goes into memory the page holds already.
    private static TimeSpan MakeCost(Decoded decoded) => !decoded.Own ? TimeSpan.Zero
        : TimeSpan.FromTicks((long)((double)decoded.Image.Width * decoded.Image.Height * _makeTicksPerPixel * TimeSpan.TicksPerSecond / Stopwatch.Frequency));

    /// <summary>
    /// Makes the first shared page now, when none is made yet. An empty page is a texture as large as a page, which a
    /// software renderer allocates and clears in tens of milliseconds on a busy machine: made while the window is still
    /// hidden, that is the start-up's time, not a frame's (the market's first small pictures would otherwise make it
    /// between two frames the loading bar shows).
    /// </summary>
    public static void MakeFirstPage()
    {
        if (Pages.Count > 0) return;
        if (RaylibTexturePage.Create() is { } page) Pages.Add(page);
    }

    /// <summary>Whether a GPU texture is one of the shared pages.</summary>
    internal static bool IsPage(uint textureId)
    {
        if (textureId == 0) return false;
        foreach (var p in Pages)
            if (p.Texture.Id == textureId)
                return true;
        return false;
    }

    /// <summary>Frees the shared pages and what is still decoded; call before the window closes.</summary>
    public static void UnloadAll()
    {
        foreach (var p in Pages) p.Unload();
        Pages.Clear();
        while (Asked.TryDequeue(out var t))
            if (Decoding.TryRemove(t, out var job))
            {
                job.Take(); // the worker passes what it has not reached
                job.Result?.Dispose();
            }
        Generation++;
    }

    // Reading and decoding the file: any thread. A failure is logged once; the result then says so.
    private static unsafe Decoded Decode(Engine.Rendering.Texture t)
    {
        if (!File.Exists(t.Path))
        {
            Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture file missing: " + t.Path);
            return Decoded.Failed;
        }
        var image = Raylib.LoadImage(t.Path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            if (image.Data != null) Raylib.UnloadImage(image);
            Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture could not be loaded: " + t.Path);
            return Decoded.Failed;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        var coverage = TextureCoverage.FromRgba(pixels, image.Width, image.Height);
        if (!RaylibTexturePage.Shares(image.Width, image.Height)) return new Decoded(image, null, coverage);
        var framed = RaylibTexturePage.Frame(pixels, image.Width, image.Height);
        var size = (image.Width, image.Height);
        Raylib.UnloadImage(image);
        return new Decoded(new Image { Width = size.Width, Height = size.Height }, framed, coverage);
    }

    // On the window's thread: the decoded picture onto a page (or a texture of its own), what of it is not copied yet
    // copied now, then freed.
    private static RaylibTexturePlace? Upload(Engine.Rendering.Texture t, Decoded decoded)
    {
        try
        {
            if (decoded.Coverage != null && !decoded.Started) Start(decoded, t);
            if (decoded.RowsLeft > 0) Fill(decoded, decoded.RowsLeft);
            var place = decoded.TakePlace();
            if (place == null)
            {
                t.LoadFailed = true;
                if (decoded.Coverage != null) Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture could not be loaded: " + t.Path);
                return null;
            }
            t.BackendHandle = place;
            Generation++;
            return place;
        }
        finally
        {
            decoded.Dispose();
        }
    }

    // Where the decoded picture goes: a room on a page (a fresh page when the others are full), else a texture of its own,
    // made empty; its rows are copied in by Fill. Rooms are taken in the order pictures start, so the pages fill the same
    // way whether a picture is copied at once or in bands.
    private static unsafe void Start(Decoded decoded, Engine.Rendering.Texture t)
    {
        decoded.Started = true;
        if (decoded.Framed != null && Reserve(decoded)) return;
        if (decoded.Image.Data == null)
        {
            // A picture that would have gone onto a full page is read again for a texture of its own, at once.
            if (Own(t) is { Id: not 0 } whole) decoded.Give(whole);
            return;
        }
        var began = Stopwatch.GetTimestamp();
        var id = Rlgl.LoadTexture(null, decoded.Image.Width, decoded.Image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return;
        var tex = new Texture2D { Id = id, Width = decoded.Image.Width, Height = decoded.Image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        _makeTicksPerPixel = (double)(Stopwatch.GetTimestamp() - began) / ((long)tex.Width * tex.Height);
        decoded.MadeOwn(tex);
    }

    private static bool Reserve(Decoded decoded)
    {
        foreach (var page in Pages)
            if (decoded.Reserve(page))
                return true;
        var fresh = RaylibTexturePage.Create();
        if (fresh == null) return false;
        Pages.Add(fresh);
        return decoded.Reserve(fresh);
    }

    // The next band of rows onto the card.
    private static void Fill(Decoded decoded, int rows)
    {
        var began = Stopwatch.GetTimestamp();
        var pixels = (long)rows * decoded.RowWidth;
        if (!decoded.Fill(rows)) return;
        if (pixels >= MeasuredPixels) _copyTicksPerPixel = (double)(Stopwatch.GetTimestamp() - began) / pixels;
    }

    // A band smaller than this is timed too coarsely to tell the rate.
    private const long MeasuredPixels = 16 * 1024;

    private static unsafe Texture2D Own(Engine.Rendering.Texture t)
    {
        var image = Raylib.LoadImage(t.Path);
        if (image.Data == null) return default;
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (tex.Id != 0) Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    /// <summary>
    /// A decoded picture: the window library's image (too big for a page) or the framed pixels a page takes, and its
    /// coverage; once started, where its rows go (a room on a page or a texture of its own) and how many are copied.
    /// </summary>
    private sealed unsafe class Decoded(Image image, uint* framed, TextureCoverage? coverage) : IDisposable
    {
        private Texture2D _target;
        private RaylibTexturePage? _page;
        private int _x, _y, _rowsDone, _rows;
        private Vector2 _uvOffset, _uvScale = Vector2.One;
        private bool _given;

        public static Decoded Failed => new(default, null, null);

        public Image Image { get; private set; } = image;

        public uint* Framed { get; private set; } = framed;

        public TextureCoverage? Coverage { get; } = coverage;

        /// <summary>Too big for a page: it gets a texture of its own.</summary>
        public bool Own => Framed == null && Coverage != null;

        /// <summary>Whether its room or texture is taken.</summary>
        public bool Started { get; set; }

        /// <summary>The pixels of one of its rows as copied: with the frame's border on a page.</summary>
        public int RowWidth => _page != null ? Image.Width + 2 * RaylibTexturePage.Border : Image.Width;

        public int RowsLeft => _target.Id == 0 ? 0 : _rows - _rowsDone;

        public bool Reserve(RaylibTexturePage page)
        {
            if (!page.TryReserve(Image.Width, Image.Height, out _x, out _y, out _uvOffset, out _uvScale)) return false;
            _page = page;
            _target = page.Texture;
            _rows = Image.Height + 2 * RaylibTexturePage.Border;
            return true;
        }

        /// <summary>Its texture of its own, made empty, its rows still to copy.</summary>
        public void MadeOwn(Texture2D texture)
        {
            _target = texture;
            _rows = texture.Height;
        }

        /// <summary>Its texture of its own, loaded whole.</summary>
        public void Give(Texture2D texture)
        {
            _target = texture;
            _rows = _rowsDone = texture.Height;
        }

        public bool Fill(int rows)
        {
            if (rows <= 0 || RowsLeft <= 0) return false;
            rows = Math.Min(rows, RowsLeft);
            var from = (_page != null ? Framed : (uint*)Image.Data) + (long)_rowsDone * RowWidth;
            RaylibTexturePage.Fill(_target, _x, _y + _rowsDone, RowWidth, rows, from);
            _rowsDone += rows;
            return true;
        }

        /// <summary>Where the renderer samples it, once all its rows are copied; null when it could not be put anywhere.</summary>
        public RaylibTexturePlace? TakePlace()
        {
            if (_target.Id == 0 || _rowsDone < _rows || Coverage == null) return null;
            _given = true;
            return _page != null ? new RaylibTexturePlace(_target.Id, _uvOffset, _uvScale, Coverage, _page)
                : new RaylibTexturePlace(_target.Id, Vector2.Zero, Vector2.One, Coverage, null) { Standalone = _target };
        }

        public void Dispose()
        {
            if (Image.Data != null) Raylib.UnloadImage(Image);
            if (Framed != null) RaylibTexturePage.FreeFramed(Framed);
            // A texture of its own never handed out (the window closing while its rows were copied) goes with it.
            if (!_given && _page == null && _target.Id != 0) Raylib.UnloadTexture(_target);
            Image = default;
            Framed = null;
            _target = default;
        }
    }
}
