using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The picture kept from frame to frame and the search for what changed in it: each frame's quads are compared tile by
/// tile with the last frame's (<see cref="DamageGrid"/>) and only the tiles that changed are filled again, while
/// <see cref="FillSchedule"/> has frames that change most of the window filled whole without a search. The picture is a
/// texture the window's size, or the window's back buffer itself where the host draws in place.
/// </summary>
internal sealed class RaylibKeptPicture : IDisposable
{
    private readonly DamageGrid _damage = new();
    private readonly FillSchedule _fill = new();
    private RenderTexture2D _picture;
    private bool _drawnWhole; // the last frame filled every window pixel
    private bool _held; // the picture holds the last frame whole
    private int _textureGeneration = -1;
    private long _frames;

    /// <summary>Whether frames are drawn into the picture; turned off for good when no picture can be made.</summary>
    public bool Enabled { get; set; }

    /// <summary>The window's back buffer is the picture: it is never swapped, so it holds the last frame.</summary>
    public bool InPlace { get; set; }

    /// <summary>
    /// Draws the gathered frame: into the picture, only the tiles that changed, then onto the window; or, when it changes
    /// most of the window or cannot be kept (<paramref name="paintsWhole"/> false: the frame leaves pixels unpainted),
    /// straight into the window whole.
    /// </summary>
    public void Draw(RaylibBatch batch, bool paintsWhole)
    {
        _frames++;
        // A frame that changes most of the window is drawn straight into it: filling the picture and copying it would
        // cost more than filling the window. While that goes on, the frames are filled whole without a search.
        var kept = Enabled && paintsWhole && Ensure(batch.WindowWidth, batch.WindowHeight);
        var fill = kept ? _fill.Next() : FillKind.Whole;
        if (kept && fill != FillKind.Whole)
        {
            if (_textureGeneration != RaylibTextureLoader.Generation)
            {
                _textureGeneration = RaylibTextureLoader.Generation;
                _damage.Forget();
            }
            // A probe is compared with the last frame searched, older than what the picture holds: it is filled whole.
            if (fill == FillKind.Probe) _held = false;
            FindDamage(batch);
            kept = _fill.Searched(_damage.ChangedShare);
        }
        else
        {
            kept = false;
        }
        if (kept)
        {
            DrawChanged(batch);
        }
        else
        {
            // Drawn straight into the back buffer; when that is the picture, it holds this frame whole.
            _held = InPlace && paintsWhole;
            batch.Stats.FilledShare = 1;
            batch.Draw(null);
        }
        _drawnWhole = !kept;
    }

    /// <summary>The part of the window the last frame filled: all of it, or the box around the tiles filled again.</summary>
    public ScreenBox Changed(int windowWidth, int windowHeight) =>
        _drawnWhole ? new ScreenBox(0, 0, windowWidth, windowHeight) : _damage.DirtyBounds();

    /// <summary>Lets the picture go: the next frame is filled whole into it.</summary>
    public void Forget() => _held = false;

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _picture = default;
        _held = false;
    }

    // A picture the window's size; false (and no picture kept from now on) when none can be made.
    private bool Ensure(int width, int height)
    {
        // The back buffer is always there; a new size makes the damage grid count every tile as changed.
        if (InPlace) return true;
        if (_picture.Id != 0 && _picture.Texture.Width == width && _picture.Texture.Height == height) return true;
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _held = false;
        _picture = Raylib.LoadRenderTexture(width, height);
        if (_picture.Id != 0 && Rlgl.FramebufferComplete(_picture.Id)) return true;
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _picture = default;
        Enabled = false;
        Log.Warn("the renderer could not make its kept picture; every frame is drawn whole");
        return false;
    }

    // Every tile's quads this frame against last frame's.
    private void FindDamage(RaylibBatch batch)
    {
        _damage.Begin(batch.WindowWidth, batch.WindowHeight);
        var items = batch.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.PieceCount == 0) continue;
            var key = Key(batch, item);
            if (item.PieceCount < 0)
            {
                _damage.Add(batch.Region(item), key);
            }
            else
            {
                for (var p = 0; p < item.PieceCount; p++) _damage.Add(batch.Piece(item.PieceStart + p), key);
            }
        }
        _damage.Finish(_held);
    }

    // Fills the dirty tiles of the picture and puts it on the window (drawn in place, the window's back buffer is the picture).
    private void DrawChanged(RaylibBatch batch)
    {
        // What cannot be cut to the dirty tiles (glyphs, turned quads, effects) is drawn whole: the tiles it touches are made dirty too.
        var items = batch.Items;
        var grown = true;
        while (grown)
        {
            grown = false;
            for (var i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                if (item.PieceCount == 0 || item.Cuttable()) continue;
                var region = batch.Region(item);
                if (_damage.Touches(region) && !_damage.Covers(region)) grown |= _damage.Mark(region);
            }
        }
        batch.Stats.FilledShare = _damage.Columns * _damage.Rows == 0 ? 1 : _damage.DirtyTiles / (double)(_damage.Columns * _damage.Rows);
        if (!InPlace) Raylib.BeginTextureMode(_picture);
        batch.Draw(_damage);
        if (!InPlace) Raylib.EndTextureMode();
        _held = true;
        if (InPlace) return;
        // The scissor is off after drawing; a blit would obey it.
        RaylibPresent.Blit(_picture, batch.WindowWidth, batch.WindowHeight);
    }

    // Everything that decides an item's pixels: where it lies, what it samples, its colour, its clip and pass, and an
    // effect's parameters; an effect whose look moves with time is new every frame while it moves.
    private ulong Key(RaylibBatch batch, in RaylibBatchItem item)
    {
        var k = DamageGrid.Fold(0UL, item.TL);
        k = DamageGrid.Fold(k, item.BL);
        k = DamageGrid.Fold(k, item.BR);
        k = DamageGrid.Fold(k, item.TR);
        k = DamageGrid.Fold(k, (ulong)item.Color.R | (ulong)item.Color.G << 8 | (ulong)item.Color.B << 16 | (ulong)item.Color.A << 24);
        if (item.Place is { } place)
        {
            k = DamageGrid.Fold(k, place.TextureId);
            k = DamageGrid.Fold(k, place.Map(item.UvTL));
            k = DamageGrid.Fold(k, place.Map(item.UvBL));
            k = DamageGrid.Fold(k, place.Map(item.UvBR));
            k = DamageGrid.Fold(k, place.Map(item.UvTR));
        }
        else if (item.FontTexture != 0)
        {
            k = DamageGrid.Fold(k, (ulong)item.FontTexture << 32);
            k = DamageGrid.Fold(k, item.UvTL);
            k = DamageGrid.Fold(k, item.UvBR); // a glyph's coordinates run along its edges
            k = DamageGrid.Fold(k, item.OutlineRadius);
        }
        if (item.Material is { } material)
        {
            k = DamageGrid.Fold(k, (ulong)material.Serial);
            k = DamageGrid.Fold(k, (ulong)(uint)material.Version);
            k = DamageGrid.Fold(k, material.IsStillAt(batch.EffectTime) ? ulong.MaxValue : (ulong)_frames);
        }
        if (item.Scissor || item.Clip != 0)
        {
            var clip = batch.Clip(item.Clip);
            k = DamageGrid.Fold(k, clip.X0);
            k = DamageGrid.Fold(k, clip.Y0);
            k = DamageGrid.Fold(k, clip.X1);
            k = DamageGrid.Fold(k, clip.Y1);
        }
        return k;
    }
}
