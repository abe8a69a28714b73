namespace Stage;

/// <summary>A side of a parent rectangle that a child can be pinned to.</summary>
public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
