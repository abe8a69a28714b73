using System.Numerics;

namespace Stage;

/// <summary>Kinds of raw input a host reports.</summary>
public enum InputEventKind
{
    FingerDown,
    FingerMove,
    FingerUp,
    MouseMove,
    MouseButtonDown,
    MouseButtonUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One raw input event from the host, with positions in screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Id = 0, Vector2 Position = default, KeyCode Key = KeyCode.None, string? Text = null);
