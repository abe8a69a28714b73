namespace Stage;

/// <summary>A clip resolved against one animator's hierarchy: the channel of each curve.</summary>
internal sealed class BoundClip(AnimationClip clip, int[] channels)
{
    public readonly AnimationClip Clip = clip;
    public readonly int[] Channels = channels;
}
