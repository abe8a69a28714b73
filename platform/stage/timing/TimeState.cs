namespace Stage;

/// <summary>The clock of a world: scaled, unscaled and real time, and the physics steps of the current frame.</summary>
public sealed class TimeState
{
    /// <summary>The longest frame the game sees; a longer pause is taken as this much.</summary>
    public const float MaximumDeltaTime = 0.1f;

    /// <summary>The longest physics step; a frame is split into equal steps no longer than this.</summary>
    public const float MaximumPhysicsStep = 1f / 60f;

    private float _frameDelta;
    private float _unscaledFrameDelta;
    private bool _inPhysicsStep;
    private float _physicsStep;

    /// <summary>Seconds of scaled time in this frame, or in this physics step while one runs.</summary>
    public float DeltaTime => _inPhysicsStep ? _physicsStep : _frameDelta;

    public float UnscaledDeltaTime => _unscaledFrameDelta;

    /// <summary>Scaled seconds since the world started, as of this frame (or physics step).</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>Seconds by the host's clock since the world started, never capped or scaled.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float TimeScale
    {
        get;
        set => field = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0");
    } = 1f;

    public int FrameCount { get; private set; }

    /// <summary>The length of each physics step of this frame.</summary>
    public float PhysicsDeltaTime => _physicsStep;

    public int PhysicsStepCount { get; private set; }

    internal void BeginFrame(double realSeconds)
    {
        if (!double.IsFinite(realSeconds) || realSeconds < 0)
        {
            realSeconds = 0;
        }
        FrameCount++;
        RealtimeSinceStartup += realSeconds;
        _unscaledFrameDelta = (float)Math.Min(realSeconds, MaximumDeltaTime);
        _frameDelta = _unscaledFrameDelta * TimeScale;
        UnscaledTime += _unscaledFrameDelta;
        PhysicsStepCount = _frameDelta <= 0f ? 0 : (int)MathF.Ceiling((_frameDelta / MaximumPhysicsStep) - 1e-4f);
        _physicsStep = PhysicsStepCount == 0 ? 0f : _frameDelta / PhysicsStepCount;
        _physicsTimeAtFrameStart = Time;
        _physicsStepsDone = 0;
        if (PhysicsStepCount == 0)
        {
            Time += _frameDelta;
        }
    }

    private float _physicsTimeAtFrameStart;
    private int _physicsStepsDone;

    internal void EnterPhysicsStep()
    {
        _inPhysicsStep = true;
        _physicsStepsDone++;
        Time = _physicsStepsDone == PhysicsStepCount
            ? _physicsTimeAtFrameStart + _frameDelta
            : _physicsTimeAtFrameStart + (_physicsStep * _physicsStepsDone);
    }

    internal void LeavePhysicsStep() => _inPhysicsStep = false;
}
