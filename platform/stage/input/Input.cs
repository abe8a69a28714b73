/*
 * Gives static access to the InputState of the current world, forwarding each read and keeping no
 * input of its own. Answers therefore change only when that state does or when another world
 * becomes current.
 */
using System.Numerics;

namespace Stage;

/// <summary>The current world's input: fingers, mouse and keys as of this frame.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each read rather than stored, so a stale world's input is not kept.
    /// </summary>
    private static InputState State => World.Current.Input;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static string InputString => State.InputString;

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
}
