using System.Numerics;
using Stage;

namespace Orvane.PhysicsTools;

/// <summary>A 2D trigger that blows every body inside it with a steady force at an angle.</summary>
public class WindZone2D : Component, ITriggerHandler2D
{
    /// <summary>Degrees, counter-clockwise from +x.</summary>
    public float m_Angle;
    public float m_Strength;

    public void OnTriggerEnter2D(Collider2D other)
    {
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (other.Owner.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        var radians = m_Angle * 0.017453292f;
        body.AddForce(m_Strength * new Vector2(MathF.Cos(radians), MathF.Sin(radians)), ForceMode2D.Force);
    }
}
