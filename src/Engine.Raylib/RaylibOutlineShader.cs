using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a text outline in one pass: each glyph quad, grown by the outline, takes the union of the glyph moved to
/// eight points around a circle, exactly as eight copies drawn one over the other would cover it. The radius, in
/// atlas pixels, rides on each vertex (as its normal's x over y), so outlines of any width share one batch.
/// </summary>
public static class RaylibOutlineShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float fragRadius;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragRadius = vertexNormal.x / max(vertexNormal.y, 1e-6);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float fragRadius;
        uniform sampler2D texture0;
        out vec4 finalColor;
        const vec2 around[8] = vec2[8](vec2(1.0, 0.0), vec2(0.70710678, 0.70710678), vec2(0.0, 1.0), vec2(-0.70710678, 0.70710678),
                                       vec2(-1.0, 0.0), vec2(-0.70710678, -0.70710678), vec2(0.0, -1.0), vec2(0.70710678, -0.70710678));
        void main()
        {
            vec2 step = fragRadius / vec2(textureSize(texture0, 0));
            float clear = 1.0;
            for (int i = 0; i < 8; i++)
                clear *= 1.0 - fragColor.a * texture(texture0, fragTexCoord - around[i] * step).a;
            finalColor = vec4(fragColor.rgb, 1.0 - clear);
        }
        """;

    private static Shader? _shader;
    private static bool _tried;

    /// <summary>Whether the shader compiled (it is compiled on first ask); when not (logged once), the caller draws the eight copies.</summary>
    public static bool Available()
    {
        if (!_tried)
        {
            _tried = true;
            var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
                Log.Once(LogLevel.Warning, "outline-shader", "text outline shader did not compile: outlines are drawn as eight copies");
            else
                _shader = shader;
        }
        return _shader != null;
    }

    /// <summary>
    /// Compiles the shader and draws with it once over an atlas like the fonts' (grey and alpha, filtered, a power of
    /// two in size), as a quad of no area that fills no pixel: the software renderer makes a shader's machine code for
    /// what it first draws with, some milliseconds that would otherwise fall in the frame that first shows an outline.
    /// </summary>
    public static void Prepare()
    {
        if (!Available()) return;
        var image = Raylib.GenImageColor(2, 2, new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var atlas = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (atlas.Id == 0) return;
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        Begin();
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(7); // quads
        Rlgl.Normal3f(1f, 1f, 0f);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(0.5f, 0.5f);
            Rlgl.Vertex2f(0f, 0f);
        }
        Rlgl.End();
        End();
        Rlgl.SetTexture(0);
        Raylib.UnloadTexture(atlas);
    }

    /// <summary>Switches to the outline shader; false when it is not available.</summary>
    public static bool Begin()
    {
        if (!Available()) return false;
        Raylib.BeginShaderMode(_shader!.Value);
        return true;
    }

    /// <summary>Draws what the outline batched and returns to plain drawing.</summary>
    public static void End() => Raylib.EndShaderMode();

    /// <summary>Frees the shader; call before the window closes.</summary>
    public static void Unload()
    {
        if (_shader is { } s) Raylib.UnloadShader(s);
        _shader = null;
        _tried = false;
    }
}
