namespace Engine.RaylibBackend;

/// <summary>What the renderer submitted in one frame, counted as it goes; read by the desktop benchmark.</summary>
public struct RaylibFrameStats
{
    /// <summary>Sprite quads handed to the batch.</summary>
    public int Quads;

    /// <summary>Times the batch's texture changed from one quad to the next (each one a draw call).</summary>
    public int TextureChanges;

    /// <summary>Draw calls the batch was split into, roughly: texture, scissor, shader and effect changes.</summary>
    public int Batches;

    /// <summary>Text runs drawn, and how many of them lay wholly outside the window.</summary>
    public int TextRuns, TextRunsOffScreen;

    /// <summary>Glyph quads handed to the batch, outline passes included.</summary>
    public int GlyphQuads;

    /// <summary>Window pixels covered by sprite quads as submitted, and the part of that inside the window and clip.</summary>
    public double SpritePixels, SpritePixelsOnScreen;

    /// <summary>Share of the window filled again: 1 when the frame was drawn whole, less when a kept picture held the rest.</summary>
    public double FilledShare;
}
