using System.Numerics;

namespace Stage;

/// <summary>A move of the selection by the arrow keys.</summary>
public sealed class AxisEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    public Vector2 MoveVector { get; set; }
}
