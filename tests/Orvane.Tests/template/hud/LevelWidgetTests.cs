/*
 * Checks the level label and the strip of five level indicators against a level number that is
 * stored from 0 and shown from 1. The label test steps frames and changes the game state; the
 * strip tests call Initialize and read the indicators it made. Strip, Indicator and Child build
 * the strip and the template it copies, with starting colours and visibility chosen so that a
 * change made by Initialize can be told from a value left alone.
 */
using Orvane.GameTemplate;
using Orvane.GameTemplate.UIWidget;
using Orvane.LevelProgression;
using Orvane.Tests.Core;
using Stage;

namespace Orvane.Tests.Template.Hud;

public sealed class LevelWidgetTests
{
    private static readonly Color Reached = Color.Green;
    private static readonly Color NotReached = Color.Red;
    private static readonly Color Default = Color.Blue;
    /// <summary>
    /// This differs from the three colours given to the strip, so finding it on an indicator means
    /// that the strip did not paint that part.
    /// </summary>
    private static readonly Color PrefabColour = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void The_label_shows_the_1_based_level_shortly_after_the_start_and_again_on_each_return_to_the_menu()
    {
        using var t = new TestWorld();
        var data = new Data { level = 0 };
        var states = new SceneObject("States").AddComponent<StateManager>();
        var obj = new SceneObject("Level");
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent<Text>();
        text.Value = "LEVEL ?";
        obj.AddComponent<LevelText>();
        // The starting text must be gone after 11 frames and the level there after 13, which puts
        // the delay at about 0.2 s.
        t.Frame(11);
        Assert.Equal("", text.Value);
        t.Frame(2);
        Assert.Equal("LEVEL 1", text.Value);

        data.level = 11;
        // Neither INGAME nor WIN refreshes the label, although the level has changed. MENU does so
        // at once, with no frame needed: 11 + 1 gives 12.
        states.ChangeState(State.INGAME);
        states.ChangeState(State.WIN);
        Assert.Equal("LEVEL 1", text.Value);
        states.ChangeState(State.MENU);
        Assert.Equal("LEVEL 12", text.Value);
    }

    /// <summary>
    /// Levels are grouped in fives. Level 7 is in the second group, so the strip starts at 5 + 1 =
    /// 6, the current index is 7 - 5 = 2 and the fill is 2 of 4 gaps, 0.5. Level 4 fills the first
    /// strip and level 5 begins a new one at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0f)]
    [InlineData(7, 6, 2, 0.5f)]
    [InlineData(4, 1, 4, 1f)]
    [InlineData(5, 6, 0, 0f)]
    public void The_strip_numbers_its_levels_marks_the_current_one_and_fills_up_to_it(int level, int first, int current, float fill)
    {
        using var t = new TestWorld();
        var strip = Strip();
        strip.Initialize(level);

        Assert.Equal(current, strip.currentIndex);
        Assert.Equal(Enumerable.Range(first, 5), strip.levelIndicators.Select(i => i.GetIndex()));
        Assert.Equal(Enumerable.Range(first, 5).Select(n => n.ToString()), strip.levelIndicators.Select(i => i.GetText()!.Value));
        for (var i = 0; i < 5; i++)
        {
            var indicator = strip.levelIndicators[i];
            var outline = indicator.GetOutline()!;
            Assert.Equal(i == current, outline.ActiveSelf);
            Assert.Equal(i <= current ? Default : PrefabColour, outline.GetComponent<Image>()!.Color);
            // The current level counts as not reached for its number and its own image, while its
            // outline already has the strip's colour. That is why this line and the next use < and
            // the outline uses <=.
            Assert.Equal(i < current ? Reached : NotReached, indicator.GetText()!.Color);
            Assert.Equal(i < current ? Default : PrefabColour, indicator.image!.Color);
            // The fifth place shows the bonus picture instead of its number. The hidden text still
            // holds the number, as the check above the loop requires.
            Assert.Equal(i == 4, indicator.bonusPicture!.ActiveSelf);
            Assert.Equal(i != 4, indicator.GetText()!.Owner.ActiveSelf);
        }
        Assert.Equal(fill, strip.filledImage!.FillAmount, 5);
        Assert.Equal(Default, strip.filledImage.Color);
    }

    [Fact]
    public void Rebuilding_the_strip_replaces_its_indicators_and_the_last_strip_made_is_the_one_known()
    {
        using var t = new TestWorld();
        var first = Strip();
        var strip = Strip();
        // No frame has run, so a strip registers itself as soon as the component is added, and a
        // later one takes the place of the earlier.
        Assert.Same(strip, LevelProgressionManager.instance);
        Assert.NotSame(first, strip);

        strip.Initialize(2);
        var old = strip.levelIndicators.ToList();
        strip.Initialize(3);
        // The old indicators are gone only after a frame. Without it the parent could still count
        // ten children instead of five.
        t.Frame();
        Assert.All(old, i => Assert.False(i.IsAlive()));
        Assert.Equal(5, strip.parentImage!.Transform.ChildCount);
        Assert.Equal(3, strip.currentIndex);
    }

    private static LevelProgressionManager Strip()
    {
        var parent = new SceneObject("Indicators");
        parent.AddComponent<RectTransform>();
        var fill = new SceneObject("Fill").AddComponent<Image>();
        var strip = new SceneObject("Progression").AddComponent<LevelProgressionManager>();
        strip.defaultColor = Default;
        strip.textColor_reached = Reached;
        strip.textColor_notReached = NotReached;
        strip.parentImage = parent;
        strip.filledImage = fill;
        strip.prefabLevelIndicator = new ObjectTemplate("Indicator", Indicator);
        return strip;
    }

    /// <summary>
    /// The outline is left active and the bonus picture is switched off, so a correct strip has to
    /// turn off four outlines and turn on one picture.
    /// </summary>
    private static SceneObject Indicator()
    {
        var root = new SceneObject("Indicator");
        root.AddComponent<RectTransform>();
        var indicator = root.AddComponent<LevelIndicator>();
        indicator.image = root.AddComponent<Image>();
        indicator.image.Color = PrefabColour;
        indicator.text = Child(root, "Number").AddComponent<Text>();
        indicator.bonusPicture = Child(root, "Bonus");
        indicator.bonusPicture.SetActive(false);
        var outline = Child(root, "Outline");
        outline.AddComponent<Image>().Color = PrefabColour;
        indicator.selectionOutline = outline;
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<RectTransform>();
        // With worldPositionStays false the child keeps its local placement under the new parent.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
