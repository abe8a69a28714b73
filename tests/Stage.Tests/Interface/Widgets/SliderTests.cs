/*
 * Checks that a slider turns presses and drags into values, and values into the places of its
 * handle and fill. Make builds one 600 wide, and At gives the world point at a fraction of the
 * slide area, so a test can aim at a value without knowing the handle's size. Frames are stepped
 * before world rectangles are measured, while the anchors can be read straight after a value is
 * set.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class SliderTests : WidgetTest
{
    private Slider Make(float min, float max, float value, bool whole)
    {
        var slider = Stage.Widgets.Slider(Root, 600f, min, max, value, whole);
        slider.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(600f, Theme.SliderHeight), new Vector2(200f, 400f));
        return slider;
    }

    // Where a value lies on the slide area, which is inset by half a handle at both ends.
    private Vector2 At(Slider slider, float fraction)
    {
        var area = WorldRect(slider.HandleRect!.ParentRect!);
        return new Vector2(area.X + (area.Width * fraction), area.Center.Y);
    }

    [Fact]
    public void A_press_on_the_track_jumps_there_and_whole_numbers_round()
    {
        var slider = Make(0f, 10f, 2f, whole: true);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        Step();
        // 0.73 of a range of 10 is 7.3, which rounds to 7. The later press at 0.26 gives 2.6 and
        // rounds up to 3.
        Click(At(slider, 0.73f));
        Assert.Equal(7f, slider.Value);
        // A press on the handle itself does not move it.
        Click(At(slider, 0.72f));
        Assert.Equal(7f, slider.Value);
        Click(At(slider, 0.26f));
        Assert.Equal(3f, slider.Value);
        // Two entries for three clicks: the press on the handle raised nothing.
        Assert.Equal([7f, 3f], heard);

        // The fill reaches the value and the handle stands on it.
        Step();
        Assert.Equal(0.3f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(At(slider, 0.3f).X, WorldRect(slider.HandleRect!).Center.X, 2);
    }

    [Fact]
    public void Dragging_the_handle_keeps_where_it_was_grabbed_and_clamps_at_the_ends()
    {
        var slider = Make(-1f, 1f, 0f, whole: false);
        Step();
        var handle = WorldRect(slider.HandleRect!).Center;
        // Off centre by 20, so a handle that jumped its centre to the pointer would end at a
        // different value. A quarter of the area is worth a quarter of the range of 2, hence 0.5.
        var grab = handle + new Vector2(20f, 0f);
        var area = WorldRect(slider.HandleRect!.ParentRect!);
        Host.Drag(grab, grab + new Vector2(area.Width * 0.25f, 0f), 5);
        Assert.Equal(0.5f, slider.Value, 3);
        Host.Drag(WorldRect(slider.HandleRect!).Center, new Vector2(-500f, handle.Y), 5);
        Assert.Equal(-1f, slider.Value);
    }

    [Fact]
    public void A_silent_set_clamps_and_moves_the_handle_without_a_word_and_the_direction_turns_it_round()
    {
        var slider = Make(0f, 100f, 0f, whole: false);
        var heard = 0;
        slider.OnValueChanged.AddListener(_ => heard++);
        slider.SetValueWithoutNotify(250f);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
        Assert.Equal(0, heard);

        slider.Direction = SliderDirection.RightToLeft;
        slider.SetValueWithoutNotify(25f);
        // Turned round, 25 of 100 sits at 1 - 0.25 = 0.75, and the fill starts there too instead
        // of ending there.
        Assert.Equal(0.75f, slider.HandleRect.AnchorMin.X);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMin.X);
        Step();
        // A tenth from the left is nine tenths of the way from the right, so 90. This click is the
        // only change that raises an event.
        Click(At(slider, 0.1f));
        Assert.Equal(90f, slider.Value, 2);
        Assert.Equal(1, heard);
    }
}
