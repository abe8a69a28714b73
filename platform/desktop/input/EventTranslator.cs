/*
 * Sorts SDL events by type and posts the matching engine events to the given InputState. Mouse and
 * finger positions arrive in different units, so each has its own conversion to window pixels
 * before Letterbox maps them to the screen. Those conversions read the letterbox, pixel density
 * and window size held here, which the host must update when the window's size changes. Finger
 * numbers come from FingerIds, which keeps them from press to lift. Events of other types are
 * dropped.
 */
using System.Runtime.InteropServices;
using SDL;

namespace Stage.Desktop;

/// <summary>Turns SDL's mouse, finger, key and text events into the engine's input events, in screen pixels.</summary>
internal sealed unsafe class EventTranslator(InputState input)
{
    private readonly FingerIds _fingers = new();

    /// <summary>The phone screen within the window, in window pixels.</summary>
    public Letterbox Letterbox { get; set; }

    /// <summary>Real pixels per window unit, for displays where the two differ.</summary>
    public float PixelDensity { get; set; } = 1f;

    /// <summary>
    /// Used twice: to scale finger positions and as the height handed to Letterbox for every
    /// position.
    /// </summary>
    public int WindowPixelHeight { get; set; } = 1;

    public int WindowPixelWidth { get; set; } = 1;

    public void Translate(in SDL_Event e)
    {
        // SDL can make mouse events out of touches and touches out of mouse events. The guards on
        // the device id drop these copies, so that one action is not posted as both.
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL3.SDL_TOUCH_MOUSEID:
                input.Post(new InputEvent(InputEventKind.MouseMove, 0, FromWindow(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL3.SDL_TOUCH_MOUSEID:
                // Left is number 0 and still matches this pattern; only null, for buttons other
                // than the three mapped, is skipped.
                if (Button(e.button.button) is { } button)
                {
                    var kind = e.button.down ? InputEventKind.MouseButtonDown : InputEventKind.MouseButtonUp;
                    input.Post(new InputEvent(kind, button, FromWindow(e.button.x, e.button.y)));
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped direction means SDL reports the opposite sign, so multiplying by -1
                // gives both settings the same meaning.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                input.Post(new InputEvent(InputEventKind.Wheel, 0, new System.Numerics.Vector2(e.wheel.x * flip, e.wheel.y * flip)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when e.tfinger.touchID != SDL3.SDL_MOUSE_TOUCHID:
                input.Post(new InputEvent(InputEventKind.FingerDown, _fingers.Press((ulong)e.tfinger.fingerID), FromFinger(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when e.tfinger.touchID != SDL3.SDL_MOUSE_TOUCHID:
                // Motion of a finger with no recorded press is ignored, since it has no number to
                // post.
                if (_fingers.Find((ulong)e.tfinger.fingerID) is { } moving)
                {
                    input.Post(new InputEvent(InputEventKind.FingerMove, moving, FromFinger(e.tfinger)));
                }
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when e.tfinger.touchID != SDL3.SDL_MOUSE_TOUCHID:
                // Lift gives back the number and frees it at once, so the next finger down may
                // reuse it. A cancelled touch ends the same way, which keeps its number from
                // staying taken.
                if (_fingers.Lift((ulong)e.tfinger.fingerID) is { } lifted)
                {
                    input.Post(new InputEvent(InputEventKind.FingerUp, lifted, FromFinger(e.tfinger)));
                }
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.From(e.key.key);
                // Held keys make SDL send repeated downs; only the first is posted, so a press
                // gives one KeyDown.
                if (key != KeyCode.None && !e.key.repeat)
                {
                    input.Post(new InputEvent(e.key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key));
                }
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // SDL hands over a pointer to UTF-8 bytes; this copies them into a managed string
                // before the event is posted.
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text))
                {
                    input.Post(new InputEvent(InputEventKind.Text, Text: text));
                }
                break;
        }
    }

    private static int? Button(byte sdlButton) => sdlButton switch
    {
        1 => 0, // left
        3 => 1, // right
        2 => 2, // middle
        _ => null,
    };

    /// <summary>
    /// Mouse positions come in window units: at a density of 2, x = 100 becomes pixel 200.
    /// </summary>
    private System.Numerics.Vector2 FromWindow(float x, float y) =>
        Letterbox.ToScreen(x * PixelDensity, y * PixelDensity, WindowPixelHeight);

    /// <summary>
    /// Finger positions come as fractions of the window: x = 0.5 in a window 1080 pixels wide
    /// becomes pixel 540. PixelDensity is not applied, as the size is already in pixels.
    /// </summary>
    private System.Numerics.Vector2 FromFinger(in SDL_TouchFingerEvent f) =>
        Letterbox.ToScreen(f.x * WindowPixelWidth, f.y * WindowPixelHeight, WindowPixelHeight);
}
