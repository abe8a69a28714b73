namespace Stage;

/// <summary>What a scrolling area does when its content is pulled past its edges.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>The content stretches past the edges with resistance and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
