/*
 * Turns a material's effect name into a shader and wraps the drawing of one quad in it. Begin asks
 * Find for the effect, which compiles it on a miss and caches the outcome, then flushes the batch,
 * switches shader and uploads the uniforms through the nested Effect. The caller batches its quad
 * next, and End draws it while those uniforms still hold. The cache and the active flag are static
 * and unlocked, so calls belong on the thread that owns the GL context.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Color;
using Material = Engine.Rendering.Material;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws material effects with small GLSL 330 fragment shaders, one per effect, compiled on first use. The renderer
/// calls <see cref="Begin"/> before a quad that carries a material and <see cref="End"/> after it; when Begin gives
/// false (unknown effect, or a shader that did not compile, logged once) the quad is drawn plainly.
/// </summary>
public static class RaylibMaterials
{
    /// <summary>
    /// The attribute names and mvp are the ones raylib binds by default when it loads a shader;
    /// renamed, they would no longer receive the batch's vertices and matrix.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Every effect knows where the sprite sits in its texture (u_uvRect) and how big the quad is in design units.
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 u_uvRect;
        uniform vec2 u_quadSize;
        uniform float u_time;
        out vec4 finalColor;
        vec2 localUv() { return (fragTexCoord - u_uvRect.xy) / max(u_uvRect.zw - u_uvRect.xy, vec2(1e-6)); }
        """;

    /// <summary>
    /// One cycle lasts 1/speed + interval seconds, and t counts it in sweeps: the band crosses
    /// while t is at most 1 and is off for the rest. With speed 1, width 0.15 and interval 1.5 the
    /// cycle is 2.5 s: pos runs from -0.15 to 1.15 in the first second, so the band starts and ends
    /// outside the sprite, then 1.5 s pass unlit. The light is scaled by base.a, so clear texels
    /// gain none.
    /// </summary>
    private const string FlowLightCode = Header + """
        uniform float u_flowSpeed;
        uniform float u_flowWidth;
        uniform float u_flowInterval;
        uniform vec4 u_flowColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec2 uv = localUv();
            float speed = max(u_flowSpeed, 0.001);
            float t = mod(u_time, 1.0 / speed + max(u_flowInterval, 0.0)) * speed;
            float pos = -u_flowWidth + t * (1.0 + 2.0 * u_flowWidth);
            float d = abs((uv.x + (1.0 - uv.y) * 0.5) / 1.5 - pos);
            float band = t <= 1.0 ? smoothstep(max(u_flowWidth, 0.001), 0.0, d) : 0.0;
            finalColor = vec4(base.rgb + u_flowColor.rgb * u_flowColor.a * band * base.a, base.a);
        }
        """;

    /// <summary>
    /// Wraps within the sprite's own rectangle, not the whole texture, so a sprite packed in an
    /// atlas repeats itself rather than its neighbours. With rate 2 and offset 0.25, local x 0.5
    /// gives 1.25, which wraps to 0.25. Only x scrolls.
    /// </summary>
    private const string ScrollCode = Header + """
        uniform float u_rate;
        uniform float u_offsetX;
        void main()
        {
            float x = fract(localUv().x * u_rate + u_offsetX);
            vec2 uv = vec2(mix(u_uvRect.x, u_uvRect.z, x), fragTexCoord.y);
            finalColor = texture(texture0, uv) * fragColor;
        }
        """;

    /// <summary>
    /// Cuts a rounded box out of the quad: p is measured from the quad's centre with y up, and d is
    /// the distance to the box's edge, negative inside. For a 100 by 60 box with radius 10, p =
    /// (50, 0) gives q = (10, -20) and d = 0, so alpha is halved there; it reaches zero half a unit
    /// inside and is full half a unit outside.
    /// </summary>
    private const string CutoutCode = Header + """
        uniform vec4 u_center;
        uniform float u_sliderX;
        uniform float u_sliderY;
        uniform float u_sliderR;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec2 uv = localUv();
            vec2 p = vec2((uv.x - 0.5) * u_quadSize.x, (0.5 - uv.y) * u_quadSize.y) - u_center.xy;
            vec2 halfSize = vec2(u_sliderX, u_sliderY) * 0.5;
            float r = clamp(u_sliderR, 0.0, min(halfSize.x, halfSize.y));
            vec2 q = abs(p) - (halfSize - vec2(r));
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            finalColor = vec4(base.rgb, base.a * clamp(d + 0.5, 0.0, 1.0));
        }
        """;

    /// <summary>
    /// The weights add up to 1, so white and greys keep their brightness; pure red turns to 0.299
    /// in each channel at full amount.
    /// </summary>
    private const string GreyCode = Header + """
        uniform float u_greyAmount;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(g), clamp(u_greyAmount, 0.0, 1.0)), c.a);
        }
        """;

    /// <summary>
    /// The blend comes after the vertex tint and touches only rgb: the target colour's alpha is not
    /// used, so the sprite keeps its shape.
    /// </summary>
    private const string ColorLerpCode = Header + """
        uniform float u_lerp;
        uniform vec4 u_lerpColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, u_lerpColor.rgb, clamp(u_lerp, 0.0, 1.0)), c.a);
        }
        """;

    /// <summary>
    /// A null value records a name that has no usable shader, so it is neither compiled nor looked
    /// into again until UnloadAll.
    /// </summary>
    private static readonly Dictionary<string, Effect?> Effects = new(StringComparer.Ordinal);
    /// <summary>
    /// True between a Begin that succeeded and its End, which makes a stray End do nothing.
    /// </summary>
    private static bool _active;

    /// <summary>
    /// Switches to the material's shader and uploads its parameters for one quad; <paramref name="timeSeconds"/>
    /// drives moving effects. False means draw the quad plainly (and do not call <see cref="End"/>).
    /// </summary>
    public static bool Begin(Material material, in Quad quad, double timeSeconds)
    {
        var effect = Find(material.Effect);
        // Leaving before the flush and the switch keeps the batch and shader state untouched, so a
        // plain draw needs no clean-up.
        if (effect == null) return false;
        // Each quad flushes on its own, so its uniform values cannot leak into a neighbour's.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(effect.Shader);
        _active = true;
        // A mirrored sprite has its UVs reversed, but localUv needs a rectangle with min below
        // max: u from 0.75 to 0.5 becomes 0.5 to 0.75. Local coordinates therefore follow the
        // texture, not the screen.
        var uvMin = Vector2.Min(Vector2.Min(quad.UvTL, quad.UvBR), Vector2.Min(quad.UvBL, quad.UvTR));
        var uvMax = Vector2.Max(Vector2.Max(quad.UvTL, quad.UvBR), Vector2.Max(quad.UvBL, quad.UvTR));
        effect.Set("u_uvRect", new Vector4(uvMin, uvMax.X, uvMax.Y));
        // Edge lengths rather than coordinate differences, so a turned quad keeps its size.
        effect.Set("u_quadSize", new Vector2(Vector2.Distance(quad.TL, quad.TR), Vector2.Distance(quad.BL, quad.TL)));
        // The remainder is taken in double before narrowing, as a large float would lose the
        // fractions that smooth motion needs. Time restarts each 3600 s, seamlessly for cycles
        // that divide it, such as 2.5 s.
        effect.Set("u_time", (float)(timeSeconds % 3600.0));
        // Uniforms keep their values in the shader between quads, so each case uploads its whole
        // set. A new effect needs a case here as well as one in Find.
        switch (material.Effect)
        {
            case Material.FlowLight:
                effect.Set("u_flowSpeed", material.GetFloat("_FlowSpeed", 1f));
                effect.Set("u_flowWidth", material.GetFloat("_FlowWidth", 0.15f));
                effect.Set("u_flowInterval", material.GetFloat("_FlowInterval", 1.5f));
                effect.Set("u_flowColor", ToVector(material.GetColor("_FlowColor", new Color(1, 1, 1, 0.6f))));
                break;
            case Material.ScrollOffset:
                effect.Set("u_rate", material.GetFloat("_Rate", 1f));
                effect.Set("u_offsetX", material.GetFloat("_OffsetX"));
                break;
            case Material.CutoutDim:
                effect.Set("u_center", material.GetVector("_Center"));
                effect.Set("u_sliderX", material.GetFloat("_SliderX"));
                effect.Set("u_sliderY", material.GetFloat("_SliderY"));
                effect.Set("u_sliderR", material.GetFloat("_SliderR"));
                break;
            case Material.Grey:
                effect.Set("u_greyAmount", material.GetFloat("_GreyAmount", 1f));
                break;
            case Material.ColorLerp:
                effect.Set("u_lerp", material.GetFloat("_Lerp"));
                effect.Set("u_lerpColor", ToVector(material.GetColor("_LerpColor", Color.White)));
                break;
        }
        return true;
    }

    /// <summary>Draws the quad batched since <see cref="Begin"/> and returns to plain drawing.</summary>
    public static void End()
    {
        if (!_active) return;
        _active = false;
        // The quad is still only batched; it must be drawn before the shader is switched off.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    /// <summary>Frees the compiled shaders; call before the window closes.</summary>
    public static void UnloadAll()
    {
        foreach (var e in Effects.Values)
            if (e != null)
                Raylib.UnloadShader(e.Shader);
        // Also drops remembered failures and uniform locations, so a later Begin compiles afresh.
        Effects.Clear();
    }

    private static Effect? Find(string name)
    {
        if (Effects.TryGetValue(name, out var known)) return known;
        var code = name switch
        {
            Material.FlowLight => FlowLightCode,
            Material.ScrollOffset => ScrollCode,
            Material.CutoutDim => CutoutCode,
            Material.Grey => GreyCode,
            Material.ColorLerp => ColorLerpCode,
            _ => null,
        };
        Effect? effect = null;
        if (code == null)
        {
            Log.Once(LogLevel.Info, "material-effect:" + name, "material effect drawn plainly: " + name);
        }
        else
        {
            var shader = Raylib.LoadShaderFromMemory(Vertex, code);
            // A failed compile hands back the default shader: treat it as no effect.
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
                Log.Once(LogLevel.Error, "material-shader:" + name, "material shader did not compile, drawing plainly: " + name);
            else
                effect = new Effect(shader);
        }
        Effects[name] = effect;
        return effect;
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private sealed class Effect(Shader shader)
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Shader Shader { get; } = shader;

        /// <summary>
        /// A negative location means the compiled shader does not use the uniform. That is normal:
        /// Begin uploads u_time and u_quadSize to every effect, though grey reads neither.
        /// </summary>
        public void Set(string uniform, float value)
        {
            var loc = Location(uniform);
            if (loc >= 0) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
        }

        public void Set(string uniform, Vector2 value)
        {
            var loc = Location(uniform);
            if (loc >= 0) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec2);
        }

        public void Set(string uniform, Vector4 value)
        {
            var loc = Location(uniform);
            if (loc >= 0) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
        }

        /// <summary>
        /// A location of -1 is cached too, so an absent uniform is asked for once per shader.
        /// </summary>
        private int Location(string uniform)
        {
            if (!_locations.TryGetValue(uniform, out var loc))
                _locations[uniform] = loc = Raylib.GetShaderLocation(Shader, uniform);
            return loc;
        }
    }
}
