/*
 * Checks the rules behind a level's end one piece at a time: the cart's money, the guard's
 * decision, the finish line, the choice of a target and the showpiece on show. TestRunner stands
 * in for the player, and its Build sets a component's fields before waking it. Contacts are made
 * by calling the trigger relay directly, so no physics has to run. NewLevel supplies the flow and
 * managers for the tests that read money, level number or objectives, while the plain calculations
 * are called with numbers alone.
 */
using Stage;
using brightfen.VLX.Tests.Flow;

namespace brightfen.VLX.Tests.LevelEnd;

public sealed class LevelEndTests
{
    /// <summary>
    /// Sets up a level in play, with no bricks in it. Callers create their TestWorld first, and the
    /// managers are in place before InGame starts the flow.
    /// </summary>
    private static (FlowScene Flow, LevelManager Levels) NewLevel(float cashMultiplier)
    {
        var flow = new FlowScene();
        new SceneObject("Library").AddComponent<Library>().m_CashValueMultiplier = cashMultiplier;
        var levels = new SceneObject("Levels").AddComponent<LevelManager>();
        flow.Game.InGame();
        return (flow, levels);
    }

    /// <summary>
    /// Only values above zero count: 5 + 3 = 8, times 10 is 80, and times 200 is 1600, capped to
    /// 999. 0.25 × 10 = 2.5 is cut to 2. A cart with no bonus, or an empty one, pays 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 5, 3, -2 }, 10f, 80)]
    [InlineData(new float[] { 5, 3, -2 }, 200f, 999)]
    [InlineData(new float[] { 0.15f, 0.1f }, 10f, 2)]
    [InlineData(new float[] { -1, 0 }, 10f, 0)]
    [InlineData(new float[0], 10f, 0)]
    public void The_money_is_the_bonus_values_times_the_cash_multiplier_truncated_and_capped(float[] cart, float multiplier, int money)
    {
        using var t = new TestWorld();
        Assert.Equal(money, SecurityGuardBehaviour.CashPrice(TestRunner.Create(cart).CartLoad, multiplier));
    }

    [Theory]
    [InlineData(CharacterState.COMA, false)]
    [InlineData(CharacterState.DRUNK, false)]
    [InlineData(CharacterState.DECENT, true)]
    [InlineData(CharacterState.PRINCESS, true)]
    public void The_guard_refuses_below_decent_and_wins_at_once_with_the_cart_money(CharacterState state, bool passes)
    {
        using var t = new TestWorld();
        var (flow, levels) = NewLevel(10f);
        flow.Game.data.level = 3;
        // The relay must be set before the guard wakes, which Build takes care of.
        var guard = TestRunner.Build<SecurityGuardBehaviour>((g, relay) => g.m_PhysicsDetection3D = relay);
        var runner = TestRunner.Create(5, 3, -2);
        runner.State = state;
        var raised = 0;
        void Count() => raised++;
        SecurityGuardBehaviour.TriggerEnter += Count;
        try
        {
            var relay = guard.m_PhysicsDetection3D!;
            relay.OnTriggerEnter(runner.Body);
            // A repeated contact must change nothing: the event is still raised once, and a
            // refusal moves the level from 3 to 4 and not to 5.
            relay.OnTriggerEnter(runner.Body);
        }
        finally
        {
            // The event is static, so the counter is taken off even if a contact throws.
            SecurityGuardBehaviour.TriggerEnter -= Count;
        }

        // Paid in both cases: a refused character keeps the cart's 80, and one let through carries
        // it on to the checkout. Only the latter is moved to the centre.
        Assert.Equal(80, levels.FinalPriceValue);
        Assert.Equal(1, raised);
        Assert.Equal(passes ? 1 : 0, runner.Centred);
        Assert.Equal(!passes, flow.Game.HasWin());
        Assert.Equal(passes ? 3 : 4, flow.Game.data.level);
    }

    [Fact]
    public void A_finish_line_wins_once_and_a_second_contact_does_not_skip_a_level()
    {
        using var t = new TestWorld();
        var (flow, _) = NewLevel(10f);
        flow.Game.data.level = 2;
        var confettis = new SceneObject("Confettis");
        confettis.SetActive(false);
        var line = TestRunner.Build<FinishLineBehaviour>((f, relay) =>
        {
            f.m_PhysicsDetection3D = relay;
            f.FX_Confettis = confettis;
        });
        var relay = line.m_PhysicsDetection3D!;

        // The rock has a collider but no runner, so the line ignores it.
        relay.OnTriggerEnter(new SceneObject("Rock").AddComponent<BoxCollider>());
        Assert.False(flow.Game.HasWin());

        var runner = TestRunner.Create();
        relay.OnTriggerEnter(runner.Body);
        relay.OnTriggerEnter(runner.Body);
        Assert.True(flow.Game.HasWin());
        Assert.True(confettis.ActiveSelf);
        Assert.Equal(3, flow.Game.data.level);

        // A second finish line of the same level does not win it again either.
        var other = TestRunner.Build<FinishLineBehaviour>((f, r) => f.m_PhysicsDetection3D = r);
        other.m_PhysicsDetection3D!.OnTriggerEnter(runner.Body);
        Assert.Equal(3, flow.Game.data.level);
    }

