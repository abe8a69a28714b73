using System.Numerics;

namespace Stage;

/// <summary>
/// Emits and moves particles: a cycle of a duration with a rate and bursts, start values that may be drawn at
/// random, a shape, gravity, and changes over each particle's life. Its sibling <see cref="ParticleSystemRenderer"/>
/// draws them.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[16];
    private int _count;
    private ParticleRandom _random = new(1);
    private float _cycleTime;
    private float _delayLeft;
    private float _rateCarry;
    private int[] _burstsDone = [];
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private bool _stopActionArmed;
    private bool _needsSeed = true;

    // The cycle.
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public float StartDelay { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the time the system moves by.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Used on every play when <see cref="UseAutoRandomSeed"/> is off, so that the effect repeats exactly.</summary>
    public uint RandomSeed { get; set; } = 1;

    public bool UseAutoRandomSeed { get; set; } = true;

    // Start values.
    public MinMax StartLifetime { get; set; } = 5f;

    public MinMax StartSpeed { get; set; } = 5f;

    public MinMax StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMax StartRotation { get; set; } = 0f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's gravity of 9.81 downward.</summary>
    public float GravityModifier { get; set; }

    // Emission and shape.
    public MinMax RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; } = new();

    // Over each particle's life.
    /// <summary>Multiplies the start colour, from birth (0) to death (1); none leaves it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size, from birth (0) to death (1); none leaves it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Added to each particle's own velocity, in the simulation space.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Degrees a second, drawn per particle.</summary>
    public MinMax AngularVelocity { get; set; } = 0f;

    // State.
    public int ParticleCount => _count;

    /// <summary>From Play until Stop, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsStopped => !_playing && !_paused && _count == 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Whether it still emits or shows particles; with children, whether any of them does.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_playing || _count > 0)
        {
            return true;
        }
        return withChildren && AnyChildAlive(Transform);
    }

    protected internal override void OnCreated()
    {
        if (GetComponent<ParticleSystemRenderer>() is null)
        {
            AddComponent<ParticleSystemRenderer>();
        }
    }

    protected internal override void OnEnabled()
    {
        Owner.World.System<ParticleSimulationSystem>().Register(this);
        if (PlayOnEnable)
        {
            Play(withChildren: false);
        }
    }

    protected internal override void OnDisabled()
    {
        Owner.World.System<ParticleSimulationSystem>().Unregister(this);
        _playing = false;
        _emitting = false;
        _paused = false;
        _stopActionArmed = false;
        _count = 0;
    }

    /// <summary>Starts a cycle from its beginning, or goes on after a pause.</summary>
    public void Play(bool withChildren = true)
    {
        if (_paused)
        {
            _paused = false;
        }
        else if (!_playing)
        {
            _needsSeed = true;
            _cycleTime = 0f;
            _delayLeft = StartDelay;
            _rateCarry = 0f;
            ResetBursts();
            _playing = true;
            _emitting = true;
            _stopActionArmed = true;
        }
        if (withChildren)
        {
            ForChildren(Transform, static ps => ps.Play(false));
        }
    }

    /// <summary>Stops emitting; the particles that are out live on unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _playing = false;
        _emitting = false;
        _paused = false;
        if (clear)
        {
            _count = 0;
        }
        if (withChildren)
        {
            ForChildren(Transform, clear ? static ps => ps.Stop(false, true) : static ps => ps.Stop(false, false));
        }
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!Spawn())
            {
                break;
            }
        }
    }

    // Drawn from the engine's random numbers, so that a run seeded for repeating repeats its effects too.
    private static uint NextAutoSeed() => (uint)RandomSource.Range(1, int.MaxValue);

    private void ResetBursts()
    {
        if (_burstsDone.Length != Bursts.Count)
        {
            _burstsDone = new int[Bursts.Count];
        }
        Array.Clear(_burstsDone);
    }

    private static void ForChildren(Transform t, Action<ParticleSystem> call)
    {
        foreach (var child in t.Children)
        {
            if (child.Owner.GetComponent<ParticleSystem>() is { } ps)
            {
                call(ps);
            }
            ForChildren(child, call);
        }
    }

    private static bool AnyChildAlive(Transform t)
    {
        foreach (var child in t.Children)
        {
            if ((child.Owner.GetComponent<ParticleSystem>() is { } ps && ps.IsAlive(false)) || AnyChildAlive(child))
            {
                return true;
            }
        }
        return false;
    }
}
