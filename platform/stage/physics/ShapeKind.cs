namespace Stage;

/// <summary>What a collider's world shape is made of.</summary>
internal enum ShapeKind
{
    /// <summary>All points within a radius of a segment: a sphere when the ends meet, else a capsule.</summary>
    Rounded,
    Box,
    Mesh,
}
