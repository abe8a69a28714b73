/*
 * Checks how drags, the allowed range, forward speed and centring move the player. RunScene builds
 * the player and sends drags through the game's controls; a drag changes the target at once, and
 * the character follows when a frame is stepped. Frames run at 60 to the second, which turns the
 * durations into frame counts.
 */
using System.Numerics;
using Orvane.GameTemplate;

namespace brightfen.VLX.Tests.Run;

public sealed class MovementTests
{
    [Fact]
    public void A_drag_moves_the_target_by_the_factor_and_a_new_factor_applies_from_the_next_level()
    {
        using var t = new TestWorld();
        var s = new RunScene();
        t.Frame(2);
        s.Flow.Interface.StartGame();
        s.Drag(100f);
        // The factor in use is 0.015 per pixel, so 100 pixels give 1.5.
        Assert.Equal(1.5f, s.Player.m_TargetPos.X, 5);
        t.Frame();
        Assert.Equal(1.5f, s.Player.Transform.Position.X, 5);
        try
        {
            // The setter takes ten times the stored factor: 0.3 is kept as 0.03. The living player
            // still adds 100 x 0.015 = 1.5 to reach 3, while the next player covers 3 in one such
            // drag.
            MoveLeftRight.SetTranslationSpeed(0.3f);
            Assert.Equal(0.03f, MoveLeftRight.m_TranslationSpeed, 6);
            s.Drag(100f);
            Assert.Equal(3f, s.Player.m_TargetPos.X, 5);

            var old = s.Player;
            old.Owner.World.Destroy(old.Owner);
            var next = s.NewPlayer();
            t.Frame();
            s.Flow.Game.InGame();
            s.Drag(100f);
            Assert.Equal(3f, next.m_TargetPos.X, 5);
        }
        finally
        {
            // The factor is static and would carry over into other tests, so it is put back even
            // when an assertion fails.
            MoveLeftRight.SetTranslationSpeed(0.15f);
        }
    }

    [Fact]
    public void Drags_do_nothing_in_the_menu_or_after_a_loss()
    {
        using var t = new TestWorld();
        var s = new RunScene();
        t.Frame(2);
        Assert.Equal(State.MENU, s.Flow.Game.GetState());
        // The menu's start gesture would begin the level, so the drag reaches the handler directly.
        s.Player.Move(new Vector2(600f, 500f), new Vector2(100f, 0f));
        t.Frame();
        Assert.Equal((0f, 0f), (s.Player.m_TargetPos.X, s.Player.Transform.Position.X));

        s.Flow.Interface.StartGame();
        s.Drag(100f);
        s.Flow.Game.Lose();
        s.Drag(300f);
        // No frame ran between the first drag and the loss, so this one still carries the
        // character to the 1.5 set before it. The drag of 300 would have added 4.5.
        t.Frame();
        Assert.Equal(1.5f, s.Player.Transform.Position.X, 5);
    }

    [Fact]
    public void The_character_advances_only_while_allowed()
    {
        using var t = new TestWorld();
        var s = new RunScene(forwardSpeed: 6f);
        t.Frame(2);
        Assert.Equal(0f, s.Player.Transform.Position.Z);
        s.Flow.Interface.StartGame();
        t.Frame(60);
        // Sixty frames make one second, so a speed of 6 covers 6 units.
        Assert.Equal(6f, s.Player.Transform.Position.Z, 3);
        s.Player.SetMoving(false);
        t.Frame(10);
        Assert.Equal(6f, s.Player.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_range_stops_the_target_and_a_shrinking_range_pulls_the_character_in()
    {
        using var t = new TestWorld();
        var s = new RunScene();
        t.Frame(2);
        s.Flow.Interface.StartGame();
        s.Drag(1000f);
        // The drag asks for 1000 x 0.015 = 15, and the range stops it at 10.
        Assert.Equal(10f, s.Player.m_TargetPos.X);
        t.Frame();
        Assert.Equal(10f, s.Player.Transform.Position.X);

        s.Player.SetClampValue(new Vector2(-8f, 8f), 10f);
        t.Frame(6);
        // This call replaces a ten-second shrink that has run for only 6 frames; the range must
        // then reach 2 within its own single second.
        s.Player.SetClampValue(new Vector2(-2f, 2f), 1f);
        t.Frame(30);
        var halfway = s.Player.Transform.Position.X;
        Assert.InRange(halfway, 2.01f, 9.9f);
        // The character is pulled in at each step, one step behind the range.
        Assert.InRange(halfway - s.Player.ClampedPosition.Y, 0f, 0.2f);
        t.Frame(31);
        Assert.Equal(new Vector2(-2f, 2f), s.Player.ClampedPosition);
        Assert.Equal(2f, s.Player.Transform.Position.X, 4);
        // Shrinking the range holds back the character but leaves the target at 10, which is why
        // widening it again returns her there without a new drag.
        Assert.Equal(10f, s.Player.m_TargetPos.X);

        s.Player.ResetClamp(0f);
        t.Frame(2);
        Assert.Equal((new Vector2(-10f, 10f), 10f), (s.Player.ClampedPosition, s.Player.Transform.Position.X));
    }

    [Fact]
    public void After_moving_to_the_centre_drags_no_longer_act_and_the_character_ends_in_the_middle()
    {
        using var t = new TestWorld();
        var s = new RunScene();
        t.Frame(2);
        s.Flow.Interface.StartGame();
        s.Drag(200f);
        t.Frame();
        Assert.Equal(3f, s.Player.Transform.Position.X, 5);
        s.Player.MoveCenter();
        s.Drag(200f);
        Assert.Equal(3f, s.Player.m_TargetPos.X, 5);
        // Centring takes 0.5 seconds, or 30 frames: 15 frames land partway, and 31 go one past the
        // end.
        t.Frame(15);
        Assert.InRange(s.Player.Transform.Position.X, 0.5f, 2.5f);
        t.Frame(16);
        Assert.Equal(0f, s.Player.Transform.Position.X, 5);
    }
}
