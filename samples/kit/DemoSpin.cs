using System.Numerics;
using Stage;

namespace Orvane.Demos;

/// <summary>Carries its object round a circle about the origin, so that a positional sound moves across the listener.</summary>
public class DemoSpin : Component
{
    public float m_DegreesPerSecond = 30f;

    private float m_Angle;
    private float m_Radius;
    private float m_Height;

    protected override void OnCreated()
    {
        var at = Transform.Position;
        m_Radius = MathF.Sqrt((at.X * at.X) + (at.Z * at.Z));
        m_Height = at.Y;
        m_Angle = MathF.Atan2(at.Z, at.X) * (180f / MathF.PI);
    }

    protected override void OnFrame()
    {
        m_Angle += m_DegreesPerSecond * Time.DeltaTime;
        var radians = m_Angle * (MathF.PI / 180f);
        Transform.Position = new Vector3(MathF.Cos(radians) * m_Radius, m_Height, MathF.Sin(radians) * m_Radius);
        Transform.LocalEulerAngles = new Vector3(0f, 90f - m_Angle + 180f, 0f);
    }
}
