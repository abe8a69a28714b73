using System.Numerics;

namespace Stage;

/// <summary>
/// Runs a world without a window on a manual clock, so that a scenario plays the same way every time. Touches
/// and keys are posted as a window would post them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrame = 1.0 / 60.0;

    public HeadlessHost(EngineSettings? settings = null)
    {
        World = new World(settings);
    }

    public World World { get; }

    public InputState Input => World.Input;

    /// <summary>One frame of the given length.</summary>
    public void Step(double seconds = DefaultFrame) => World.Frame(seconds);

    /// <summary>Frames of the given length until the time has passed.</summary>
    public void Run(double seconds, double frame = DefaultFrame)
    {
        var frames = (int)Math.Ceiling((seconds / frame) - 1e-9);
        for (var i = 0; i < frames; i++)
        {
            World.Frame(frame);
        }
    }

    /// <summary>Frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, double frame = DefaultFrame)
    {
        for (var elapsed = 0.0; elapsed < maxSeconds; elapsed += frame)
        {
            if (condition())
            {
                return true;
            }
            World.Frame(frame);
        }
        return condition();
    }

    public void Press(Vector2 position, int finger = InputState.MouseFinger) => Post(finger, InputEventKind.FingerDown, position);

    public void Move(Vector2 position, int finger = InputState.MouseFinger) => Post(finger, InputEventKind.FingerMove, position);

    public void Release(Vector2 position, int finger = InputState.MouseFinger) => Post(finger, InputEventKind.FingerUp, position);

    /// <summary>Presses, then releases a frame later, at one place.</summary>
    public void Tap(Vector2 position, int finger = InputState.MouseFinger)
    {
        Press(position, finger);
        Step();
        Release(position, finger);
        Step();
    }

    /// <summary>Presses at one place, moves over the given frames to another, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int finger = InputState.MouseFinger)
    {
        Press(from, finger);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames), finger);
            Step();
        }
        Release(to, finger);
        Step();
    }

    public void KeyDown(KeyCode key) => Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));

    public void KeyUp(KeyCode key) => Input.Post(new InputEvent(InputEventKind.KeyUp, Key: key));

    public void Type(string text) => Input.Post(new InputEvent(InputEventKind.Text, Text: text));

    public void Dispose() => World.Dispose();

    private void Post(int finger, InputEventKind kind, Vector2 position)
    {
        if (finger == InputState.MouseFinger)
        {
            var mouseKind = kind switch
            {
                InputEventKind.FingerDown => InputEventKind.MouseButtonDown,
                InputEventKind.FingerUp => InputEventKind.MouseButtonUp,
                _ => InputEventKind.MouseMove,
            };
            Input.Post(new InputEvent(mouseKind, 0, position));
            return;
        }
        Input.Post(new InputEvent(kind, finger, position));
    }
}
