/*
 * Checks the Debug calls in two parts: messages must reach the engine log with level, text and
 * context, and drawn lines must become quads in the camera view until their time is up. Line
 * drawing is driven frame by frame through a LinePainter component, and the quads are counted from
 * the "Debug lines" mesh. Lines need a TestWorld with debugBuild on; without it the line system is
 * not even created.
 */
using System.Numerics;
using Stage;

namespace Orvane.Tests.Core;

public sealed class DebugTests
{
    [Fact]
    public void Messages_reach_the_engine_log_with_their_level_and_context()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Panel");
        Debug.Log("plain", obj);
        // A null part adds nothing to the joined text, and without an object the context is null.
        Debug.LogWarningCat("[Tag] ", 3, null, " items");
        Debug.LogFormat("{0}+{1}", 1, 2);
        Debug.LogErrorCat("[Tag] broken ", 7);
        Debug.LogException(new InvalidOperationException("boom"));
        Debug.Assert(false, "asserts do nothing");

        Assert.Equal(
            [(LogLevel.Info, "plain", "Panel"), (LogLevel.Warning, "[Tag] 3 items", null), (LogLevel.Info, "1+2", null),
             (LogLevel.Error, "[Tag] broken 7", null), (LogLevel.Error, "InvalidOperationException: boom", null)],
            t.Entries.Select(e => (e.Level, e.Message, e.Context)));
        // The two errors are the LogErrorCat and LogException entries; the failed Assert left no
        // entry.
        Assert.Equal(2, t.TakeErrors().Count);
    }

    [Fact]
    public void Drawn_lines_show_in_the_camera_view_for_their_duration_and_are_then_forgotten()
    {
        using var t = new TestWorld(debugBuild: true);
        var eye = new SceneObject("Camera") { Tag = Tags.MainCamera };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        var held = 0;

        // A scene that draws a line of no duration every frame, as a held button does, and two more on its first.
        var painter = new SceneObject("Painter").AddComponent<LinePainter>();
        // Runs inside the painter's first OnFrame, so frame 1 holds three lines: these two and the
        // white ray.
        painter.Once = () =>
        {
            Debug.DrawLine(Vector3.Zero, Vector3.UnitX, Color.Green, 0.5f);
            Debug.DrawRay(Vector3.Zero, Vector3.UnitY, Color.Red);
        };
        for (var frame = 1; frame <= 60; frame++)
        {
            t.Frame();
            var lines = t.World.Drawing.LastFrame.Views.Single().Transparent.Where(d => d.Mesh.Name == "Debug lines").ToList();
            Assert.Single(lines);
            // Frame 30 ends at 30 × 1/60 = 0.5 s, right on the green line's limit, so its count is
            // left open.
            if (frame != 30)
            {
                // The half-second line goes at the 30th frame of 1/60 s.
                Assert.Equal(frame == 1 ? 3 : frame < 30 ? 2 : 1, CountQuads(lines[0].Mesh));
            }
            // Tracks the most lines stored at once. If expired lines stayed, 60 frames would pile
            // up 62 of them.
            held = Math.Max(held, t.World.System<DebugLineSystem>().Count);
        }
        Assert.InRange(held, 1, 3);

        // With nothing drawing, the next frame must drop the mesh from the view and empty the
        // system.
        painter.Enabled = false;
        t.Frame();
        Assert.DoesNotContain(t.World.Drawing.LastFrame.Views.Single().Transparent, d => d.Mesh.Name == "Debug lines");
        Assert.Equal(0, t.World.System<DebugLineSystem>().Count);
    }

    [Fact]
    public void A_release_build_draws_no_lines()
    {
        using var t = new TestWorld();
        Debug.DrawLine(Vector3.Zero, Vector3.One, Color.White, 10f);
        Assert.Null(t.World.GetSystem<DebugLineSystem>());
    }

    private sealed class LinePainter : Component
    {
        public Action? Once { get; set; }

        protected override void OnFrame()
        {
            Once?.Invoke();
            // Cleared after the call so the one-off lines are drawn on one frame only.
            Once = null;
            Debug.DrawRay(Vector3.Zero, Vector3.UnitZ, Color.White);
        }
    }

    // Unused room in the line mesh is left as triangles of index 0; each line is one quad of distinct corners.
    private static int CountQuads(Mesh mesh)
    {
        var indices = mesh.GetTriangles(0);
        var quads = 0;
        // Six indices make one quad of two triangles. Unused room reads 0, 0 at the start of a
        // group, while a real quad starts with two different corners.
        for (var i = 0; i + 5 < indices.Length; i += 6)
        {
            if (indices[i] != indices[i + 1])
            {
                quads++;
            }
        }
        return quads;
    }
}
