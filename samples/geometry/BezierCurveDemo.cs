using System.Numerics;
using Orvane.BezierCurve;
using Stage;

namespace Orvane.Demos;

/// <summary>Marks evenly spaced points along its own Bezier path with small spheres.</summary>
public class BezierCurveDemo : Component
{
    public float m_Spacing = 0.1f;
    public float m_Resolution = 10f;

    /// <summary>What the marks are painted with; the engine's default look when unset.</summary>
    public Material? m_MarkMaterial;

    public int MarkCount { get; private set; }

    protected override void OnFirstFrame()
    {
        var path = GetComponent<BezierPath>();
        if (path is null)
        {
            Debug.LogError("[BezierCurveDemo] needs a BezierPath on its object", this);
            return;
        }
        var sphere = Shapes.Sphere(0.5f, 16, 10);
        var size = new Vector3(m_Spacing * 0.5f);
        foreach (var point in path.CalculateEvenlySpacedPoints(m_Spacing, m_Resolution))
        {
            var mark = new SceneObject("Point");
            mark.Transform.Position = point;
            mark.Transform.LocalScale = size;
            var renderer = mark.AddComponent<MeshRenderer>();
            renderer.Mesh = sphere;
            renderer.SharedMaterial = m_MarkMaterial;
            MarkCount++;
        }
    }
}
