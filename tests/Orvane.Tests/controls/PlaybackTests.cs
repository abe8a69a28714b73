/*
 * Checks how a recorded queue of touches is replayed through the control hub. The session lives in
 * static members of the playback controller, so just one can run at a time and it outlasts any
 * single test unless it is stopped. Two tests start a session, advance the world's clock and poll
 * the hub by hand; the third hands events straight to the controller to see how interface elements
 * react. StampedConsumer turns what the hub delivers into text, and PointerLog does the same for
 * the events a button receives.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Controls;
using Stage;
using Recorded = Orvane.Controls.InputRecorderController.InputEvent;

namespace Orvane.Tests.Controls;

public sealed class PlaybackTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test, so the session is stopped both before and
    /// after it; a leftover one would make the next StartSession call go unheeded.
    /// </summary>
    public PlaybackTests() => RecordedInputPlaybackController.StopSession();

    public void Dispose() => RecordedInputPlaybackController.StopSession();

    /// <summary>
    /// Puts the event at y = 0 with a purely horizontal delta; tests that need another height
    /// replace Position on the result.
    /// </summary>
    private static InputData Event(float time, Recorded kind, int id, float x, bool onUI = false, float dx = 0f) =>
        new(time, id, new Vector2(x, 0f), (int)kind, new Vector2(dx, 0f), onUI);

    [Fact]
    public void The_hub_hears_recorded_events_when_they_fall_due_with_their_recorded_stamps_after_live_touches()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var c = new StampedConsumer();
        hub.AddControllable(c);
        var updates = new List<float>();
        var ends = 0;
        // Kept in variables so the finally block removes the very same delegates. The events are
        // static and would otherwise go on calling into a finished test.
        Action<float> update = updates.Add;
        Action end = () => ends++;
        RecordedInputPlaybackController.OnPlaybackUpdate += update;
        RecordedInputPlaybackController.OnPlaybackEnd += end;
        try
        {
            // Moves the world's clock to 10/60 s before the session starts, which sets live stamps
            // apart from recorded ones: the live press arrives at 11/60 = 0.183, while recorded
            // events keep their own times.
            t.Frame(10);
            RecordedInputPlaybackController.StartSession(new Queue<InputData>([
                Event(0.05f, Recorded.Pressed, 1, 10f),
                Event(0.05f, Recorded.Held, 1, 11f),
                Event(0.2f, Recorded.Moved, 1, 20f, dx: 9f),
                Event(0.5f, Recorded.Released, 1, 20f),
                Event(0.5f, (Recorded)7, 1, 20f),
            ]));
            // Ignored because a session is already running: no event with id 5 shows up in the
            // expected list.
            RecordedInputPlaybackController.StartSession(new Queue<InputData>([Event(0f, Recorded.Pressed, 5, 0f)]));

            t.World.Input.Post(new Stage.InputEvent(InputEventKind.FingerDown, 3, new Vector2(1, 1)));
            for (var i = 0; i < 40; i++)
            {
                t.Frame();
                hub.ManualUpdate();
            }

            // The live finger is never lifted and reports held again and again, so those lines are
            // dropped. The event of unknown kind 7 leaves no line, yet the session still ends
            // normally.
            Assert.Equal([
                "press 3 at 0.183",
                "press 1 (10) at 0.050",
                "held 1 (11) at 0.050",
                "move 1 (20) by 9 at 0.200",
                "release 1 (20) at 0.500",
            ], c.Seen.Where(s => !s.StartsWith("held 3", StringComparison.Ordinal)));
            Assert.Equal(1, ends);
            Assert.False(RecordedInputPlaybackController.IsPlaying);
            // The last events are due at 0.5 s, which is 30 polls of 1/60 s; the other 10 of the
            // 40 polls raise nothing. Updates carry the time since the session began, not the
            // world's time.
            Assert.Equal(30, updates.Count);
            Assert.Equal(1f / 60, updates[0], 4);
        }
        finally
        {
            RecordedInputPlaybackController.OnPlaybackUpdate -= update;
            RecordedInputPlaybackController.OnPlaybackEnd -= end;
        }
    }

    [Fact]
    public void An_empty_sequence_updates_once_and_ends_in_the_same_poll_and_the_master_flag_holds_events_back_until_it_drops()
    {
        using var t = new TestWorld();
        var hub = new ControlManager();
        var c = new StampedConsumer();
        hub.AddControllable(c);
        var seen = new List<string>();
        Action<float> update = _ => seen.Add("update");
        Action end = () => seen.Add("end");
        RecordedInputPlaybackController.OnPlaybackUpdate += update;
        RecordedInputPlaybackController.OnPlaybackEnd += end;
        try
        {
            RecordedInputPlaybackController.StartSession(new Queue<InputData>());
            // The first poll raises both events although no frame has passed, and the second adds
            // nothing because the session is over.
            hub.ManualUpdate();
            hub.ManualUpdate();
            Assert.Equal(["update", "end"], seen);

            RecordedInputPlaybackController.StartSession(new Queue<InputData>([Event(0.1f, Recorded.Pressed, 2, 5f), Event(0.2f, Recorded.Released, 2, 5f)]));
            hub.Lock = true;
            // Half a second passes, so both events are overdue by the time the lock drops. They
            // then arrive together in one poll, still in order and with their recorded stamps.
            t.Frame(30);
            hub.ManualUpdate();
            Assert.Empty(c.Seen);
            hub.Lock = false;
            hub.ManualUpdate();
            Assert.Equal(["press 2 (5) at 0.100", "release 2 (5) at 0.200"], c.Seen);

            RecordedInputPlaybackController.StartSession(new Queue<InputData>([Event(0f, Recorded.Pressed, 4, 5f)]));
            // The event was due at once, so an unchanged count shows that stopping discards what
            // is still queued.
            RecordedInputPlaybackController.StopSession();
            hub.ManualUpdate();
            Assert.Equal(2, c.Seen.Count);
        }
        finally
        {
            RecordedInputPlaybackController.OnPlaybackUpdate -= update;
            RecordedInputPlaybackController.OnPlaybackEnd -= end;
        }
    }

    [Fact]
    public void A_replayed_press_over_the_interface_drives_the_element_it_hits_and_one_that_hits_nothing_is_dropped_with_a_warning()
    {
        using var t = new TestWorld();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var button = new SceneObject("Button", canvasObject);
        var rect = button.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        // Anchored and pivoted at the corner, the button covers 0 to 200 on both axes, so a press
        // at (100, 100) hits it.
        rect.SizeDelta = new Vector2(200f, 200f);
        button.AddComponent<Image>();
        var log = button.AddComponent<PointerLog>();
        t.Frame();

        var hub = new ControlManager();
        var c = new StampedConsumer();
        hub.AddControllable(c);
        var source = hub.EnabledControls.OfType<RecordedInputPlaybackController>().Single();
        // PlayData skips the queue and its timing, so each call takes effect immediately. The move
        // and release are not marked as on the interface, yet they still reach the button that
        // took the press.
        source.PlayData(Event(1f, Recorded.Pressed, 0, 100f, onUI: true) with { Position = new Vector2(100f, 100f) });
        source.PlayData(Event(1.1f, Recorded.Moved, 0, 120f, dx: 20f) with { Position = new Vector2(120f, 100f) });
        source.PlayData(Event(1.2f, Recorded.Released, 0, 120f) with { Position = new Vector2(120f, 100f) });
        source.PlayData(Event(1.3f, Recorded.Moved, 0, 130f, dx: 10f));
        // The move at 1.3 follows the release and leaves no entry here, though the consumer still
        // hears it.
        Assert.Equal(["down 100", "begin", "potential", "move 20", "drag 120", "click", "up", "end"], log.Seen);

        // This point lies outside the button. The press is withheld from the consumer as well,
        // while the later release of the same finger gets through without a second warning.
        source.PlayData(Event(2f, Recorded.Pressed, 1, 900f, onUI: true) with { Position = new Vector2(900f, 1500f) });
        source.PlayData(Event(2.1f, Recorded.Released, 1, 900f));
        Assert.Equal([RecordedInputPlaybackController.UnknownElementWarning], t.Warnings);
        Assert.Equal(["press 0 (100) at 1.000", "move 0 (120) by 20 at 1.100", "release 0 (120) at 1.200", "move 0 (130) by 10 at 1.300", "release 1 (900) at 2.100"], c.Seen);
    }

    /// <summary>
    /// Implements the whole range of pointer handlers, so that the exact list comparison also
    /// catches an event that is extra or out of order.
    /// </summary>
    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IInitializePotentialDragHandler, IDragHandler, IEndDragHandler, IMoveHandler
    {
        public List<string> Seen { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Seen.Add("down " + eventData.Position.X.ToString(CultureInfo.InvariantCulture));

        public void OnPointerUp(PointerEventData eventData) => Seen.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Seen.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Seen.Add("begin");

        public void OnInitializePotentialDrag(PointerEventData eventData) => Seen.Add("potential");

        public void OnDrag(PointerEventData eventData) => Seen.Add("drag " + eventData.Position.X.ToString(CultureInfo.InvariantCulture));

        public void OnEndDrag(PointerEventData eventData) => Seen.Add("end");

        public void OnMove(AxisEventData eventData) => Seen.Add("move " + eventData.MoveVector.X.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Implements the interface directly, so stamps and positions are logged just as the hub passes
    /// them. Resets and attitude changes leave no entry.
    /// </summary>
    private sealed class StampedConsumer : IControllable
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Drops trailing zeros, so 10 stays "10"; the method below keeps three decimals, so 0.05
        /// becomes "0.050".
        /// </summary>
        private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

        private static string S(float v) => v.ToString("0.000", CultureInfo.InvariantCulture);

        public void ResetInputs()
        {
        }

        public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp) => Seen.Add($"press {inputId}{At(inputId, position)} at {S(timeStamp)}");

        public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => Seen.Add($"move {inputId}{At(inputId, position)} by {F(delta.X)} at {S(timeStamp)}");

        public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp) => Seen.Add($"held {inputId}{At(inputId, position)} at {S(timeStamp)}");

        public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp) => Seen.Add($"release {inputId}{At(inputId, position)} at {S(timeStamp)}");

        public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
        {
        }

        /// <summary>
        /// Id 3 is the live finger of the first test, logged without its position. A recorded event
        /// given that id would lose its position too.
        /// </summary>
        private static string At(int id, Vector2 position) => id == 3 ? string.Empty : $" ({F(position.X)})";
    }
}
