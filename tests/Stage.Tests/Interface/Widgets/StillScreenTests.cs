/*
 * Guards the cost of a screen on which nothing happens: with a range of widgets laid out on it,
 * further frames must rebuild nothing and allocate no managed memory. The test fills a column with
 * labelled controls through Row, adds a long scroll list, a title and an icon button, and lets it
 * settle. Only then does it take the allocation baseline and run 120 frames. A failure means that
 * some widget or system does work on an idle frame.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class StillScreenTests : WidgetTest
{
    [Fact]
    public void A_still_settings_screen_of_every_widget_lays_out_merges_and_allocates_nothing()
    {
        var panel = Stage.Widgets.Panel(Root, new Vector2(980f, 1700f));
        var column = panel.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(40f);
        column.Spacing = 20f;
        column.ChildForceExpandHeight = false;
        Row(panel, "Son", Stage.Widgets.Switch(Root, isOn: true));
        Row(panel, "Volume", Stage.Widgets.Slider(Root, 500f, 0f, 10f, 4f, wholeNumbers: true));
        Row(panel, "Langue", Stage.Widgets.Dropdown(Root, ["Français", "English"], 500f));
        Row(panel, "Pseudo", Stage.Widgets.InputField(Root, "Votre pseudo", 500f));
        var list = Stage.Widgets.ScrollList(panel.Owner, new Vector2(900f, 800f));
        list.GetComponent<RectTransform>()!.Sized(height: 800f);
        for (var i = 0; i < 30; i++)
        {
            Stage.Widgets.Button(list.Content!.Owner, $"Niveau {i + 1}", ButtonStyle.Go, 800f, 130f).GetComponent<RectTransform>()!.Sized(height: 130f);
        }
        Stage.Widgets.Title(Root, "Réglages");
        Stage.Widgets.IconButton(Root, ThemeIcons.Gear);

        // Layout, opening movement and first-time allocations must be over before counting starts,
        // or they would be charged to the idle frames.
        Step(30);
        var interfaceSystem = World.GetSystem<InterfaceSystem>()!;
        Assert.Equal(0, World.GetSystem<WidgetSystem>()!.MovingCount);
        var rebuilt = 0;
        // Counts this thread only, so work on other threads does not disturb the number. The loop
        // below holds no assertion or string, which could allocate by itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            rebuilt += interfaceSystem.RebuiltLastFrame;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, rebuilt);
    }

    private static void Row(RectTransform panel, string label, Component control)
    {
        var row = Ui.Object(label, panel.Owner);
        row.Sized(height: 124f);
        var line = row.Owner.AddComponent<HorizontalLayoutGroup>();
        line.ChildControlHeight = false;
        line.ChildForceExpandWidth = false;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        // The label takes the spare width and so pushes the control to the right end of the row.
        Stage.Widgets.Label(row.Owner, label).RectTransform.Sized(flexibleWidth: 1f);
        var rect = control.GetComponent<RectTransform>()!;
        rect.Transform.SetParent(row.Transform, worldPositionStays: false);
        // Passes the control's own size on as its layout wish, since the row sets widths and would
        // otherwise not know it.
        rect.Sized(rect.SizeDelta.X, rect.SizeDelta.Y);
    }
}
