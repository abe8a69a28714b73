using System.Numerics;
using Stage;

namespace Orvane.PhysicsTools;

/// <summary>Spins its object about the world up axis at 50 degrees a second.</summary>
public class Rotator : Component
{
    private const float DegreesPerSecond = 50f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f), inWorldSpace: true);
}
