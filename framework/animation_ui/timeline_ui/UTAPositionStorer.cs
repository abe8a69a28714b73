using System.Numerics;
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>The place, size and depth an element had when a UI clip first touched it; later clips start from them.</summary>
public class UTAPositionStorer : Component
{
    public Vector2 StoredPosition;
    public Vector2 StoredSize;
    public float Z;
}
