namespace Stage;

/// <summary>What happens once a system has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>The object is deactivated.</summary>
    Disable,

    /// <summary>The object is destroyed.</summary>
    Destroy,

    /// <summary>The components of the object that implement <see cref="IParticleSystemStopped"/> are told.</summary>
    Callback,
}
