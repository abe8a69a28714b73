/*
 * Forwards each static member to the clock of World.Current, looked up on every access, so the
 * values follow whichever world is current at that moment and setting TimeScale changes that
 * world's clock.
 */
namespace Stage;

/// <summary>The current world's clock.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float TimeSinceStart => State.Time;

    public static float UnscaledTime => State.UnscaledTime;

    public static double RealtimeSinceStartup => State.RealtimeSinceStartup;

    public static int FrameCount => State.FrameCount;

    public static float PhysicsDeltaTime => State.PhysicsDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
