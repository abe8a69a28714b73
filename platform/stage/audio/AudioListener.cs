namespace Stage;

/// <summary>
/// The ears of the scene, usually on the camera: 3D sounds are placed and faded relative to it. The first
/// enabled listener is the one heard; without one, the world's origin listens, facing forward.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnabled() => Owner.World.System<AudioSystem>().AddListener(this);

    protected internal override void OnDisabled() => Owner.World.GetSystem<AudioSystem>()?.RemoveListener(this);
}
