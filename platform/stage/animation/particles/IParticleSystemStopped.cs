namespace Stage;

/// <summary>A component told when the particle system on its object has stopped, with the stop action "callback".</summary>
public interface IParticleSystemStopped
{
    void OnParticleSystemStopped();
}
