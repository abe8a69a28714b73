using Stage;

namespace Orvane.Audio;

/// <summary>Sits on every transform that has carried a 3D sound, to tell the audio manager when it goes.</summary>
public sealed class AudioTransformLinker : Component
{
    protected override void OnDestroyed()
    {
        if (AudioManager.IsCreated())
        {
            AudioManager.Instance!.OnDestroyTransform(Transform);
        }
    }
}
