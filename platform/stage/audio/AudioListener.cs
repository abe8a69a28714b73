namespace Stage;

/// <summary>
/// The ears of the scene, usually on the camera: 3D sounds are placed and faded relative to it. The first
/// enabled listener is the one heard; without one, the world's origin listens, facing forward.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Holds every source that does not ignore it, keeping their places, until released.</summary>
    public static bool Paused
    {
        get => World.Current.System<AudioSystem>().ListenerPaused;
        set => World.Current.System<AudioSystem>().ListenerPaused = value;
    }

    /// <summary>The loudness of everything, from 0 to 1.</summary>
    public static float Volume
    {
        get => World.Current.System<AudioSystem>().ListenerVolume;
        set => World.Current.System<AudioSystem>().ListenerVolume = value;
    }

    protected internal override void OnEnabled() => Owner.World.System<AudioSystem>().AddListener(this);

    protected internal override void OnDisabled() => Owner.World.GetSystem<AudioSystem>()?.RemoveListener(this);
}
