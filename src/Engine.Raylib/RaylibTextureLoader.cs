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
/// at a time between frames (<see cref="UploadDecoded"/>), so the frame that first draws a screen full of new
/// pictures does not stand still while they are decoded.
/// </summary>
public static class RaylibTextureLoader
{
    // What a frame may spend putting decoded pictures on their pages, and what its work may come to with them: a frame
    // busy already (a screen placed, its views started) leaves them to the lighter frames after it, though never for
    // more than a few frames.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan FrameWork = TimeSpan.FromMilliseconds(5);
    private const int MostFramesPassed = 8;
    private static int _framesPassed;

    // What the last picture of its own took to put on the card, per pixel; before the first, what a software renderer
    // takes (6 ns a pixel).
    private static double _ownTicksPerPixel = Stopwatch.Frequency * 6e-9;

    private static readonly List<RaylibTexturePage> Pages = new();
    private static readonly ConcurrentDictionary<Engine.Rendering.Texture, Decoded?> Decoding = new();

    // Pictures decoding on workers, in the order they were first asked for (the window's thread only). They go onto
    // their pages in that order, not in the order the workers happen to finish: the shelves then fill the same way at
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
        // Decoding on a worker already: wait for it rather than decode twice.
        if (Decoding.TryGetValue(t, out _))
        {
#pragma warning disable RS0030 // the frame draws this picture now and a worker already decodes it: its rest is shorter than a second decode
            var wait = SpinWait.SpinUntil(() => Decoding.TryGetValue(t, out var d) && d != null, TimeSpan.FromSeconds(10));
#pragma warning restore RS0030
            if (wait && Decoding.TryRemove(t, out var done) && done != null) return Upload(t, done);
        }
        return Upload(t, Decode(t));
    }

    /// <summary>
    /// The place of a texture already loaded. One not yet loaded starts decoding on a worker thread and is null until
    /// <see cref="UploadDecoded"/> has put it on its page (or <see cref="Place"/> is asked for it).
    /// </summary>
    public static RaylibTexturePlace? Loaded(Engine.Rendering.Texture t)
    {
        if (t.BackendHandle is RaylibTexturePlace known) return known;
        if (t.LoadFailed) return null;
        if (Decoding.TryAdd(t, null))
        {
            Asked.Enqueue(t);
            ThreadPool.QueueUserWorkItem(static texture => Decoding[texture] = Decode(texture), t, preferLocal: false);
        }
        return null;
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
            if (!Decoding.TryGetValue(t, out var decoded))
            {
                Asked.Dequeue();
                continue;
            }
            if (decoded == null)
            {
                _framesPassed = 0;
                return;
            }
            if (!GoesOn(OwnCost(decoded), clock.Elapsed, left, budget, first, overdue)) return;
            Asked.Dequeue();
            if (Decoding.TryRemove(t, out decoded) && decoded != null && t.BackendHandle == null)
            {
                var began = Stopwatch.GetTimestamp();
                var own = decoded.Own;
                var pixels = (long)decoded.Image.Width * decoded.Image.Height;
                Upload(t, decoded);
                if (own && pixels > 0) _ownTicksPerPixel = (double)(Stopwatch.GetTimestamp() - began) / pixels;
                first = false;
                _framesPassed = 0;
            }
            else
            {
                decoded?.Dispose();
            }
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

    // What putting a decoded picture on the card is expected to cost: a picture of its own at the rate the last one took;
    // one for a page is copied into memory the page holds already, which is cheap.
    private static TimeSpan OwnCost(Decoded decoded) =>
        !decoded.Own ? TimeSpan.Zero : OwnCostOf((long)decoded.Image.Width * decoded.Image.Height);

    private static TimeSpan OwnCostOf(long pixels) => TimeSpan.FromTicks((long)(pixels * _ownTicksPerPixel * TimeSpan.TicksPerSecond / Stopwatch.Frequency));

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
            if (Decoding.TryRemove(t, out var d))
                d?.Dispose();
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

    // On the window's thread: the decoded picture onto a page (or a texture of its own), then freed.
    private static unsafe RaylibTexturePlace? Upload(Engine.Rendering.Texture t, Decoded decoded)
    {
        try
        {
            var place = decoded.Coverage == null ? null
                : decoded.Framed != null ? Share(decoded.Framed, decoded.Image.Width, decoded.Image.Height, decoded.Coverage) ?? Own(decoded, t)
                : Own(decoded, t);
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

    private static unsafe RaylibTexturePlace? Share(uint* framed, int width, int height, TextureCoverage coverage)
    {
        foreach (var page in Pages)
            if (page.TryAdd(framed, width, height, out var offset, out var scale))
                return new RaylibTexturePlace(page.Texture.Id, offset, scale, coverage, page);
        var fresh = RaylibTexturePage.Create();
        if (fresh == null) return null;
        Pages.Add(fresh);
        return fresh.TryAdd(framed, width, height, out var o, out var s) ? new RaylibTexturePlace(fresh.Texture.Id, o, s, coverage, fresh) : null;
    }

    private static unsafe RaylibTexturePlace? Own(Decoded decoded, Engine.Rendering.Texture t)
    {
        // A picture that would have gone onto a full page is read again for a texture of its own.
        var image = decoded.Image.Data != null ? decoded.Image : Raylib.LoadImage(t.Path);
        try
        {
            if (image.Data == null) return null;
            var tex = Raylib.LoadTextureFromImage(image);
            if (tex.Id == 0) return null;
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return new RaylibTexturePlace(tex.Id, Vector2.Zero, Vector2.One, decoded.Coverage!, null) { Standalone = tex };
        }
        finally
        {
            if (image.Data != null && decoded.Image.Data == null) Raylib.UnloadImage(image);
        }
    }

    // A decoded picture: the window library's image (too big for a page) or the framed pixels a page takes, and its coverage.
    private sealed unsafe class Decoded(Image image, uint* framed, TextureCoverage? coverage) : IDisposable
    {
        public static Decoded Failed => new(default, null, null);

        public Image Image { get; private set; } = image;

        public uint* Framed { get; private set; } = framed;

        public TextureCoverage? Coverage { get; } = coverage;

        /// <summary>Too big for a page: it gets a texture of its own.</summary>
        public bool Own => Framed == null && Coverage != null;

        public void Dispose()
        {
            if (Image.Data != null) Raylib.UnloadImage(Image);
            if (Framed != null) RaylibTexturePage.FreeFramed(Framed);
            Image = default;
            Framed = null;
        }
    }
}
