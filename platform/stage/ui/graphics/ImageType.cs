namespace Stage;

/// <summary>How an image lays its sprite into its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>Nine pieces: the sprite's borders keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>Only a fraction of the picture shows, growing from an origin.</summary>
    Filled,
}
