/*
 * Checks the health display: the word, colour and fill it takes from the meter, and when it is
 * hidden and shown. NewDisplay builds one with five colours, and each test changes the game around
 * it and reads the display back.
 */
using brightfen.VLX.Tests.LevelEnd;
using Stage;

namespace brightfen.VLX.Tests.Run;

public sealed class HealthCanvasTests
{
    private static readonly Color[] Colors = [Color.Black, Color.Red, Color.Green, new(0f, 0f, 1f), Color.White];

    private static HealthCanvas NewDisplay()
    {
        var obj = new SceneObject("Meter");
        // The object stays inactive until its fields are set, so that whatever runs on activation
        // finds them filled.
        obj.SetActive(false);
        var display = obj.AddComponent<HealthCanvas>();
        display.m_Color = Colors;
        display.m_Text = new SceneObject("Word", obj).AddComponent<Text>();
        display.m_FilledImage = new SceneObject("Gauge", obj).AddComponent<Image>();
        obj.SetActive(true);
        return display;
    }

    /// <summary>
    /// Each band is 20 wide and owns its lower edge, so 20 gives index 1 with an empty gauge.
    /// Within a band the fill is the distance from that edge: 0.5 / 20 = 0.025, and (99.5 - 80) /
    /// 20 = 0.975. The top value 100 stays in the last band with a full gauge.
    /// </summary>
    [Theory]
    [InlineData(20f, "drunk", 1, 0f)]
    [InlineData(40f, "decent", 2, 0f)]
    [InlineData(0.5f, "dying", 0, 0.025f)]
    [InlineData(99.5f, "healthy", 4, 0.975f)]
    [InlineData(100f, "healthy", 4, 1f)]
    public void The_display_shows_the_state_s_word_and_colour_and_the_fill_within_its_band(float meter, string word, int index, float fill)
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var display = NewDisplay();
        c.Equipment.LevelAmount = meter;
        t.Frame();

        Assert.Equal((word, Colors[index], Colors[index]), (display.m_Text!.Value, display.m_Text.Color, display.m_FilledImage!.Color));
        Assert.Equal(fill, display.m_FilledImage.FillAmount, 4);
    }

    [Fact]
    public void The_display_hides_once_the_guard_has_decided_and_comes_back_with_the_next_level()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var display = NewDisplay();
        // A second display is destroyed before the rounds begin, so the hiding and showing also
        // run after one has gone.
        var gone = NewDisplay();
        gone.Owner.Destroy();
        t.Frame();
        new SceneObject("Levels").AddComponent<LevelManager>();
        var game = c.Run.Flow.Game;
        var shown = new List<bool>();
        // Two rounds show that the display can hide again after it has come back.
        for (var level = 0; level < 2; level++)
        {
            game.InGame();
            var guard = TestRunner.Build<SecurityGuardBehaviour>((g, relay) => g.m_PhysicsDetection3D = relay);
            var runner = TestRunner.Create(5);
            runner.State = CharacterState.DECENT;
            guard.m_PhysicsDetection3D!.OnTriggerEnter(runner.Body);
            shown.Add(display.Owner.ActiveSelf);
            game.InMenu();
            shown.Add(display.Owner.ActiveSelf);
        }
        Assert.Equal([false, true, false, true], shown);
    }
}
