/*
 * Checks how a scroll list answers drags, flicks, the wheel and a position set from code, with
 * clamped and with elastic ends. List builds twenty rows behind a 600-high window, so the content
 * is 2000 high and its AnchoredPosition.Y runs from 0 at the top to 1400 at the bottom. The
 * normalized position runs the other way, from 1 at the top to 0 at the bottom. Pointer input goes
 * through the host, wheel input is posted to the world's input directly, and frames must run
 * before the result is read.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class ScrollRectTests : WidgetTest
{
    // A 600-high window at (100, 400) onto a column of twenty 100-high rows.
    private ScrollRect List(MovementType movement)
    {
        var scroll = Stage.Widgets.ScrollList(Root, new Vector2(500f, 624f), spacing: 0f, padding: 0f);
        scroll.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(500f, 624f), new Vector2(100f, 400f));
        scroll.MovementType = movement;
        for (var i = 0; i < 20; i++)
        {
            Ui.Object($"Row {i}", scroll.Content!.Owner).Sized(height: 100f);
        }
        // Lets the rows be laid out, since the ends of the scroll range depend on the content's
        // height.
        Step(2);
        return scroll;
    }

    [Fact]
    public void Dragging_moves_the_content_and_a_clamped_list_stops_at_its_ends()
    {
        var scroll = List(MovementType.Clamped);
        Assert.Equal(2000f, scroll.Content!.Size.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        var heard = new List<Vector2>();
        scroll.OnValueChanged.AddListener(heard.Add);

        Host.Drag(new Vector2(300f, 500f), new Vector2(300f, 800f), 10);
        // It follows the finger from where the drag began, past the threshold, and glides on a little.
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 260f, 300f);
        Assert.NotEmpty(heard);

        // Switched off so that no glide blurs the positions checked next. The drag down by 500 is
        // longer than the way scrolled so far and must stop at 0.
        scroll.Inertia = false;
        Host.Drag(new Vector2(300f, 800f), new Vector2(300f, 300f), 10);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 3);
        for (var i = 0; i < 5; i++)
        {
            // Five drags of 500 ask for far more than the 1400 there is, so the last ones push
            // against the bottom end.
            Host.Drag(new Vector2(300f, 500f), new Vector2(300f, 1000f), 5);
        }
        Assert.Equal(1400f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_elastic_list_stretches_past_its_end_with_resistance_and_springs_back()
    {
        var scroll = List(MovementType.Elastic);
        scroll.Inertia = false;
        // Pressed and moved by hand, because the stretch has to be read while the finger is still
        // down.
        Host.Press(new Vector2(300f, 800f));
        Step();
        for (var i = 1; i <= 10; i++)
        {
            Host.Move(new Vector2(300f, 800f - (i * 30f)));
            Step();
        }
        var pulled = scroll.Content!.AnchoredPosition.Y;
        // Negative means pulled past the top. The lower bound is less than the 300 the finger
        // travelled, so the content lags behind it.
        Assert.InRange(pulled, -290f, -20f);
        Host.Release(new Vector2(300f, 500f));
        Step();
        Host.Run(1.0);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
        // Once it has sprung back, the list must no longer count as moving.
        Assert.Equal(0, World.GetSystem<WidgetSystem>()!.MovingCount);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_to_a_stop()
    {
        var scroll = List(MovementType.Elastic);
        Host.Drag(new Vector2(300f, 500f), new Vector2(300f, 800f), 5);
        var released = scroll.Content!.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 100f, $"velocity {scroll.Velocity}");
        Host.Run(0.5);
        var later = scroll.Content.AnchoredPosition.Y;
        Assert.True(later > released + 50f);
        Host.Run(6.0);
        // The speed has to end at exactly zero and not just fade towards it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, later, 1400.01f);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_ends_and_the_normalized_position_can_be_set()
    {
        var scroll = List(MovementType.Elastic);
        // The pointer gets a frame of its own to arrive over the list before the wheel turns.
        World.Input.Post(new InputEvent(InputEventKind.MouseMove, 0, new Vector2(300f, 700f)));
        Step();
        World.Input.Post(new InputEvent(InputEventKind.Wheel, 0, new Vector2(0f, -2f)));
        Step();
        Assert.Equal(2f * scroll.ScrollSensitivity, scroll.Content!.AnchoredPosition.Y, 2);
        // Turns back by more than was scrolled. Even an elastic list stops the wheel at its end
        // and does not stretch.
        World.Input.Post(new InputEvent(InputEventKind.Wheel, 0, new Vector2(0f, 10f)));
        Step();
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);

        scroll.VerticalNormalizedPosition = 0.25f;
        // The position counts from the bottom: (1 - 0.25) * 1400 = 1050.
        Assert.Equal(1050f, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0.25f, scroll.NormalizedPosition.Y, 3);

        // Content that shrinks while at rest comes back within the ends.
        for (var i = 19; i >= 8; i--)
        {
            // Leaves rows 0 to 7, 800 high, so the far end moves to 800 - 600 = 200 and the old
            // position of 1050 lies well past it.
            scroll.Content.Transform.GetChild(i).Owner.SetActive(false);
        }
        Host.Run(1.0);
        Assert.Equal(200f, scroll.Content.AnchoredPosition.Y, 1);
    }
}
