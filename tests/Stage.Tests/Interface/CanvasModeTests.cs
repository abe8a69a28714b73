/*
 * Checks that canvases drawn through a camera are hit where that camera shows them. The theory
 * builds a camera and a canvas per render mode, centres an image on it, and casts at the middle of
 * the screen and near a corner. The two Step calls come before the casts so that layout and camera
 * placement are settled.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

public sealed class CanvasModeTests : EngineTest
{
    private static Camera LookingForward()
    {
        var obj = new SceneObject("Camera") { Tag = Tags.MainCamera };
        return obj.AddComponent<Camera>();
    }

    private static RectTransform CentredImage(SceneObject canvas, Vector2 size)
    {
        var rect = Ui.Object("Target", canvas).Place(new Vector2(0.5f, 0.5f), size);
        rect.Owner.AddComponent<Image>();
        return rect;
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    [InlineData(RenderMode.WorldSpace)]
    public void Camera_and_world_canvases_are_hit_where_the_camera_sees_their_graphics(RenderMode mode)
    {
        var camera = LookingForward();
        var canvas = Ui.OverlayCanvas("Canvas");
        canvas.RenderMode = mode;
        canvas.WorldCamera = camera;
        if (mode == RenderMode.WorldSpace)
        {
            var rect = canvas.Owner.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(400, 400);
            canvas.Transform.Position = new Vector3(0, 0, 10);
            // Scaled by 0.01, the 400 unit canvas is 4 world units wide and the 200 unit target is
            // 2, centred ten units ahead of the camera.
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        }
        var target = CentredImage(canvas.Owner, new Vector2(200, 200));
        Step(2);

        var hits = new List<RaycastResult>();
        var ui = World.GetSystem<InterfaceSystem>()!;
        ui.RaycastAll(new Vector2(Screen.Width / 2f, Screen.Height / 2f), hits);
        Assert.Contains(hits, h => h.Object == target.Owner);
        // Emptied so that hits from the middle cannot count against the corner.
        hits.Clear();
        ui.RaycastAll(new Vector2(10, 10), hits);
        Assert.DoesNotContain(hits, h => h.Object == target.Owner);
        Assert.Contains(World.Drawing.LastFrame.Canvases, c => c.Mode == mode);
    }
}
