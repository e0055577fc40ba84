/*
 * Records a host's visible images and texts as flat lists in window pixels, then replays them with
 * plain Raylib calls, as a bare counterpart to the engine's own drawing. Take does the scene walk,
 * measuring and font lookup once, so DrawFrame only loops over the lists. Later changes in the
 * scene do not reach a census already taken. Dispose releases the pinned text buffers, so it must
 * come after the last DrawFrame.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Engine.RaylibBackend;
using Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Bench;

/// <summary>
/// Everything the scene's canvases hold, taken once, and a bare Raylib-cs loop that draws it: each image as one
/// textured rectangle at its place, each text once at its size, in scene order, with no culling, clipping or outlines.
/// </summary>
internal sealed partial class SceneCensus : IDisposable
{
    private readonly List<SpriteItem> _sprites = new();
    private readonly List<TextItem> _texts = new();
    private readonly RColor _clear;

    private SceneCensus(RColor clear) => _clear = clear;

    public int Sprites => _sprites.Count;

    /// <summary>
    /// Counts switches between successive images only: textures A, A, B, A make three. Texts in
    /// between are not counted, though drawing them may switch to a font's texture.
    /// </summary>
    public int TextureChanges { get; private set; }

    public int Texts => _texts.Count;

    public int Glyphs { get; private set; }

    public static SceneCensus Take(DesktopHost host)
    {
        var census = new SceneCensus(new RColor(20, 20, 26, 255));
        var renderer = host.Renderer!;
        var fonts = host.Fonts!;
        var screenHeight = host.Runtime.Screen.Height;
        // World y grows upwards and window y downwards, so the top edge comes from YMax. With a
        // screen height of 1920, YMax 1900, scale 0.5 and no offset, the top lies at pixel 10.
        Rectangle ToPixels(Rect r) => new(renderer.Offset.X + r.XMin * renderer.Scale, renderer.Offset.Y + (screenHeight - r.YMax) * renderer.Scale,
            r.Width * renderer.Scale, r.Height * renderer.Scale);
        uint last = 0;
        foreach (var canvas in CanvasSystem.For(host.Runtime).SortedCanvases())
        {
            foreach (var g in canvas.GameObject.GetComponentsInChildren<Graphic>())
            {
                if (!g.IsActiveAndEnabled || g.Color.A <= 0f) continue;
                var dst = ToPixels(g.RectTransform.WorldRect);
                var color = new RColor(g.Color.R8, g.Color.G8, g.Color.B8, g.Color.A8);
                if (g is Engine.UI.Image image)
                {
                    var sprite = image.Sprite;
                    var texture = sprite?.Texture is { } t ? RaylibTextureLoader.Get(t) : null;
                    // An image without a loaded texture becomes a plain rectangle in its colour,
                    // drawn from Raylib's 1x1 default texture.
                    var tex = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    var src = sprite != null && texture != null
                        ? new Rectangle(sprite.PixelRect.X, sprite.PixelRect.Y, sprite.PixelRect.Width, sprite.PixelRect.Height)
                        : new Rectangle(0, 0, 1, 1);
                    if (tex.Id != last) census.TextureChanges++;
                    last = tex.Id;
                    census._sprites.Add(new SpriteItem(tex, src, dst, color));
                }
                else if (g is Text text)
                {
                    var plain = Tags().Replace(text.Value, "");
                    if (string.IsNullOrWhiteSpace(plain)) continue;
                    // The length of the matrix's second row is the scale along the text's own y
                    // axis, which rotation leaves unchanged. Font size 40 at world scale 1.5 and
                    // renderer scale 0.5 gives 30 pixels.
                    var px = text.FontSize * new Vector2(text.RectTransform.LocalToWorld.M21, text.RectTransform.LocalToWorld.M22).Length() * renderer.Scale;
                    if (px < 1f) continue;
                    foreach (var ch in plain)
                        if (!char.IsWhiteSpace(ch))
                            census.Glyphs++;
                    // DrawTextEx reads up to a zero byte, hence the added terminator. Pinning
                    // keeps the array at one address, so each frame can pass the pointer without
                    // encoding again.
                    var bytes = Encoding.UTF8.GetBytes(plain + "\0");
                    var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
                    census._texts.Add(new TextItem(fonts.Get(px, text.Bold), handle, new Vector2(dst.X, dst.Y), px, color));
                }
            }
        }
        return census;
    }

    /// <summary>One bare frame: clear, then every sprite and text in order (the caller presents it).</summary>
    public unsafe void DrawFrame()
    {
        // The frame is left open here, so the caller must end it.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        foreach (var s in _sprites) Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, Vector2.Zero, 0f, s.Color);
        foreach (var t in _texts) Raylib.DrawTextEx(t.Font, (sbyte*)t.Utf8.AddrOfPinnedObject(), t.Position, t.Size, 0f, t.Color);
    }

    /// <summary>What every frame costs before anything is drawn: the clear and the present.</summary>
    public static void DrawEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
    }

    public void Dispose()
    {
        // Frees only the pins, not the textures or fonts. Clearing the list keeps a second Dispose
        // from freeing a handle twice.
        foreach (var t in _texts) t.Utf8.Free();
        _texts.Clear();
    }

    /// <summary>
    /// Removes everything from a "&lt;" to the next "&gt;", so
    /// "&lt;color=#ff6040&gt;Max&lt;/color&gt;" leaves "Max" and counts three glyphs.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    private readonly record struct SpriteItem(Texture2D Texture, Rectangle Source, Rectangle Dest, RColor Color);

    private readonly record struct TextItem(Font Font, GCHandle Utf8, Vector2 Position, float Size, RColor Color);
}
