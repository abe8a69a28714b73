namespace Stage;

/// <summary>A clip resolved against one animator's hierarchy: the channel of each curve and the receivers of each event.</summary>
internal sealed class BoundClip(AnimationClip clip, int[] channels, EventReceiver[][] receivers)
{
    public readonly AnimationClip Clip = clip;
    public readonly int[] Channels = channels;
    public readonly EventReceiver[][] Receivers = receivers;
}
