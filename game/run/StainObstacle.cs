using Stage;

namespace brightfen.VLX;

/// <summary>A stain on the track: whatever can be hurt that slides over it takes damage.</summary>
public class StainObstacle : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => other.GetComponent<ITakeDamage>()?.TakeDamage();
}
