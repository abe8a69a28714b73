using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The stretch of aisle beside a stall's counter. While the shopper is in it, her range stops short of the counter
/// on its side, so that she and her cart pull up at it or pass beside it instead of driving through it; leaving the
/// stretch gives that side back. Stalls facing each other narrow both sides together.
/// </summary>
public sealed class StallBerth : Component, ITriggerHandler
{
    /// <summary>How long the range takes to close in or open out, short enough to be over before the counter.</summary>
    public float m_Seconds = 0.3f;

    /// <summary>How far from the aisle's axis the shopper may go towards the counter, in the stall's world side.</summary>
    public float m_Limit = 2f;

    /// <summary>The stall whose counter this stretch runs beside; its world position tells which side it stands.</summary>
    public Transform? m_Stall;

    private MoveLeftRight? _inside;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<MoveLeftRight>() is { } movement)
        {
            _inside = movement;
            Refresh(movement);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<MoveLeftRight>() is { } movement && movement == _inside)
        {
            _inside = null;
            Refresh(movement);
        }
    }

    // The range is worked out afresh from every stretch that holds her, so that two stalls met on the same step
    // both count, whichever of them was told first.
    private void Refresh(MoveLeftRight movement)
    {
        var range = movement.m_DefaultClampValue;
        foreach (var berth in Owner.World.FindAll<StallBerth>())
        {
            if (berth._inside != movement || berth.m_Stall is not { } stall)
            {
                continue;
            }
            if (stall.Position.X > 0f)
            {
                range.Y = MathF.Min(range.Y, berth.m_Limit);
            }
            else
            {
                range.X = MathF.Max(range.X, -berth.m_Limit);
            }
        }
        movement.SetClampValue(range, m_Seconds);
    }
}
