/*
 * Checks a tap gauge alone, under its manager, and in a finale where taps drive the player's
 * speed, then the hand-over of the cart to that finale. The tests build scene objects in code,
 * fill the public fields by hand and move time on with Frame, whose frames count as sixtieths of a
 * second. Gauge supplies the bar wherever one is needed. The finale test listens to static events,
 * so it has to unsubscribe before it ends or its handlers would reach later tests.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX.Tests.Dormant;

public sealed class FreneticTapTests
{
    /// <summary>
    /// Drain defaults to zero, so a value set or tapped in stays put however many frames pass. The
    /// Filled image is what shows the level, through its FillAmount.
    /// </summary>
    private static FreneticTapBar Gauge(float max = 30f, float perTap = 4f, float drain = 0f)
    {
        var obj = new SceneObject("Gauge");
        obj.AddComponent<RectTransform>();
        var fill = obj.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        var bar = obj.AddComponent<FreneticTapBar>();
        bar.m_ImageValueFeedback = fill;
        bar.m_TapValueMax = max;
        bar.m_TapValue = perTap;
        bar.m_LoseValuePerSecond = drain;
        return bar;
    }

    /// <summary>
    /// A bound belongs to the higher band: with a top of 30, 20 is exactly two thirds and reads
    /// High, 19.99 drops to Medium, and 10 is exactly one third and still Medium.
    /// </summary>
    [Theory]
    [InlineData(30f, FreneticForceType.High)]
    [InlineData(20f, FreneticForceType.High)]
    [InlineData(19.99f, FreneticForceType.Medium)]
    [InlineData(10f, FreneticForceType.Medium)]
    [InlineData(9.99f, FreneticForceType.Low)]
    [InlineData(0f, FreneticForceType.Low)]
    public void The_force_is_read_in_thirds_of_the_gauge(float value, FreneticForceType expected)
    {
        using var t = new TestWorld();
        var bar = Gauge();
        bar.m_CurrentTapValue = value;
        Assert.Equal(expected, bar.ComputeFinalForce());
    }

    [Fact]
    public void Taps_fill_the_gauge_up_to_its_top_and_it_drains_down_to_zero_only()
    {
        using var t = new TestWorld();
        var bar = Gauge(max: 10f, perTap: 4f, drain: 6f);
        bar.Initialization();
        // Four taps of 4 would make 16, so reading exactly 10 shows the cap.
        for (var i = 0; i < 4; i++)
        {
            bar.Press();
        }
        Assert.Equal(10f, bar.m_CurrentTapValue);
        Assert.Equal(1f, bar.m_ImageValueFeedback!.FillAmount);
        // Half a second at 6 per second takes 3 off, leaving 7.
        t.Frame(30);
        Assert.Equal(7f, bar.m_CurrentTapValue, 3);
        // Two more seconds would take 12 from the remaining 7, so the value has to stop at zero.
        t.Frame(120);
        Assert.Equal(0f, bar.m_CurrentTapValue);
        Assert.Equal(0f, bar.m_ImageValueFeedback.FillAmount);
        bar.StopTap();
        Assert.False(bar.Owner.ActiveSelf);
    }

    [Fact]
    public void The_manager_shows_the_hint_while_tapping_and_keeps_the_force_when_stopped()
    {
        using var t = new TestWorld();
        var bar = Gauge(max: 30f, perTap: 11f);
        var hint = new SceneObject("Tap hint");
        var animator = hint.AddComponent<Animator>();
        var hand = new AnimatorController("Tap hand");
        hand.AddParameter(TutorialPart.ANIMATOR_ACTION, AnimatorParameterType.Bool);
        animator.Controller = hand;
        var part = hint.AddComponent<TutorialPart>();
        part.m_Animator = animator;
        // Hidden at first, so the check after ActiveFreneticTap passes only if the manager showed
        // it.
        hint.SetActive(false);
        new SceneObject("Tutorial").AddComponent<TutorialManager>().m_HowToFreneticTap = part;
        var manager = new SceneObject("Frenetic").AddComponent<FreneticTapManager>();
        manager.m_FreneticBar = bar;

        manager.ActiveFreneticTap();
        Assert.True(hint.ActiveSelf);
        Assert.True(animator.GetBool(TutorialPart.ANIMATOR_ACTION));
        manager.Press();
        manager.Press();
        // Two taps of 11 make 22, past the two-thirds mark of 20, so the force is High. The
        // manager keeps it in its own field, which can still be read once the bar is hidden.
        manager.StopFreneticTap();
        Assert.Equal(FreneticForceType.High, manager._FreneticForceType);
        Assert.False(hint.ActiveSelf);
        Assert.False(bar.Owner.ActiveSelf);
    }

    [Fact]
    public void Each_tap_speeds_the_player_up_then_the_speed_falls_and_the_stop_trigger_ends_the_finale()
    {
        using var t = new TestWorld();
        var playerObject = new SceneObject("Player");
        var movement = playerObject.AddComponent<MoveLeftRight>();
        var player = playerObject.AddComponent<PlayerController>();
        player.m_MoveLeftRight = movement;
        playerObject.AddComponent<BoxCollider>();
        var manager = new SceneObject("Frenetic").AddComponent<FreneticTapManager>();
        manager.m_FreneticBar = Gauge(max: 30f, perTap: 3f);
        manager.ActiveFreneticTap();
        var piece = new SceneObject("Finale");
        var trigger = new SceneObject("Stop", piece).AddComponent<PhysicsDetection3D>();
        var finale = piece.AddComponent<FreneticTapBehaviour>();
        finale.m_StopTapTrigger = trigger;
        finale.m_MinSpeed = 2f;
        finale.m_MaxSpeed = 12f;
        finale.m_ChangeSpeedDuration = 1f;
        finale.m_ChangeSpeedDelay = 0.5f;
        var finished = new List<FreneticForceType>();
        void Finished(FreneticForceType force) => finished.Add(force);
        FreneticTapBehaviour.OnFreneticTapFinished += Finished;
        try
        {
            // A speed other than zero, so that the stop made by Initialization shows.
            movement.m_CurrentForwardSpeed = 9f;
            finale.Initialization(player);
            Assert.Equal(0f, movement.m_CurrentForwardSpeed);
            // Initialization raises the event once by itself, before any tap; the Low added later
            // comes from the stop trigger.
            Assert.Equal([FreneticForceType.High], finished);

            // What a scene wires: taps in, the stop trigger, and the speed step let loose.
            SimpleGameControls.OnPress += finale.OnPress;
            trigger.TriggerEnter += finale.OnStopTapTriggerEnter;
            finale.m_Lock = false;
            var controls = new SimpleGameControls();
            controls.OnInputPressed(0, new Vector2(500f, 500f), 0f);
            controls.OnInputReleased(0, new Vector2(500f, 500f), 0.05f);
            // Twelve frames are 0.2 seconds, inside the 0.5 second delay, so the speed is still at
            // its top.
            t.Frame(12);
            Assert.Equal(12f, movement.m_CurrentForwardSpeed);
            // Now 1.2 seconds after the tap, the one-second fall that began at 0.5 is under way
            // but not over.
            t.Frame(60);
            Assert.InRange(movement.m_CurrentForwardSpeed, 2f, 11f);
            // At 2.2 seconds the fall, which ends at 1.5, is over.
            t.Frame(60);
            Assert.Equal(2f, movement.m_CurrentForwardSpeed);

            var stranger = new SceneObject("Trolley").AddComponent<BoxCollider>();
            // A collider that is not the player's must not end the finale.
            trigger.OnTriggerEnter(stranger);
            Assert.Single(finished);
            trigger.OnTriggerEnter(playerObject.GetComponent<BoxCollider>()!);
            // One tap of 3 lies below the first third at 10, hence Low.
            Assert.Equal([FreneticForceType.High, FreneticForceType.Low], finished);
            Assert.Equal(0f, movement.m_CurrentForwardSpeed);
            Assert.True(finale.m_Lock);

            // Unsubscribed: later taps and contacts do nothing.
            controls.OnInputPressed(0, new Vector2(500f, 500f), 1f);
            trigger.OnTriggerEnter(playerObject.GetComponent<BoxCollider>()!);
            t.Frame();
            // Still the 3 from the first tap; a second counted tap would make 6.
            Assert.Equal(3f, manager.m_FreneticBar!.m_CurrentTapValue);
            Assert.Equal(2, finished.Count);
        }
        finally
        {
            // Static events outlive the test world, so both handlers come off even when an
            // assertion throws. Removing one that is already gone does nothing.
            FreneticTapBehaviour.OnFreneticTapFinished -= Finished;
            SimpleGameControls.OnPress -= finale.OnPress;
        }
    }

    [Fact]
    public void The_player_hands_the_cart_to_the_finale_which_settles_it_onto_its_place()
    {
        using var t = new TestWorld();
        var player = new SceneObject("Player").AddComponent<PlayerController>();
        var cart = new SceneObject("Cart root").Transform;
        cart.Position = new Vector3(1f, 0f, 3f);
        player.m_ShoppingCartRoot = cart;
        player.m_MoveShoppingCartRootDuration = 0.5f;
        var place = new SceneObject("Finale place").Transform;
        place.Position = new Vector3(0f, 0f, 40f);
        player.FreneticTapAction(place);
        Assert.Equal(place, cart.Parent);
        // Forty frames are about 0.67 seconds, longer than the 0.5 second move, so the cart has
        // arrived. A local position of zero then means the new parent's world position, (0, 0,
        // 40).
        t.Frame(40);
        Assert.Equal(Vector3.Zero, cart.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 40f), cart.Position);
    }
}
