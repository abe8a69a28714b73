namespace Stage;

/// <summary>The mouse button a pointer event came from; a finger is the left one.</summary>
public enum InputButton
{
    Left,
    Right,
    Middle,
}
