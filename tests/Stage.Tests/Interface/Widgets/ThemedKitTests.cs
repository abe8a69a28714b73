/*
 * Checks two promises of the themed buttons: a label of any tested length fits on the face, and
 * the face sinks while pressed. The first test measures the text after layout, line by line and
 * then in total height. The second follows the face's world height through press, leaving, release
 * and tap, comparing with the resting height taken before the first press.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class ThemedKitTests : WidgetTest
{
    [Theory]
    [InlineData("Jouer")]
    [InlineData("Regarder une vidéo pour doubler")]
    [InlineData("Réessayer sans publicité")]
    public void A_button_label_fits_its_face_whole_on_at_most_two_lines(string label)
    {
        var button = Stage.Widgets.Button(Root, label, ButtonStyle.Go, 560f);
        Step();
        var text = Stage.Widgets.LabelOf(button)!;
        // Brings the line breaks and the shown size up to date before they are measured below.
        text.UpdateLayout();
        Assert.InRange(text.LineCount, 1, 2);
        for (var i = 0; i < text.LineCount; i++)
        {
            Assert.True(text.GetLineWidth(i) <= text.RectTransform.Size.X + 0.01f, $"{label}: {text.GetLineWidth(i)} in {text.RectTransform.Size.X}");
        }
        Assert.True(Font.Bold.LineHeight * text.LineSpacing * text.ShownSize * text.LineCount <= text.RectTransform.Size.Y + 0.01f, $"{label}: {text.LineCount} lines of {text.ShownSize}");
        // The text may shrink to fit, but not below half the theme's size.
        Assert.True(text.ShownSize >= Theme.ButtonTextSize * 0.5f);
    }

    [Fact]
    public void A_pressed_button_sinks_onto_its_lip_and_rises_when_let_go_or_left()
    {
        var button = Stage.Widgets.Button(Root, "Continuer");
        button.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(560f, Theme.ButtonHeight), new Vector2(200f, 200f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Step();
        var face = Stage.Widgets.FaceOf(button);
        var rest = WorldRect(face).Y;
        var at = CenterOf(button);
        Host.Press(at);
        Step();
        Assert.Equal(rest - Theme.LipDepth, WorldRect(face).Y, 2);
        Host.Move(new Vector2(900f, 1500f));
        Step();
        Assert.Equal(rest, WorldRect(face).Y, 2);
        // Let go away from the button, this press must not count as a click. The tap that follows
        // is the one click expected.
        Host.Release(new Vector2(900f, 1500f));
        Step();
        Host.Tap(at);
        Assert.Equal(rest, WorldRect(face).Y, 2);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // A button that is not interactable must not sink, even while held.
        Host.Press(at);
        Step();
        Assert.Equal(rest, WorldRect(face).Y, 2);
    }
}
