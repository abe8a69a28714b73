/*
 * Checks where layout groups, a grid and a content size fitter put their children, against
 * positions worked out by hand. Container makes the box that carries the group, Child adds a
 * rectangle with a LayoutElement stating its wishes, and FromTopLeft turns the result into
 * coordinates that read downwards like the layout. Layout runs during a frame, so a test sets its
 * properties, steps, and only then measures. The last test watches version counters instead of
 * positions, to prove that a settled layout is left alone until a wish changes.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class LayoutGroupTests : WidgetTest
{
    private RectTransform Container(Vector2 size)
    {
        var rect = Ui.Object("Container", Root).Place(Vector2.Zero, size, new Vector2(100f, 100f));
        rect.Pivot = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// The size and the preferred size start out equal, so a test can change one of them to see
    /// which the group obeys. The flexibility goes to both axes, and with the default of -1 a child
    /// takes no share of spare room, as C shows in the horizontal test.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float w, float h, float flexible = -1f)
    {
        var rect = Ui.Object(name, parent.Owner);
        rect.SizeDelta = new Vector2(w, h);
        var e = rect.Owner.AddComponent<LayoutElement>();
        e.PreferredWidth = w;
        e.PreferredHeight = h;
        e.FlexibleWidth = flexible;
        e.FlexibleHeight = flexible;
        return rect;
    }

    // A child's rectangle from the container's top-left corner, y downwards.
    private static Rect FromTopLeft(RectTransform container, RectTransform child)
    {
        // World rectangles have y upwards, so the distance from the top is the container's YMax
        // less the child's YMax. Subtracting the lower edges instead would measure from the
        // bottom.
        var c = WorldRect(container);
        var r = WorldRect(child);
        return new Rect(r.X - c.X, c.YMax - r.YMax, r.Width, r.Height);
    }

    [Fact]
    public void A_vertical_group_stacks_with_padding_and_spacing_and_aligns_what_does_not_fill()
    {
        var box = Container(new Vector2(400f, 600f));
        var group = box.Owner.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, as the expected numbers show: with the right
        // padding of 20, B starts at 400 - 20 - 200 = 180.
        group.Padding = new Padding(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildAlignment = TextAnchor.LowerRight;
        var a = Child(box, "A", 100f, 50f);
        var b = Child(box, "B", 200f, 70f);
        Step();
        // 600 - 40 bottom - (50 + 5 + 70) = the stack's top at 435 from the top.
        Near(new Rect(180f, 490f, 200f, 70f), FromTopLeft(box, b));
        Near(new Rect(280f, 435f, 100f, 50f), FromTopLeft(box, a));

        group.ChildAlignment = TextAnchor.UpperLeft;
        // Forced to expand, both children get 400 - 10 - 20 = 370 of width despite their
        // preferences. Heights are not forced, so B starts at 30 + 50 + 5 = 85.
        group.ChildForceExpandWidth = true;
        Step();
        Near(new Rect(10f, 30f, 370f, 50f), FromTopLeft(box, a));
        Near(new Rect(10f, 85f, 370f, 70f), FromTopLeft(box, b));
        // The preferred height is the two paddings, the children and the spacing, 195 in all,
        // whatever the height of the box.
        Assert.Equal(30f + 50f + 5f + 70f + 40f, group.PreferredHeight);
    }

    [Fact]
    public void A_horizontal_group_shares_spare_room_by_flexibility_and_squeezes_towards_the_minimums()
    {
        var box = Container(new Vector2(500f, 100f));
        var group = box.Owner.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.Spacing = 10f;
        var a = Child(box, "A", 100f, 100f, flexible: 1f);
        var b = Child(box, "B", 100f, 100f, flexible: 3f);
        var c = Child(box, "C", 60f, 100f);
        Step();
        // 500 - 20 spacing - 260 preferred = 220 spare: a quarter to A, three to B.
        Assert.Equal(155f, FromTopLeft(box, a).Width, 3);
        Assert.Equal(265f, FromTopLeft(box, b).Width, 3);
        // A gets 100 + 55 and B 100 + 165, so C starts at 155 + 10 + 265 + 10 = 440 and ends
        // exactly at the box's edge.
        Near(new Rect(440f, 0f, 60f, 100f), FromTopLeft(box, c));

        // Too narrow: each child gives up the same share of what lies between its minimum and its preference.
        a.GetComponent<LayoutElement>()!.MinWidth = 40f;
        b.GetComponent<LayoutElement>()!.MinWidth = 80f;
        c.GetComponent<LayoutElement>()!.MinWidth = 60f;
        box.SizeDelta = new Vector2(220f, 100f);
        Step();
        // 200 of room between 180 of minimums and 260 of preferences: a quarter of the way.
        Assert.Equal(55f, FromTopLeft(box, a).Width, 3);
        // A gets 40 + 60 / 4 = 55 and B 80 + 20 / 4 = 85. C's minimum equals its preference, so it
        // has nothing to give up and stays at 60.
        Assert.Equal(85f, FromTopLeft(box, b).Width, 3);
        Assert.Equal(60f, FromTopLeft(box, c).Width, 3);
    }

    [Fact]
    public void Ignored_and_inactive_children_take_no_room_and_uncontrolled_ones_keep_their_size()
    {
        var box = Container(new Vector2(300f, 400f));
        var group = box.Owner.AddComponent<VerticalLayoutGroup>();
        // Without control over sizes the group only places its children and leaves their width and
        // height as they are.
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var a = Child(box, "A", 100f, 50f);
        var ignored = Child(box, "Ignored", 10f, 10f);
        ignored.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        ignored.AnchoredPosition = new Vector2(7f, 7f);
        Child(box, "Off", 10f, 500f).Owner.SetActive(false);
        var b = Child(box, "B", 120f, 30f);
        // A wish the group must disregard, because it does not control heights: B stays 30 high.
        b.GetComponent<LayoutElement>()!.PreferredHeight = 999f;
        Step();
        Near(new Rect(100f, 0f, 100f, 50f), FromTopLeft(box, a));
        // B starts right under A at 50, so neither the ignored child nor the inactive one, 500
        // high, took any room between them. Centred in 300, a width of 120 starts at 90.
        Near(new Rect(90f, 50f, 120f, 30f), FromTopLeft(box, b));
        Assert.Equal(new Vector2(7f, 7f), ignored.AnchoredPosition);
    }

    [Fact]
    public void A_column_of_wrapped_text_fits_its_height_to_the_text_and_follows_a_change()
    {
        var box = Container(new Vector2(400f, 10f));
        var group = box.Owner.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(10f);
        group.ChildForceExpandHeight = false;
        // The sizes depend on each other in a chain: the box's width sets the text's width, that
        // sets the line breaks and so the text's height, and the fitter gives the height plus
        // padding back to the box, whose starting height of 10 is dropped.
        box.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = Ui.Object("Text", box.Owner).Owner.AddComponent<Text>();
        text.FontSize = 40f;
        text.Value = "Un";
        Step(2);
        var oneLine = box.Size.Y;
        Assert.Equal(text.PreferredHeight + 20f, oneLine, 2);
        // The group hands the text the box's 400 less 10 of padding on both sides.
        Assert.Equal(380f, text.RectTransform.Size.X, 3);

        text.Value = "Remplissez votre chariot avec les bons produits et évitez les autres";
        Step(2);
        Assert.True(text.LineCount >= 3);
        Assert.Equal(text.PreferredHeight + 20f, box.Size.Y, 2);
        Assert.Equal(text.PreferredHeight, text.RectTransform.Size.Y, 2);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_and_a_fitter_alone_sizes_a_text()
    {
        var box = Container(new Vector2(330f, 400f));
        var grid = box.Owner.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps need 320 of the 330 available, and a fourth would not fit, so
        // five cells make two rows. Cell 4 is the second in the second row, at x = 110 and y = 50
        // + 20 = 70.
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 20f);
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Object($"Cell {i}", box.Owner)).ToList();
        Step();
        Near(new Rect(220f, 0f, 100f, 50f), FromTopLeft(box, cells[2]));
        Near(new Rect(110f, 70f, 100f, 50f), FromTopLeft(box, cells[4]));
        Assert.Equal(120f, grid.PreferredHeight);

        var label = Ui.Object("Label", Root);
        var text = label.Owner.AddComponent<Text>();
        text.Value = "Déjà";
        // Without wrapping the preferred width is that of the whole line, and the fitter can take
        // it over with no group involved.
        text.Wrap = false;
        var fitter = label.Owner.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        Step();
        Assert.Equal(text.PreferredWidth, label.Size.X, 2);
    }

    [Fact]
    public void A_group_that_is_laid_out_touches_nothing_on_a_still_frame()
    {
        var box = Container(new Vector2(400f, 600f));
        box.Owner.AddComponent<VerticalLayoutGroup>();
        var children = Enumerable.Range(0, 4).Select(i => Child(box, $"C{i}", 50f, 50f)).ToList();
        var text = Ui.Object("Text", box.Owner).Owner.AddComponent<Text>();
        text.Value = "Bonjour";
        Step(3);
        // Taken after three steps, once the layout has settled. Equal counters after five more
        // steps mean that no rectangle was changed in between, not even to the same place and
        // back.
        var versions = children.Select(c => c.Version).Append(text.RectTransform.Version).ToList();
        Step(5);
        Assert.Equal(versions, children.Select(c => c.Version).Append(text.RectTransform.Version).ToList());

        // A change to one child's wishes lays them out again.
        children[1].GetComponent<LayoutElement>()!.MinHeight = 200f;
        Step();
        // Checks the child below the changed one, which has to move when its neighbour grows to at
        // least 200.
        Assert.NotEqual(versions[2], children[2].Version);
    }
}
