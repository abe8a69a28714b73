/*
 * Checks when a canvas is merged again and what ends up in its batches and vertices. Screen fills
 * the root with a grid of widgets, Step lets the interface system build them, and the tests then
 * read World.Drawing.LastFrame. A canvas's Version serves as the merge counter, so a test notes it
 * before a change and compares afterwards.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

public sealed class CanvasDrawingTests : InterfaceTest
{
    private void Screen(int widgets)
    {
        var icon = VectorSprite.RoundedRect("tile", 12, Color.White);
        for (var i = 0; i < widgets; i++)
        {
            // Ten columns 100 apart and rows 150 apart: widget 37 has column 7 and row 3, so its
            // centre is (760, 650).
            var rect = Box($"Widget {i}", Root, new Vector2(60f + (i % 10 * 100f), 200f + (i / 10 * 150f)), new Vector2(90f, 120f));
            var image = rect.Owner.GetComponent<Image>()!;
            image.Sprite = icon;
            image.Type = ImageType.Sliced;
            if (i % 4 == 0)
            {
                rect.Owner.AddComponent<Button>();
            }
            var label = Ui.Object("Label", rect.Owner).Stretch();
            var text = label.Owner.AddComponent<Text>();
            text.Value = $"N° {i}";
            text.FontSize = 24f;
        }
    }

    [Fact]
    public void An_unchanged_screen_of_a_hundred_widgets_merges_nothing_and_allocates_nothing_per_frame()
    {
        Screen(100);
        // Building the widgets allocates and merges, so these frames must pass before the version
        // and the byte count are noted.
        Step(3);
        var frame = World.Drawing.LastFrame;
        Assert.Single(frame.Canvases);
        var version = frame.Canvases[0].Version;
        var interfaceSystem = World.GetSystem<InterfaceSystem>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
        }
        // Read before the asserts, so that their own allocations stay out of the figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(version, frame.Canvases[0].Version);
        Assert.Equal(0, interfaceSystem.RebuiltLastFrame);
    }

    [Fact]
    public void Graphics_sharing_the_atlas_merge_into_one_batch_and_a_mask_splits_its_part_off()
    {
        Screen(30);
        Step();
        var draw = World.Drawing.LastFrame.Canvases[0];
        Assert.Single(draw.Batches);
        Assert.Equal(draw.IndexCount, draw.Batches[0].IndexCount);

        // Ten widgets come before child 10 and nineteen after it, so clipping it cuts the draw
        // order into plain, clipped and plain.
        Root.Transform.GetChild(10).Owner.AddComponent<Mask>();
        Step();
        Assert.Equal(3, draw.Batches.Count);
        Assert.True(draw.Batches[1].Clipped);
        Assert.False(draw.Batches[2].Clipped);
    }

    [Fact]
    public void A_change_merges_the_canvas_again_once_and_group_alpha_reaches_the_vertices()
    {
        Screen(10);
        Step(2);
        var draw = World.Drawing.LastFrame.Canvases[0];
        var version = draw.Version;
        var first = Root.Transform.GetChild(0).Owner;
        first.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Three frames after one change raise the version by one, not three.
        Step(3);
        Assert.Equal(version + 1, draw.Version);

        first.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Step();
        Assert.Equal(version + 2, draw.Version);
        Assert.Equal(0.5f, draw.Vertices[0].Color.A, 4);

        // Vertex 0 belonged to the half-transparent first widget; with that hidden, it comes from
        // the next widget, whose alpha is 1.
        first.SetActive(false);
        Step();
        Assert.Equal(1f, draw.Vertices[0].Color.A, 4);
    }

    [Fact]
    public void A_cross_fade_moves_the_drawn_colour_over_its_duration()
    {
        var rect = Box("Faded", Root, new Vector2(500f, 500f), new Vector2(100f, 100f));
        var image = rect.Owner.GetComponent<Image>()!;
        image.CrossFadeAlpha(0f, 0.5f, ignoreTimeScale: false);
        // Half of the 0.5 second fade gives about 0.5; the range allows for whole frames. The next
        // run passes the end, where a fully faded image adds no indices.
        Host.Run(0.25);
        Assert.InRange(image.FadeColor.A, 0.4f, 0.6f);
        Host.Run(0.3);
        Assert.Equal(0f, image.FadeColor.A);
        Assert.Equal(0, World.Drawing.LastFrame.Canvases[0].IndexCount);
    }
}
