using Stage;

namespace brightfen.VLX;

/// <summary>Keeps a popup over a moving point: it closes on the point at a rate, and turns only with a rate above 0.</summary>
public class FeedbackFollow : Component
{
    public Transform? m_Target;
    public float m_PositionSpeed;
    public float m_RotationSpeed;

    protected override void OnAfterFrame()
    {
        if (m_Target is null || m_Target.Owner.Destroyed)
        {
            return;
        }
        var share = MathF.Min(1f, m_PositionSpeed * Time.DeltaTime);
        var from = Transform.Position;
        var to = m_Target.Position;
        Transform.Position = new System.Numerics.Vector3(
            from.X + ((to.X - from.X) * share),
            from.Y + ((to.Y - from.Y) * share),
            from.Z + ((to.Z - from.Z) * share));
        if (m_RotationSpeed > 0f)
        {
            Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, m_Target.Rotation, MathF.Min(1f, m_RotationSpeed * Time.DeltaTime));
        }
    }
}
