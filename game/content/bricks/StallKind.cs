namespace brightfen.VLX.Content;

/// <summary>What a stall sells: healthy food, junk, or surprise boxes that may hold either.</summary>
public enum StallKind
{
    Healthy,
    Junk,
    Lucky,
}
