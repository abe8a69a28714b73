using System.Numerics;

namespace Stage.Tests.Animation;

public class LineTests : EngineTest
{
    private void AddCamera()
    {
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
    }

    [Fact]
    public void TrailPointsFollowTheMinimumDistanceAndExpireAfterTheirTime()
    {
        var mover = new SceneObject("Mover");
        var trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        for (var i = 0; i < 10; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.06f, 0f, 0f);
            Step();
        }
        Assert.Equal(5, trail.PositionCount); // every second step is far enough from the last point
        Assert.Equal(0f, trail.GetPosition(0).X);

        Host.Run(0.4); // standing still adds nothing; the oldest points have gone
        Assert.InRange(trail.PositionCount, 1, 4);
        Host.Run(0.3);
        // Only where it rests is left: a single point draws nothing.
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(mover.Transform.Position, trail.GetPosition(0));

        trail.Clear();
        trail.Emitting = false;
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        Step();
        Assert.Equal(0, trail.PositionCount);
        trail.Emitting = true;
        Step();
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void LineBuildsOneMeshThroughItsPointsWithCornersAndCaps()
    {
        AddCamera();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        Lines.Through(line, new(-2f, 0f, 0f), new(0f, 1f, 0f), new(2f, 0f, 0f));
        line.WidthMultiplier = 0.2f;
        Step();
        var mesh = line.Mesh!;
        Assert.Equal(2 * 4 + 3, mesh.TriangleCount > 0 ? CountUsed(mesh) : 0); // two quads and one bevelled bend
        var bounds = Bounds.FromPoints(mesh.Vertices.AsSpan(0, CountUsed(mesh)));
        Assert.InRange(bounds.Size.X, 4f, 4.3f); // from the first point, which is the mesh's origin
        Assert.Contains(World.Drawing.LastFrame.Views[0].Transparent, c => c.Mesh == mesh);

        line.NumCornerVertices = 3;
        line.NumCapVertices = 4;
        line.SetPosition(1, new Vector3(0f, 2f, 0f));
        var version = mesh.Version;
        Step();
        Assert.True(mesh.Version > version);
        Assert.Equal(2 * 4 + (2 + 4) + (2 * (2 + 5)), CountUsed(mesh));

        // Nothing changed and the camera stood still: the mesh is left as it is.
        version = mesh.Version;
        Step(3);
        Assert.Equal(version, mesh.Version);
    }

    private static int CountUsed(Mesh mesh)
    {
        var max = -1;
        foreach (var i in mesh.Triangles)
        {
            max = Math.Max(max, i);
        }
        return max + 1;
    }
}
