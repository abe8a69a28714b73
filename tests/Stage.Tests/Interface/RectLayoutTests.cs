/*
 * Checks the arithmetic from anchors, pivot, offsets and sizes to rectangles, and when that layout
 * is carried out. Most tests hang children on the centred panel from Panel, call Step and compare
 * WorldRect with numbers worked out by hand. Others read local values without a Step, force a
 * rebuild, or load a scene and look at positions during creation. The expected numbers assume a
 * screen of 1080 by 1920.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

public sealed class RectLayoutTests : InterfaceTest
{
    private RectTransform Panel()
    {
        // 600 × 400 at the screen's centre: 240..840 by 760..1160.
        var panel = Ui.Object("Panel", Root);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = new Vector2(600f, 400f);
        return panel;
    }

    /// <summary>
    /// For the first row, anchors span the 600 by 400 panel, so the size is 600 - 40 by 400 - 60.
    /// The pivot lies at (540 + 5, 960 + 10), and taking off half the size gives the corner (265,
    /// 800).
    /// </summary>
    public static TheoryData<string, float[], float[]> Children => new()
    {
        // anchors min, max, pivot, anchored position, size delta → world rect
        { "stretch with insets", [0, 0, 1, 1, 0.5f, 0.5f, 5, 10, -40, -60], [265, 800, 560, 340] },
        { "point at upper right, pivot there", [1, 1, 1, 1, 1, 1, -5, -5, 100, 50], [840 - 5 - 100, 1160 - 5 - 50, 100, 50] },
        { "point at centre, lower-left pivot", [0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 80, 30], [540, 960, 80, 30] },
        { "horizontal stretch at the bottom", [0, 0, 1, 0, 0.5f, 0, 0, 12, -20, 40], [250, 772, 580, 40] },
    };

    [Theory]
    [MemberData(nameof(Children))]
    public void Anchors_pivot_and_offsets_give_the_child_its_rectangle(string label, float[] v, float[] expected)
    {
        var child = Ui.Object(label, Panel().Owner);
        child.AnchorMin = new Vector2(v[0], v[1]);
        child.AnchorMax = new Vector2(v[2], v[3]);
        child.Pivot = new Vector2(v[4], v[5]);
        child.AnchoredPosition = new Vector2(v[6], v[7]);
        child.SizeDelta = new Vector2(v[8], v[9]);
        Step();
        Near(new Rect(expected[0], expected[1], expected[2], expected[3]), WorldRect(child));
    }

    [Fact]
    public void Offsets_and_sizes_agree_with_each_other()
    {
        // The insets are left, bottom, right and top. The far ones appear negated in OffsetMax,
        // since offsets are measured from the anchors towards the upper right.
        var child = Ui.Object("Child", Panel().Owner).Stretch(10f, 20f, 30f, 40f);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
        Near(new Rect(-280f, -170f, 560f, 340f), child.Rect);

        // Anchors stay stretched over 600 units, so a width of 100 comes from a size delta of -500
        // rather than from moving the anchors.
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 100f);
        Assert.Equal(100f, child.Rect.Width, 3);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(child.AnchorMin.X, child.AnchorMax.Y));
    }

    [Fact]
    public void A_grandchild_follows_when_its_grandparent_is_resized_at_the_next_layout()
    {
        var panel = Panel();
        var middle = Ui.Object("Middle", panel.Owner).Stretch(100f, 100f, 100f, 100f);
        var inner = Ui.Object("Inner", middle.Owner);
        inner.AnchorMin = new Vector2(0.25f, 0.25f);
        inner.AnchorMax = new Vector2(0.75f, 0.75f);
        inner.SizeDelta = Vector2.Zero;
        Step();
        // Middle is 400 by 200 at (340, 860); the quarter anchors leave Inner 200 by 100 in its
        // centre.
        Near(new Rect(340f + 100f, 860f + 50f, 200f, 100f), WorldRect(inner));

        // The panel now starts at 40 and Middle is 800 wide from 140, so Inner starts at 340 and
        // is 400 wide though none of its own values changed.
        panel.SizeDelta = new Vector2(1000f, 400f);
        Step();
        Near(new Rect(40f + 100f + 200f, 860f + 50f, 400f, 100f), WorldRect(inner));
    }

    [Fact]
    public void Moving_the_transform_itself_moves_the_anchored_position_with_it()
    {
        var child = Ui.Object("Child", Panel().Owner).Place(new Vector2(0f, 0f), new Vector2(50f, 50f), new Vector2(10f, 10f));
        var saved = child.Transform.Position;
        child.Transform.Position = saved + new Vector3(100f, -30f, 0f);
        // (10, 10) plus the move (100, -30) gives (110, -20), readable without a Step.
        Assert.Equal(new Vector2(110f, -20f), child.AnchoredPosition);
        child.Transform.Position = saved;
        Assert.Equal(new Vector2(10f, 10f), child.AnchoredPosition);
    }

    [Fact]
    public void The_canvas_covers_the_screen_divided_by_its_scale()
    {
        var scaler = Root.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        Step();
        // 1080 / 540 and 1920 / 960 both give 2. The canvas's own rectangle stays in reference
        // units, while the 10 unit corner box covers 20 pixels.
        Assert.Equal(2f, Canvas.ScaleFactor, 4);
        Near(new Rect(-270f, -480f, 540f, 960f), Canvas.RectTransform.Rect);
        var corner = Ui.Object("Corner", Root).Place(new Vector2(1f, 1f), new Vector2(10f, 10f));
        Step();
        Near(new Rect(1060f, 1900f, 20f, 20f), WorldRect(corner));
    }

    [Fact]
    public void Layout_controllers_run_in_the_layout_phase_or_at_once_when_forced()
    {
        var panel = Panel();
        var stack = panel.Owner.AddComponent<StackControl>();
        var texts = new List<Text>();
        foreach (var line in new[] { "Un", "Deux\nlignes", "Trois" })
        {
            var text = Ui.Object(line, panel.Owner).Owner.AddComponent<Text>();
            text.Value = line;
            texts.Add(text);
        }
        Step();
        // The texts keep their default font size, so this factor of 40 has to match it.
        var lineHeight = Font.Medium.LineHeight * 40f;
        Assert.Equal(1160f - lineHeight, WorldRect(texts[0].RectTransform).Y, 2);
        // One, two and one lines make four above the third text's lower edge; after the first text
        // grows to three, the sum is six.
        Assert.Equal(1160f - (4f * lineHeight), WorldRect(texts[2].RectTransform).Y, 2);

        texts[0].Value = "Un\ndeux\ntrois";
        var runs = stack.Runs;
        // No Step follows, so the new positions and the single extra run come from this call
        // alone.
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(runs + 1, stack.Runs);
        Assert.Equal(1160f - (6f * lineHeight), WorldRect(texts[2].RectTransform).Y, 2);
    }

    [Fact]
    public void A_scene_s_interface_is_laid_out_before_its_components_are_created()
    {
        var seen = new List<Vector3>();
        RectTransform? card = null;
        World.Scenes.Add("Cards", () =>
        {
            var canvas = Ui.OverlayCanvas("Cards canvas");
            canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(540f, 960f);
            // Kept inactive while the tree is built, so the probe is not created until the canvas
            // is switched on with everything in place.
            canvas.Owner.SetActive(false);
            var panel = Ui.Object("Panel", canvas.Owner).Stretch(20f, 20f, 20f, 20f);
            // Anchored at the lower right, 100 canvas units in from each edge of the panel.
            card = Ui.Object("Card", panel.Owner).Place(new Vector2(1f, 0f), new Vector2(80f, 60f), new Vector2(-100f, 100f));
            card.Owner.AddComponent(new Probe { WhenCreated = p => seen.Add(p.Transform.Position) });
            canvas.Owner.SetActive(true);
        });

        World.Scenes.Load("Cards");
        // Recorded during the load, before any Step; the final assert compares it with the
        // position after a full frame.
        var whenCreated = Assert.Single(seen);
        Step();

        // Twice the reference resolution: (540 - 20 - 100) × 2 across, (20 + 100) × 2 up.
        Assert.Equal(new Vector3(840f, 240f, 0f), card!.Transform.Position);
        Assert.Equal(card.Transform.Position, whenCreated);
    }
}
