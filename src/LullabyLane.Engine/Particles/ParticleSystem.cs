using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Particles;

/// <summary>
/// An effect made of many short-lived particles, simulated by the engine (so tests see them) and drawn by the desktop.
/// It emits for <see cref="Duration"/> seconds (over and over when it loops) at a steady rate and in bursts;
/// each particle starts with drawn values, falls with gravity, slows with drag and changes colour and size as it ages.
/// </summary>
/// <remarks>
/// All randomness comes from the world's seeded source. Particles live in one array of structs that grows to the
/// most ever alive and is reused, so a running effect allocates nothing. Emission counts are scaled by the render
/// settings' particle density. Disabling the system (or its object) stops it and clears its particles.
/// </remarks>
public sealed class ParticleSystem : Component
{
    private float _duration = 5f;
    private int _maxParticles = 1000;

    [NotCopied] private Particle[] _particles = [];
    [NotCopied] private int _count;
    [NotCopied] private bool _playing, _emitting, _looksStale;
    [NotCopied] private float _delayLeft, _cycleTime, _rateDebt;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? MathF.Max(0.05f, value) : 5f;
    }

    /// <summary>Starts the cycle again when it ends, emitting until stopped.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Plays whenever the system is enabled (also when its object is activated).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Particles beyond this many alive at once are not emitted.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Particles let out per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<Burst> Bursts { get; } = new();

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second each particle sets off at, along its shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Starting turn about the view axis, in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone(25f, 1f);

    /// <summary>Share of world gravity (9.81 down) the particles fall with.</summary>
    public float GravityModifier { get; set; }

    /// <summary>How quickly particles lose speed: the velocity shrinks by e^(-drag) each second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start colour over each particle's life (time 0 birth, 1 death); null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (time 0 birth, 1 death); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Degrees per second each particle turns.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Multiplies the (scaled) game time the system runs on.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>What the desktop draws each particle with (texture, alpha-blended or additive); null draws soft round dots.</summary>
    public Material? Material { get; set; }

    /// <summary>From <see cref="Play"/> until stopped, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Letting out particles (or waiting out the start delay).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order; positions are in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            // Colours and sizes over a lifetime only feed the eye: they are worked out here, for whoever reads them,
            // rather than every step, so a world nobody draws (a headless run) never evaluates the curves.
            if (_looksStale) RefreshLooks();
            return _particles.AsSpan(0, _count);
        }
    }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>A particle's position in the world, whichever space it is simulated in.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        SimulationSpace == SimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>Starts emitting from the beginning of a cycle, unless already emitting; alive particles carry on.
    /// Child systems that are enabled play too unless <paramref name="withChildren"/> is false.</summary>
    public void Play(bool withChildren = true)
    {
        if (!_emitting)
        {
            _emitting = true;
            _delayLeft = MathF.Max(0f, StartDelay);
            _cycleTime = 0f;
            _rateDebt = 0f;
        }
        _playing = true;
        // Room for the most it should have alive at once, made now rather than doubled up mid-run as the crowd grows.
        EnsureCapacity(ExpectedPeak());
        if (withChildren) ForChildren(Transform, static s => s.Play(withChildren: false));
    }

    /// <summary>Stops emitting and lets the alive particles finish their lives, or clears them too.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        _emitting = false;
        _playing = false;
        if (clear) _count = 0;
        if (withChildren) ForChildren(Transform, clear ? static s => s.Stop(true, false) : static s => s.Stop(false, false));
    }

    /// <summary>Removes every alive particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(Transform, static s => s.Clear(withChildren: false));
    }

    /// <summary>Lets out <paramref name="count"/> particles at once, playing or not (the density does not apply).</summary>
    public void Emit(int count) => EmitNow(count, World.Random);

    protected override void OnEnabled()
    {
        World.System<ParticleSystemRunner>().Systems.Add(this);
        if (PlayOnEnable) Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        World.System<ParticleSystemRunner>().Systems.Remove(this);
        Stop(clear: true, withChildren: false);
    }

    /// <summary>One step: age and move the particles, then emit what this stretch of the cycle owes.</summary>
    internal void Simulate(float deltaTime, float density, Vector3 gravity, RandomSource random, bool moves)
    {
        float dt = deltaTime * SimulationSpeed;
        if (!(dt > 0f)) return;
        Age(dt, gravity, moves);
        if (_emitting) EmitOver(dt, density, random);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    /// <summary>Ages the particles and lets the old ones die; the living move only when <paramref name="moves"/>.</summary>
    private void Age(float dt, Vector3 gravity, bool moves)
    {
        var fall = gravity * GravityModifier;
        if (moves && SimulationSpace == SimulationSpace.Local) fall = Transform.InverseTransformDirection(fall);
        float keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        _looksStale = true;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle takes the dead one's place; order is not kept, nothing is shifted.
                p = _particles[--_count];
                i--;
                continue;
            }
            if (!moves) continue;
            p.Velocity = (p.Velocity + fall * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
        }
    }

    private void EmitOver(float dt, float density, RandomSource random)
    {
        if (_delayLeft > 0f)
        {
            if (dt <= _delayLeft)
            {
                _delayLeft -= dt;
                return;
            }
            dt -= _delayLeft;
            _delayLeft = 0f;
        }
        float from = _cycleTime, to = from + dt;
        while (to >= _duration)
        {
            EmitWindow(from, _duration, density, random);
            if (!Loop)
            {
                _emitting = false;
                _cycleTime = _duration;
                return;
            }
            to -= _duration;
            from = 0f;
        }
        EmitWindow(from, to, density, random);
        _cycleTime = to;
    }

    /// <summary>Emits for the stretch [from, to) of a cycle: the bursts due in it and the steady rate over it.</summary>
    private void EmitWindow(float from, float to, float density, RandomSource random)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time >= from && burst.Time < to) EmitNow((int)MathF.Round(burst.Count * density), random);
        }
        _rateDebt += MathF.Max(0f, RateOverTime) * density * (to - from);
        int owed = (int)_rateDebt;
        _rateDebt -= owed;
        EmitNow(owed, random);
    }

    private void EmitNow(int count, RandomSource random)
    {
        count = Math.Min(count, _maxParticles - _count);
        if (count <= 0) return;
        EnsureCapacity(_count + count);
        bool world = SimulationSpace == SimulationSpace.World;
        _looksStale = true;
        for (int n = 0; n < count; n++)
        {
            Shape.Sample(random, out var position, out var direction);
            var velocity = direction * StartSpeed.Sample(random);
            if (world)
            {
                position = Transform.TransformPoint(position);
                velocity = Transform.TransformDirection(velocity);
            }
            float lifetime = StartLifetime.Sample(random);
            if (!(lifetime > 0f)) continue;
            ref var p = ref _particles[_count++];
            p = new Particle
            {
                Position = position,
                Velocity = velocity,
                StartColor = StartColor.Sample(random),
                StartSize = StartSize.Sample(random),
                Rotation = StartRotation.Sample(random),
                RotationSpeed = RotationSpeed.Sample(random),
                Lifetime = lifetime,
            };
        }
    }

    private void RefreshLooks()
    {
        _looksStale = false;
        var colorOverLife = ColorOverLifetime;
        var sizeOverLife = SizeOverLifetime;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            p.Color = colorOverLife is null ? p.StartColor : p.StartColor * colorOverLife.Evaluate(t);
            p.Size = sizeOverLife is null ? p.StartSize : p.StartSize * sizeOverLife.Evaluate(t);
        }
    }

    /// <summary>Particles alive at once in a steady cycle at full density: the rate over a lifetime, and every burst, capped by the maximum.</summary>
    private int ExpectedPeak()
    {
        double peak = Math.Max(0f, RateOverTime) * Math.Max(0f, StartLifetime.Max) + 1;
        foreach (var burst in Bursts) peak += Math.Max(0, burst.Count);
        return (int)Math.Min(_maxParticles, Math.Ceiling(peak));
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _particles.Length) return;
        Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(needed, Math.Max(16, _particles.Length * 2))));
    }

    private static void ForChildren(Transform parent, Action<ParticleSystem> action)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Object.GetComponent<ParticleSystem>() is { IsActiveAndEnabled: true } system) action(system);
            ForChildren(child, action);
        }
    }
}
