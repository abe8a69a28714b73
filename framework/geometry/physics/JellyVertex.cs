using System.Numerics;
using Stage;

namespace Orvane.PhysicsTools;

/// <summary>One vertex of a jelly mesh: its rest position, where it is now and how fast it moves, in local space.</summary>
public class JellyVertex
{
    public int verticeIndex = -1;
    public Vector3 initialVertexPosition;
    public Vector3 currentVertexPosition;
    public Vector3 currentVelocity;

    public JellyVertex(int verticeIndex, Vector3 initialVertexPosition, Vector3 currentVertexPosition, Vector3 currentVelocity)
    {
        this.verticeIndex = verticeIndex;
        this.initialVertexPosition = initialVertexPosition;
        this.currentVertexPosition = currentVertexPosition;
        this.currentVelocity = currentVelocity;
    }

    public Vector3 GetCurrentDisplacement() => currentVertexPosition - initialVertexPosition;

    public Vector3 GetCurrentVelocity() => currentVelocity;

    public Vector3 GetCurrentVertexPosition() => currentVertexPosition;

    public void SetCurrentVertexPosition(Vector3 newVertexPosition) => currentVertexPosition = newVertexPosition;

    /// <summary>The spring back towards the rest position over this frame.</summary>
    public void UpdateVelocity(float bounceSpeed) => currentVelocity -= GetCurrentDisplacement() * bounceSpeed * Time.DeltaTime;

    /// <summary>Damping over this frame.</summary>
    public void Settle(float stiffness) => currentVelocity *= 1f - (stiffness * Time.DeltaTime);

    /// <summary>Pushes the vertex away from a world point, harder the nearer it is.</summary>
    public void ApplyPressureToVertex(Transform transformObject, Vector3 positionObject, float pressure)
    {
        var local = transformObject.InverseTransformPoint(positionObject);
        var away = currentVertexPosition - local;
        var magnitude = pressure / (1f + away.LengthSquared()) * Time.DeltaTime;
        currentVelocity += away.SafeNormalized() * magnitude;
    }
}
