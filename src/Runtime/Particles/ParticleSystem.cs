using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Particles;

/// <summary>
/// Emits particles from its object into a fixed pool: a rate per second and bursts, each particle flying out in a
/// cone, falling with gravity, growing or shrinking and fading over its life. It advances with game time each frame,
/// or by hand with <see cref="Simulate"/> (effects that keep moving while the game is paused). Drawn as quads that
/// face the camera.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] _pool = new Particle[64];
    private int _count;
    private float _time;
    private float _emitDebt;
    private int _nextBurst;
    private Random _random = new();

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>Size at the end of a particle's life, as a share of its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>Colour at the end of a particle's life (fades towards it).</summary>
    public Colour EndColour { get; set; } = Colour.White.WithAlpha(0);

    /// <summary>Share of world gravity the particles fall with.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Extra particles at moments of the cycle.</summary>
    public List<(float Time, int Count)> Bursts { get; } = new();

    /// <summary>Half-angle in degrees of the cone round the object's forward direction (180 sends them every way).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float ShapeRadius { get; set; }

    public int MaxParticles
    {
        get => _pool.Length;
        set => Array.Resize(ref _pool, Math.Max(1, value));
    }

    /// <summary>The picture of each particle; a soft round dot without one.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Adds light instead of covering (fire, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>Cleared when something else draws the particles (the interface, in its own order): no camera draws them then.</summary>
    public bool DrawnByCameras { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    public float Time => _time;

    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    /// <summary>Restarts the random stream so runs are the same.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    public void Play()
    {
        if (!IsPlaying)
        {
            _time = 0;
            _emitDebt = 0;
            _nextBurst = 0;
        }

        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < _pool.Length; i++)
        {
            Spawn();
        }
    }

    /// <summary>Advances by <paramref name="seconds"/> now, whatever the time scale; with <paramref name="restart"/> from the start.</summary>
    public void Simulate(float seconds, bool restart = false)
    {
        if (restart)
        {
            Clear();
            IsPlaying = false;
            Play();
        }

        Step(seconds);
    }

    protected internal override void OnCreate()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnFrame() => Step(Timing.Time.Delta);

    internal override void OnLive() => World.Current.Render.Particles.Add(this);

    internal override void OnUnlive() => World.Current.Render.Particles.Remove(this);

    internal void AddTo(DrawList list, int cameraMask)
    {
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _pool[i];
            list.Particles.Add(new ParticleDraw(p.Position, SizeOf(p), p.Rotation, ColourOf(p), Texture, Additive, cameraMask));
        }
    }

    /// <summary>A particle's colour now: from the start colour to the end colour over its life.</summary>
    public Colour ColourOf(in Particle p)
    {
        float life = LifeShare(p);
        return new Colour(
            StartColour.R + ((EndColour.R - StartColour.R) * life),
            StartColour.G + ((EndColour.G - StartColour.G) * life),
            StartColour.B + ((EndColour.B - StartColour.B) * life),
            StartColour.A + ((EndColour.A - StartColour.A) * life));
    }

    /// <summary>A particle's size now: its start size scaled towards the end scale over its life.</summary>
    public float SizeOf(in Particle p) => p.Size * (1 + ((EndSizeScale - 1) * LifeShare(p)));

    private static float LifeShare(in Particle p) => p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0, 1) : 1;

    private void Step(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        Vector3 fall = Physics.PhysicsWorld.Gravity * GravityModifier * dt;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live one in: the pool stays packed.
                _pool[i] = _pool[--_count];
                i--;
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }

        if (!IsEmitting)
        {
            return;
        }

        float before = _time;
        _time += dt;
        _emitDebt += EmissionRate * dt;
        int whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        for (; _nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _time; _nextBurst++)
        {
            if (Bursts[_nextBurst].Time >= before || before == 0)
            {
                Emit(Bursts[_nextBurst].Count);
            }
        }

        if (_time >= Duration)
        {
            if (Looping)
            {
                _time -= Duration;
                _nextBurst = 0;
            }
            else
            {
                IsEmitting = false;
                IsPlaying = false;
            }
        }
    }

    private void Spawn()
    {
        Vector3 direction = ConeDirection();
        Vector3 offset = ShapeRadius > 0 ? RandomInSphere() * ShapeRadius : Vector3.Zero;
        _pool[_count++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = direction * StartSpeed,
            Lifetime = StartLifetime,
            Size = StartSize,
            Rotation = (float)(_random.NextDouble() * MathF.Tau),
        };
    }

    private Vector3 ConeDirection()
    {
        float angle = Math.Clamp(ConeAngle, 0, 180) * MathF.PI / 180;
        float cosTheta = 1 - ((float)_random.NextDouble() * (1 - MathF.Cos(angle)));
        float sinTheta = MathF.Sqrt(MathF.Max(0, 1 - (cosTheta * cosTheta)));
        float phi = (float)_random.NextDouble() * MathF.Tau;
        var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        return Vector3.Transform(local, Transform.Rotation);
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3((float)(_random.NextDouble() * 2) - 1, (float)(_random.NextDouble() * 2) - 1, (float)(_random.NextDouble() * 2) - 1);
            if (v.LengthSquared() <= 1)
            {
                return v;
            }
        }
    }
}
