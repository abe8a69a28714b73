/*
 * Tests the path of an item from the cart's trigger to the meter, the character's state, the pile,
 * the haptics and the loss of the level. Most tests build a CartScene inside a TestWorld, step a
 * few frames, start the game and call OnTriggerEnter directly instead of relying on physics. The
 * band arithmetic is checked on its own through static methods. The meter starts at 20, which the
 * expected sums build on.
 */
using System.Numerics;
using Orvane.Vibration;
using Stage;

namespace brightfen.VLX.Tests.Run;

public sealed class CartTests
{
    /// <summary>
    /// Keeps each pulse in call order, so a test can compare both number and type; Vibrate leaves
    /// no trace.
    /// </summary>
    private sealed class CountingHaptics : IHaptics
    {
        public List<HapticTypes> Pulses { get; } = [];

        public bool SupportsHaptics => true;

        public void Pulse(HapticTypes type) => Pulses.Add(type);

        public void Vibrate()
        {
        }
    }

    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(19.9f, 0, 0.995f)]
    [InlineData(20f, 1, 0f)]
    [InlineData(40f, 2, 0f)]
    [InlineData(99.5f, 4, 0.975f)]
    [InlineData(100f, 4, 1f)]
    public void The_meter_falls_into_bands_of_a_fifth_with_a_full_meter_in_the_top_band(float meter, int index, float fill)
    {
        // Five bands are 20 wide: 99.5 lies 19.5 into the last one, giving 19.5 / 20 = 0.975. At
        // 100 the division gives 5, one past the last index, so the result must stay at 4 with a
        // fill of 1.
        Assert.Equal(index, EquipmentManager.LevelStateIndex(meter, 5));
        Assert.Equal(fill, EquipmentManager.BandFill(meter, 5), 4);
    }

    [Fact]
    public void Bands_of_an_uneven_table_give_the_remainder_to_the_top_state()
    {
        // With three states, 100 / 3 leaves bands of 33 and a remainder: 99 / 33 is already 3, yet
        // the index must stay at 2, the last state.
        Assert.Equal(2, EquipmentManager.LevelStateIndex(100f, 3));
        Assert.Equal(2, EquipmentManager.LevelStateIndex(99f, 3));
        Assert.Equal(1, EquipmentManager.LevelStateIndex(65.9f, 3));
    }

    [Fact]
    public void The_starting_look_is_set_without_a_turn_and_a_change_of_state_turns_her_once()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var spin = new SceneObject("Spin").Transform;
        c.Equipment.m_RotateTransfom = spin;
        // Checked after each frame, since a turn that had already finished would look the same as
        // none at the end.
        for (var i = 0; i < 12; i++)
        {
            t.Frame();
            Assert.Equal(Quaternion.Identity, spin.LocalRotation);
        }

        c.Run.Flow.Interface.StartGame();
        // Raises the meter from 20 to 40, the lower edge of the next band, so the state changes.
        c.Equipment.LevelAmount += 20f;
        c.Equipment.ChangeEquipment(false);
        t.Frame(8);
        Assert.NotEqual(Quaternion.Identity, spin.LocalRotation);
        t.Frame(30);
        // A quaternion and its negative are the same rotation, so a full turn may end at a dot
        // product of -1; hence the absolute value.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.Identity, spin.LocalRotation)), 3);
    }

    [Fact]
    public void The_upgrade_and_downgrade_bursts_appear_two_units_over_the_character_and_follow_her()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        t.Frame(2);
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(1f, 0.5f, 7f);
        c.Equipment.m_Player = player.Transform;
        c.Equipment.PS_Bonus = new ObjectTemplate("Bonus burst", () => new SceneObject("Bonus burst"));
        c.Equipment.PS_Malus = new ObjectTemplate("Malus burst", () => new SceneObject("Malus burst"));
        c.Equipment.PlayUpgrade_FX();
        c.Equipment.PlayDowngrade_FX();
        Assert.Equal(["Bonus burst", "Malus burst"], player.Transform.Children.Select(child => child.Owner.Name));
        // Being children of the player is what makes the bursts follow her; the height is 0.5 + 2
        // = 2.5.
        Assert.All(player.Transform.Children, child => Assert.Equal(new Vector3(1f, 2.5f, 7f), child.Position));
    }

    [Fact]
    public void Items_entering_the_cart_move_the_meter_stack_up_and_give_one_haptic_per_cooldown()
    {
        var haptics = new CountingHaptics();
        // The haptics are static and outlive the test, so the saved ones go back in the finally
        // block even when an assertion fails.
        var saved = VibrationManager.Haptics;
        VibrationManager.Haptics = haptics;
        try
        {
            using var t = new TestWorld();
            var c = new CartScene();
            t.Frame(2);
            Assert.Equal((20f, CharacterState.DRUNK), (c.Equipment.LevelAmount, c.Equipment.m_State));
            c.Run.Flow.Interface.StartGame();

            var first = c.Item(20f);
            var second = c.Item(-5f);
            c.Vacuum.OnTriggerEnter(first);
            t.Frame();
            c.Vacuum.OnTriggerEnter(second);
            // 20 + 20 - 5 = 35, back below the 40 where DECENT begins. The second item came one
            // frame after the first, within the cooldown, so only one pulse is recorded.
            Assert.Equal((35f, CharacterState.DRUNK), (c.Equipment.LevelAmount, c.Equipment.m_State));
            Assert.Equal([HapticTypes.SoftImpact], haptics.Pulses);
            Assert.Equal(2, c.Load.ObjectPile.Count);
            Assert.Equal(0.04f, c.Load.CurrentOffset, 5);
            // The item's root now hangs under the cart, while its body has lost its tag and its
            // collider is disabled.
            Assert.Equal((c.Vacuum.m_Dovetrap!.Transform, Tags.Untagged, false),
                (first.Transform.Parent!.Parent, first.Owner.Tag, first.Enabled));

            // Ten more frames outlast the cooldown, so the next item pulses again.
            t.Frame(10);
            c.Vacuum.OnTriggerEnter(c.Item(10f));
            Assert.Equal([HapticTypes.SoftImpact, HapticTypes.SoftImpact], haptics.Pulses);
            Assert.Equal((45f, CharacterState.DECENT), (c.Equipment.LevelAmount, c.Equipment.m_State));

            // An item already in the cart is not taken again.
            c.Vacuum.OnTriggerEnter(first);
            Assert.Equal(3, c.Load.ObjectPile.Count);
        }
        finally
        {
            VibrationManager.Haptics = saved;
        }
    }

    [Fact]
    public void The_level_end_sees_the_player_s_cart_load_and_state()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var player = c.Run.Player.Owner.AddComponent<PlayerController>();
        player.m_MoveLeftRight = c.Run.Player;
        t.Frame(2);
        c.Run.Flow.Interface.StartGame();
        c.Vacuum.OnTriggerEnter(c.Item(20f));
        c.Vacuum.OnTriggerEnter(c.Item(-5f));

        ILevelEndRunner runner = player;
        // The load is listed from the top of the pile: the last item taken comes first.
        Assert.Equal([-5f, 20f], runner.CartLoad.Select(h => h.m_HealthLevel));
        Assert.Equal(CharacterState.DRUNK, runner.State);
    }

    [Fact]
    public void An_empty_meter_loses_once_and_a_clamp_zone_touched_afterwards_does_not_lose_again()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        t.Frame(2);
        c.Run.Flow.Interface.StartGame();
        var losses = 0;
        c.Run.Flow.Game.onLose += () => losses++;
        var zone = new SceneObject("Zone").AddComponent<ChangeClampedValue>();
        zone.m_NewClampedPosition = new Vector2(-3f, 3f);

        c.Vacuum.OnTriggerEnter(c.Item(-19.5f));
        // 20 - 19.5 leaves 0.5: the lowest state alone is no loss, only an empty meter is.
        Assert.Equal((0.5f, CharacterState.COMA, 0), (c.Equipment.LevelAmount, c.Equipment.m_State, losses));
        c.Vacuum.OnTriggerEnter(c.Item(-30f));
        // 0.5 - 30 is held at 0 rather than going negative, and the loss empties the pile.
        Assert.Equal((0f, 1), (c.Equipment.LevelAmount, losses));
        Assert.Empty(c.Load.ObjectPile);

        var playerCollider = c.Run.Player.AddComponent<SphereCollider>();
        zone.OnTriggerEnter(playerCollider);
        c.Vacuum.OnTriggerEnter(c.Item(-5f));
        t.Frame();
        Assert.Equal(1, losses);
        // The zone still applies its new limits after the loss; it just must not raise onLose a
        // second time.
        Assert.Equal(new Vector2(-3f, 3f), c.Run.Player.ClampedPosition);
    }
}
