using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Particles;

/// <summary>
/// A small sprite-particle emitter on a canvas: bursts and a steady rate over an emission cycle, start ranges for
/// lifetime, speed, size and colour, gravity, seeded randomness and an optional destroy once finished. Particles
/// live in the emitter's local space, around its pivot.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> _particles = new();
    private readonly ReseedableRandom _random = new(0);
    private float _time;
    private float _rateCarry;

    /// <summary>An emitter that takes no touches.</summary>
    public ParticleEmitter() => RaycastTarget = false;

    /// <summary>The particle picture; null draws plain squares in the particle colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether the cycle repeats until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Start when the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Start speed in canvas units a second.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(200f);

    /// <summary>Start size (width and height) in canvas units.</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(24f);

    /// <summary>Colour of each new particle (times the graphic's colour).</summary>
    public ColorRange StartColor { get; set; } = ColorRange.Constant(Color.White);

    /// <summary>Downward acceleration in canvas units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Speed of the whole simulation (2 runs twice as fast).</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Particles a second emitted steadily through the cycle, besides the bursts.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts by time into the cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Direction particles fly in, degrees counter-clockwise from the right (90 is up).</summary>
    public float EmitAngle { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees (360 is every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Size at the end of a particle's life as a fraction of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Alpha at the end of a particle's life as a fraction of its start alpha.</summary>
    public float EndAlphaFactor { get; set; } = 1f;

    /// <summary>No more particles than this are alive at once.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Seed of the random source; every play with the same seed looks the same.</summary>
    public int Seed { get; set; }

    /// <summary>Advance on unscaled time instead of the scaled frame time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>What happens once stopped and empty.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>True from Play until stopped and the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are still being emitted.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>Still emitting or still showing live particles.</summary>
    public bool IsRunning => IsEmitting || _particles.Count > 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _time;

    /// <summary>The latest burst time (0 without bursts): with the duration and speed it tells how long a burst effect lasts.</summary>
    public float LatestBurstTime
    {
        get
        {
            var latest = 0f;
            for (var i = 0; i < Bursts.Count; i++) latest = i == 0 ? Bursts[i].Time : MathF.Max(latest, Bursts[i].Time);
            return latest;
        }
    }

    /// <summary>
    /// Draw order among canvases: setting it gives the object its own sorting canvas, so the particles draw above
    /// (or below) neighbouring views of other orders.
    /// </summary>
    public int SortingOrder
    {
        get => GetComponent<Canvas>()?.SortingOrder ?? 0;
        set
        {
            var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = value;
        }
    }

    /// <summary>Starts a new cycle from the seed; a playing, emitting emitter is left alone.</summary>
    public void Play()
    {
        if (IsPlaying && IsEmitting) return;
        _random.Reseed(Seed);
        _time = 0f;
        _rateCarry = 0f;
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) _particles.Clear();
        CheckFinished();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Emits a number of particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var angle = (EmitAngle + (float)(_random.NextDouble() - 0.5) * Spread) * (MathF.PI / 180f);
            var speed = StartSpeed.Sample(_random);
            _particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(StartLifetime.Sample(_random), 0.001f),
                Size = StartSize.Sample(_random),
                Color = StartColor.Sample(_random),
            });
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        var clock = Runtime.Current.Clock;
        var dt = (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * SimulationSpeed;
        if (dt > 0f) Simulate(dt);
    }

    private void Simulate(float dt)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (IsEmitting) Emission(dt);
        CheckFinished();
    }

    private void Emission(float dt)
    {
        var duration = Duration > 0f ? Duration : 0.001f;
        var left = dt;
        while (left > 0f && IsEmitting)
        {
            var from = _time;
            var to = Math.Min(from + left, duration);
            left -= to - from;
            foreach (var b in Bursts)
            {
                // A burst set exactly at the cycle's end still fires as the cycle closes.
                var due = b.Time >= from && (b.Time < to || (to >= duration && b.Time <= duration));
                if (due) Emit(b.Count);
            }
            _rateCarry += RateOverTime * (to - from);
            var steady = (int)_rateCarry;
            _rateCarry -= steady;
            Emit(steady);
            _time = to;
            if (_time < duration) break;
            if (Looping) _time = 0f;
            else IsEmitting = false;
        }
    }

    private void CheckFinished()
    {
        if (!IsPlaying || IsEmitting || _particles.Count > 0) return;
        IsPlaying = false;
        if (StopAction == ParticleStopAction.Destroy) GameObject.Destroy(GameObject);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (_particles.Count == 0) return;
        var m = RectTransform.LocalToWorld;
        var sprite = Sprite;
        var (uvMin, uvMax) = sprite?.Uv(0, 0, sprite.PixelRect.Width, sprite.PixelRect.Height) ?? (Vector2.Zero, Vector2.One);
        foreach (var p in _particles)
        {
            var life = p.Age / p.Lifetime;
            var size = p.Size * (1f + (EndSizeFactor - 1f) * life);
            var c = Color * p.Color;
            c = context.Tint(c with { A = c.A * (1f + (EndAlphaFactor - 1f) * life) });
            if (c.A <= 0f || size <= 0f) continue;
            var rect = new Rect(p.Position.X - size / 2f, p.Position.Y - size / 2f, size, size);
            context.Renderer.DrawQuad(Quad.FromRect(rect, m, uvMin, uvMax, c, sprite?.Texture));
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }
}
