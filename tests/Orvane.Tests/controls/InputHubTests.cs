/*
 * Checks how the input hub passes input from its sources to its consumers, and what registration,
 * locks and resets do to that flow. Some tests call the hub's notify methods directly; others call
 * ManualUpdate, which polls the sources, and these notify the hub in turn. Recording consumers
 * keep the lines they hear, so order and number of calls can both be compared. Adding and removing
 * a consumer each reset it, which explains many of the expected reset lines. Tests that touch
 * static hooks or events undo that in a finally block.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Tests.Controls;

public sealed class InputHubTests
{
    private static readonly Vector2 At = new(100, 100);

    /// <summary>A hub whose sources can be counted.</summary>
    private sealed class CountingHub : ControlManager
    {
        /// <summary>
        /// Creates the source and adds it to the polled list in one step, so the tests count the
        /// very object the hub polls.
        /// </summary>
        public CountingHub() => m_EnabledControls.Add(Source = new CountingSource(this));

        public CountingSource Source { get; }
    }

    private sealed class CountingSource(ControlManager hub) : BaseGameController(hub)
    {
        public int Polls { get; private set; }

        /// <summary>
        /// Counts the poll and also sends a hold, so a test can tell a source that is not polled
        /// from a notification that is dropped.
        /// </summary>
        public override void ManualUpdate()
        {
            Polls++;
            m_Hub.NotifyInputHeld(9, At, 0f);
        }
    }

    [Fact]
    public void Consumers_hear_in_registration_order_and_one_added_during_a_fan_out_hears_the_same_pass()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var a = new RecordingControllable("a ");
        var b = new RecordingControllable("b ");
        var late = new RecordingControllable("late ");
        hub.AddControllable(a);
        hub.AddControllable(b);
        // The second registration only warns. The press below reaches this consumer once, which
        // shows that it is not listed twice.
        hub.AddControllable(a);
        hub.RemoveControllable(late);
        Assert.Equal(["Adding an already added controller !", "Removing an unknown controller !"], t.Warnings);

        // Clears the reset lines left by registration.
        a.Seen.Clear();
        b.Seen.Clear();
        hub.NotifyInputPressed(1, At, 0f);
        Assert.Equal(["a press 1 (100,100)"], a.Seen);
        Assert.Equal(["b press 1 (100,100)"], b.Seen);

        // Lets the consumer add the late one a single time; another release would otherwise add it
        // again and raise a warning.
        var once = true;
        var adder = new AddingConsumer(() =>
        {
            if (once)
            {
                once = false;
                hub.AddControllable(late);
            }
        });
        hub.AddControllable(adder);
        hub.NotifyInputReleased(1, At, 0.1f);
        // The new consumer is reset on being added, then gets the release being handed out,
        // because the pass runs on to the end of the grown list.
        Assert.Equal(["late reset", "late release 1 (100,100)"], late.Seen);
        Assert.Equal(["a", "b", "adder", "late"], hub.Controllables.Select(Name));

        // Reads a recorder's name from the first line it heard, so a recorder that has heard
        // nothing would make this throw.
        static string Name(IControllable c) => c is RecordingControllable r ? r.Seen[0].Split(' ')[0] : "adder";
    }

    [Fact]
    public void An_exclusive_consumer_resets_and_removes_every_other_one()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var a = new RecordingControllable("a ");
        var b = new RecordingControllable("b ");
        hub.AddControllable(a);
        hub.AddControllable(b);
        var only = new RecordingControllable("only ");
        hub.SetExclusiveControllable(only);
        Assert.Equal([only], hub.Controllables);
        // One reset from being added and one from being removed.
        Assert.Equal(["a reset", "a reset"], a.Seen);
        Assert.Equal(["only reset"], only.Seen);

        hub.NotifyInputPressed(0, At, 0f);
        // Removal resets the consumer as well, so no finger is left held in it.
        hub.RemoveControllable(only);
        Assert.Equal(["only reset", "only press 0 (100,100)", "only reset"], only.Seen);
        Assert.Empty(hub.Controllables);
    }

    [Fact]
    public void Named_locks_drop_notifications_while_the_sources_keep_polling_and_the_master_flag_stops_the_polling()
    {
        using var t = new TestWorld();
        var hub = new CountingHub();
        var c = new RecordingControllable();
        hub.AddControllable(c);
        c.Seen.Clear();

        hub.AddLock("timeline");
        // Taking the same name twice does not count twice: a single release below frees it.
        hub.AddLock("timeline");
        hub.AddLock("tutorial");
        hub.ManualUpdate();
        hub.NotifyInputPressed(0, At, 0f);
        hub.NotifyInputMoved(0, At, Vector2.One, 0f);
        hub.NotifyInputReleased(0, At, 0f);
        hub.NotifyAttitudeChanged(Quaternion.Identity, 0f);
        hub.ResetInputs();
        // One reset, from the first lock. The later locks, the notifications and the ResetInputs
        // call under lock add nothing.
        Assert.Equal(["reset"], c.Seen);
        Assert.True(hub.Lock);
        // The source was polled although its hold was dropped.
        Assert.Equal(1, hub.Source.Polls);

        hub.ReleaseLock("timeline");
        // The other name is still held, so the hub stays locked and sends no reset.
        Assert.True(hub.Lock);
        hub.ReleaseLock("tutorial");
        Assert.False(hub.Lock);
        // The second reset comes when the last name is released.
        Assert.Equal(["reset", "reset"], c.Seen);

        hub.ManualUpdate();
        Assert.Equal("held 9 (100,100)", c.Seen[^1]);
        hub.Lock = true;
        hub.ManualUpdate();
        // Still the two polls made before: the master flag skips the sources, where a named lock
        // lets them run.
        Assert.Equal(2, hub.Source.Polls);
        Assert.Equal("reset", c.Seen[^1]);
    }

    [Fact]
    public void Resets_follow_the_lock_rules()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var c = new RecordingControllable();
        hub.AddControllable(c);
        c.Seen.Clear();

        // Setting the master flag resets the consumers at once.
        hub.Lock = true;
        Assert.Equal(["reset"], c.Seen);
        // Under the master flag, taking and releasing a name sends no reset.
        hub.AddLock("timeline");
        hub.ReleaseLock("timeline");
        Assert.Equal(["reset"], c.Seen);
        // Clearing the flag sends none either; only setting it does.
        hub.Lock = false;
        Assert.Equal(["reset"], c.Seen);

        hub.AddLock("timeline");
        Assert.Equal(["reset", "reset"], c.Seen);
        hub.ReleaseLock("timeline");
        // A release that leaves the hub unlocked resets even when the name was never taken. With
        // the lock and the release above, that brings the count from one to four.
        hub.ReleaseLock("never taken");
        Assert.Equal(["reset", "reset", "reset", "reset"], c.Seen);
    }

    [Fact]
    public void The_touch_source_reports_each_phase_with_real_time_stamps()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var c = new StampedConsumer();
        hub.AddControllable(c);

        // A posted event becomes visible to the source only after a frame, hence the order of
        // post, frame, poll.
        t.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 3, new Vector2(10, 20)));
        t.Frame();
        hub.ManualUpdate();
        t.Frame();
        hub.ManualUpdate();
        t.World.Input.Post(new InputEvent(InputEventKind.FingerMove, 3, new Vector2(15, 20)));
        t.Frame();
        hub.ManualUpdate();
        t.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 3, new Vector2(15, 20)));
        t.Frame();
        hub.ManualUpdate();
        // Polls again without a frame. The source reports the current frame's touches afresh, so
        // the release is heard twice; a caller should poll once a frame.
        hub.ManualUpdate();
        Assert.Equal(["press 3 at 1", "held 3 at 2", "move 3 by <5, 0> at 3", "release 3 at 4", "release 3 at 4"], c.Seen);
    }

    [Fact]
    public void Without_a_gyroscope_enabling_does_nothing_and_with_one_its_attitude_reaches_the_consumers()
    {
        using var t = new TestWorld();
        var plain = new ControlManager();
        // With no gyroscope this must neither throw nor lead to an attitude; the consumer hears
        // only its reset.
        plain.EnableGyroscope();
        var c = new RecordingControllable();
        plain.AddControllable(c);
        plain.ManualUpdate();
        Assert.Equal(["reset"], c.Seen);

        // Starts enabled, so that the check below can see the hub's constructor switch it off.
        var gyroscope = new FakeGyroscope { Enabled = true };
        var before = DeviceSensors.Gyroscope;
        DeviceSensors.Gyroscope = () => gyroscope;
        try
        {
            var hub = new ControlManager();
            Assert.False(gyroscope.Enabled);
            hub.AddControllable(c);
            // Polled before enabling, this sends no attitude; the single gyro line comes from the
            // second poll.
            hub.ManualUpdate();
            hub.EnableGyroscope();
            Assert.Equal(0.01f, gyroscope.UpdateInterval);
            hub.ManualUpdate();
            // The consumer was added to two hubs, hence two resets.
            Assert.Equal(["reset", "reset", "gyro"], c.Seen);
        }
        finally
        {
            DeviceSensors.Gyroscope = before;
        }
    }

    [Fact]
    public void Simple_controls_follow_one_adopted_finger_and_keep_it_when_a_lock_drops_its_release()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var simple = new SimpleGameControls();
        hub.SetExclusiveControllable(simple);
        var seen = new List<string>();
        // The events are static. Keeping the handlers in variables lets the finally block remove
        // the same delegates, so they do not hear later tests.
        Action<Vector2> press = p => seen.Add("press " + p.X);
        Action<Vector2> release = p => seen.Add("release " + p.X);
        Action<Vector2> tap = p => seen.Add("tap " + p.X);
        Action<Vector2, Vector2> move = (p, _) => seen.Add("move " + p.X);
        SimpleGameControls.OnPress += press;
        SimpleGameControls.OnRelease += release;
        SimpleGameControls.OnTap += tap;
        SimpleGameControls.OnMove += move;
        try
        {
            hub.NotifyInputPressed(1, new Vector2(1, 0), 0f);
            // Finger 1 is already adopted, so nothing that finger 2 does raises an event.
            hub.NotifyInputPressed(2, new Vector2(2, 0), 0f);
            // Far from its press, so that it is no tap, which would make the adopted finger's tap a double tap.
            hub.NotifyInputMoved(2, new Vector2(300, 0), Vector2.One, 0.05f);
            hub.NotifyInputReleased(2, new Vector2(300, 0), 0.05f);
            hub.NotifyInputReleased(1, new Vector2(1, 0), 0.1f);
            Assert.Equal(["press 1", "tap 1", "release 1"], seen);

            seen.Clear();
            hub.NotifyInputPressed(1, new Vector2(4, 0), 1f);
            hub.AddLock("cut scene");
            // Dropped by the lock, so the controls go on following finger 1 and ignore finger 2's
            // press below.
            hub.NotifyInputReleased(1, new Vector2(4, 0), 1.1f);
            hub.ReleaseLock("cut scene");
            hub.NotifyInputPressed(2, new Vector2(5, 0), 2f);
            Assert.Equal(1, simple.InputID);
            hub.NotifyInputMoved(1, new Vector2(6, 0), Vector2.One, 2f);
            hub.NotifyInputReleased(1, new Vector2(6, 0), 2.1f);
            Assert.Equal(-1, simple.InputID);
            // The release of the lock reset the records, so finger 1 starts again where it moved: a tap.
            Assert.Equal(["press 4", "move 6", "tap 6", "release 6"], seen);
        }
        finally
        {
            SimpleGameControls.OnPress -= press;
            SimpleGameControls.OnRelease -= release;
            SimpleGameControls.OnTap -= tap;
            SimpleGameControls.OnMove -= move;
        }
    }

    /// <summary>
    /// Runs a callback on release and ignores the rest, which lets a test change the hub in the
    /// middle of a pass.
    /// </summary>
    private sealed class AddingConsumer(Action onRelease) : IControllable
    {
        public void ResetInputs()
        {
        }

        public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
        {
        }

        public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
        {
        }

        public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
        {
        }

        public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp) => onRelease();

        public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
        {
        }
    }

    private sealed class StampedConsumer : IControllable
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Turns seconds into a frame number at 60 a second. Rounding absorbs float error: 0.0333 s
        /// gives 2.
        /// </summary>
        private static string Frames(float time) => Math.Round(time * 60).ToString(System.Globalization.CultureInfo.InvariantCulture);

        public void ResetInputs()
        {
        }

        public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp) => Seen.Add($"press {inputId} at {Frames(timeStamp)}");

        public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => Seen.Add($"move {inputId} by {delta} at {Frames(timeStamp)}");

        public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp) => Seen.Add($"held {inputId} at {Frames(timeStamp)}");

        public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp) => Seen.Add($"release {inputId} at {Frames(timeStamp)}");

        public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp) => Seen.Add("gyro");
    }

    /// <summary>
    /// Holds what the hub writes to it and reports a fixed attitude.
    /// </summary>
    private sealed class FakeGyroscope : IGyroscope
    {
        public bool Enabled { get; set; }

        public float UpdateInterval { get; set; }

        public Quaternion Attitude => Quaternion.Identity;
    }
}