    /// <summary>
    /// Five targets leave four steps between 40 and 90, each 12.5 wide, so the limits are 52.5, 65,
    /// 77.5 and 90. A meter of 52.4 gives 0.99 and stays at 0, while 100 gives 4.8 and stays at the
    /// last index, 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(40f, 0)]
    [InlineData(52.4f, 0)]
    [InlineData(52.5f, 1)]
    [InlineData(65f, 2)]
    [InlineData(77.4f, 2)]
    [InlineData(77.5f, 3)]
    [InlineData(89.9f, 3)]
    [InlineData(90f, 4)]
    [InlineData(100f, 4)]
    public void The_meter_from_40_to_90_is_spread_over_five_targets(float meter, int index)
    {
        Assert.Equal(index, MultiplierPlatform.PickIndex(meter, 5));
    }

    [Fact]
    public void The_picked_target_multiplies_the_money_and_only_the_top_one_unlocks_the_objective()
    {
        using var t = new TestWorld();
        var (flow, levels) = NewLevel(10f);
        var row = new SceneObject("Row");
        var values = new[] { 1f, 1.5f, 2f, 2.5f, 3f };
        var parts = values.Select(v =>
        {
            var part = new SceneObject("x" + v, row).AddComponent<MultiplierPart>();
            part.m_Value = v;
            return part;
        }).ToArray();
        var objective = new SceneObject("Objective").AddComponent<ObjectiveController>();
        var platform = TestRunner.Build<MultiplierPlatform>((p, _) =>
        {
            p.m_MultiplierParent = row.Transform;
            p.m_LastMultiplierPart = parts[^1];
            p.m_ObjectiveController = objective;
        });
        // The platform links itself to the parts of its row on waking, so the row has to be filled
        // before Build.
        Assert.All(parts, p => Assert.Same(platform, p.m_multiplierPlatform));

        levels.FinalPriceValue = 80;
        // 55 is (55 - 40) / 12.5 = 1.2 steps, so index 1, and its 1.5 × 80 = 120. The call changes
        // the level's money itself, which is why 80 is set again before the next one.
        Assert.Same(parts[1], platform.GetMultiplierPart(55f));
        Assert.Equal(120, levels.FinalPriceValue);
        levels.FinalPriceValue = 80;
        // 80 is 3.2 steps, so index 3, and its 2.5 × 80 = 200.
        Assert.Same(parts[3], platform.GetMultiplierPart(80f));
        Assert.Equal(200, levels.FinalPriceValue);

        // The top target counts the next objective and wins after the two default delays of one second.
        flow.Game.data.indexObjective = 7;
        // Reach comes first, because the platform acts on the part reached last when the receipt
        // arrives.
        parts[^1].Reach();
        platform.OnBillReachTarget();
        Assert.Equal(8, flow.Game.data.indexObjective);
        // 60 frames are too few for both delays together, and the 65 that follow take the total
        // past them.
        t.Frame(60);
        Assert.False(flow.Game.HasWin());
        t.Frame(65);
        Assert.True(flow.Game.HasWin());
        // The scene has no level to build after the win; that is not what this test looks at.
        t.TakeErrors();
    }

    [Fact]
    public void Any_other_target_wins_at_once()
    {
        using var t = new TestWorld();
        var (flow, _) = NewLevel(10f);
        var row = new SceneObject("Row");
        var low = new SceneObject("x1", row).AddComponent<MultiplierPart>();
        var top = new SceneObject("x2", row).AddComponent<MultiplierPart>();
        var platform = TestRunner.Build<MultiplierPlatform>((p, _) =>
        {
            p.m_MultiplierParent = row.Transform;
            p.m_LastMultiplierPart = top;
            p.m_ObjectiveController = new SceneObject("Objective").AddComponent<ObjectiveController>();
        });
        // This part is not the platform's last one, so the win comes in the same call, with no
        // frame run, and the objective count stays at 0.
        low.Reach();
        platform.OnBillReachTarget();
        Assert.True(flow.Game.HasWin());
        Assert.Equal(0, flow.Game.data.indexObjective);
    }

    /// <summary>
    /// The index is the remainder of the division by the list's length: 7 in a list of 3 gives 1,
    /// and a list of one gives 0 for any count.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(0, 3, 0)]
    [InlineData(5, 1, 0)]
    public void A_level_shows_the_showpiece_it_can_unlock_and_the_list_repeats(int indexObjective, int count, int shown)
    {
        Assert.Equal(shown, ObjectiveController.ShowpieceIndex(indexObjective, count));
    }
}
