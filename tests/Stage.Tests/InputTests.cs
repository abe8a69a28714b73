/*
 * Checks how events queued on Host become the per-frame state read from Input. Each test queues
 * first, calls Step, then reads Input before stepping again. That order matters because key
 * presses, typed text and touch phases are replaced at the next Step.
 */
namespace Stage.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_press_and_release_queued_in_one_frame_reach_the_game_on_two_frames()
    {
        // Both events wait before the first Step. The release is held back a frame, as a quick tap
        // would otherwise never be seen as Began.
        Host.Press(At(100, 200));
        Host.Release(At(100, 200));
        Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(0));
        Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonUp(0));
        Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void The_mouse_is_finger_zero_beside_real_fingers_and_moves_carry_their_delta()
    {
        Host.Press(At(10, 10));
        Host.Press(At(500, 500), finger: 2);
        Step();
        Host.Move(At(40, 30));
        Step();
        Assert.Equal(2, Input.TouchCount);
        var mouse = Input.GetTouch(0);
        Assert.Equal(0, mouse.FingerId);
        Assert.Equal(TouchPhase.Moved, mouse.Phase);
        // (40, 30) minus (10, 10) is (30, 20); finger 2 received no move, so it stays Stationary.
        Assert.Equal(At(30, 20), mouse.DeltaPosition);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(1).Phase);
        Assert.Equal(2, Input.GetTouch(1).FingerId);
    }

    [Fact]
    public void Keys_and_text_last_one_frame_each()
    {
        Host.Type("é");
        Host.KeyDown(KeyCode.Escape);
        Host.KeyUp(KeyCode.Escape);
        Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.Equal("é", Input.InputString);
        Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        Assert.Equal(string.Empty, Input.InputString);
    }
}
