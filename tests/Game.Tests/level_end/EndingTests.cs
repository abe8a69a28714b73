/*
 * Plays level ends from the run-in until a little after the win, then checks the money, the doors,
 * the camera and the unlocks. EndScene supplies the level and steps it at the given frame rate;
 * callbacks record what changes on the way, and the asserts read the final state. At a checkout
 * the meter selects the ending: below 40 the guard refuses her, from 40 the receipt pays a target,
 * and from 90 it reaches the top one and unlocks a showpiece. The different frame rates make sure
 * that results do not hang on the step size.
 */
using System.Numerics;
using brightfen.VLX.Content;
using Stage;

namespace brightfen.VLX.Tests.LevelEnd;

/// <summary>Every ending of a level, played through the real end bricks by a running player at three frame rates.</summary>
public sealed class EndingTests
{
    // Bonus values 6, 5, 4 and 5, and one malus that the money ignores: 20 × 10.
    private static readonly float[] Cart = [6f, 5f, 4f, -3f, 5f];
    /// <summary>
    /// Depends on both Cart and EndScene.CashMultiplier, so a change to either must be carried over
    /// here.
    /// </summary>
    private const int CartMoney = 200;

    /// <summary>
    /// A meter of 10 would be refused at a checkout, but a finish line has no guard: she wins, and
    /// the level number goes from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_finish_line_pays_the_cart_and_wins_once(int fps)
    {
        using var t = new TestWorld();
        var scene = new EndScene(EndContent.FinishLineBrick(new BrickKit()), meter: 10f, Cart);
        scene.Play(t, fps);

        Assert.Equal((1, 0), (scene.Wins, scene.Losses));
        Assert.Equal(CartMoney, scene.Levels.FinalPriceValue);
        Assert.Equal(1, scene.Flow.Game.data.level);
        Assert.True(scene.Find<FinishLineBehaviour>().FX_Confettis!.ActiveSelf);
        Assert.InRange(scene.Player.Transform.Position.Z, 9f, 12f);
    }

    /// <summary>
    /// The meters run up to 39.9, just under the 40 at which the gate lets her through.
    /// </summary>
    [Theory]
    [InlineData(20, 10f)]
    [InlineData(60, 30f)]
    [InlineData(144, 39.9f)]
    public void The_guard_refuses_a_poor_character_who_wins_at_once_with_the_cart_money_and_no_checkout(int fps, float meter)
    {
        using var t = new TestWorld();
        var scene = new EndScene(EndContent.CheckoutBrick(new BrickKit()), meter, Cart);
        scene.Play(t, fps);

        Assert.Equal((1, 0), (scene.Wins, scene.Losses));
        Assert.Equal(CartMoney, scene.Levels.FinalPriceValue);
        var guard = scene.Find<SecurityGuardBehaviour>();
        // A door that has no sequence was never set in motion.
        Assert.All(guard.m_DOTweenDoors, d => Assert.Null(d.Sequence));
        Assert.False(guard.FX_Confettis!.ActiveSelf);
        // She stops where the win found her, before the doors, and never reaches the till.
        Assert.InRange(scene.Player.Transform.Position.Z, -1f, 4f);
        Assert.Equal("0$", scene.Find<CashRegisterBehaviour>().m_FinalCashPrice!.Value);
        Assert.False(scene.Find<Bill>().m_Active);
    }

    /// <summary>
    /// The expected index follows steps of 12.5 from 40, cut to a whole number: 60 gives 20 / 12.5
    /// = 1.6, so 1, and 80 gives 3.2, so 3. 89.9 gives 3.99 and still pays target 3, just below the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(20, 40f, 0)]
    [InlineData(60, 60f, 1)]
    [InlineData(144, 70f, 2)]
    [InlineData(20, 80f, 3)]
    [InlineData(60, 89.9f, 3)]
    public void Through_the_gate_the_cart_is_scanned_and_the_receipt_lands_on_the_target_it_paid(int fps, float meter, int index)
    {
        using var t = new TestWorld();
        var scene = new EndScene(EndContent.CheckoutBrick(new BrickKit()), meter, Cart);
        var register = default(CashRegisterBehaviour);
        var prices = new List<string>();
        var lastPrice = "";
        var beamShone = false;
        var doorsWhenTheCartCame = default(float[]);
        scene.Play(t, fps, everyFrame: () =>
        {
            var gate = scene.Levels.m_CurrentLevel?.Owner.GetComponentInChildren<SecurityGuardBehaviour>();
            var cartFront = scene.Player.Transform.Position.Z + Models.CartAhead + 0.8f;
            // Taken once, in the first frame where the cart's front reaches the gate, because the
            // doors must already be out of the way by then and not merely at the end.
            if (doorsWhenTheCartCame is null && gate is not null && cartFront >= gate.Transform.Position.Z)
            {
                // How far each door has swung away from the aisle: 1 when it lies along the aisle.
                doorsWhenTheCartCame = [.. gate.m_DOTweenDoors.Select(d => Vector3.Transform(Vector3.UnitX, d.Transform.Rotation).Z)];
            }
            register ??= scene.Levels.m_CurrentLevel?.Owner.GetComponentInChildren<CashRegisterBehaviour>();
            // Kept once seen, since the beam is off again when the run is over, as checked below.
            beamShone |= register?.m_ScanGirlAnimator?.Transform.Find("Beam")?.Owner.ActiveInHierarchy == true;
            // A register that is not there yet reads as an empty text, equal to the starting
            // lastPrice, so nothing is recorded before the first real price.
            var price = register?.m_FinalCashPrice?.Value ?? "";
            if (price != lastPrice)
            {
                prices.Add(price);
                lastPrice = price;
            }
        });

        Assert.Equal((1, 0), (scene.Wins, scene.Losses));
        var guard = scene.Find<SecurityGuardBehaviour>();
        Assert.True(guard.FX_Confettis!.ActiveSelf);
        Assert.Equal(0f, scene.Player.Transform.Position.X, 3);
        Assert.All(doorsWhenTheCartCame!, swung => Assert.True(swung > 0.85f, $"a door had swung only {swung} when the cart came"));
        Assert.True(beamShone, "the cashier never scanned");
        Assert.False(register!.m_ScanGirlAnimator!.Transform.Find("Beam")!.Owner.ActiveSelf);
        // The price counted up from 0 to the cart's money, without going back or past it.
        Assert.Equal("0$", prices[0]);
        Assert.Equal(CashRegisterBehaviour.PriceText(CartMoney), prices[^1]);
        // Repeats in a row were never recorded, so a duplicate here would mean that the display
        // came back to an earlier price.
        Assert.Equal(prices.Count, prices.Distinct().Count());

        var platform = scene.Find<MultiplierPlatform>();
        var bill = scene.Find<Bill>();
        var parts = Enumerable.Range(0, platform.m_MultiplierParent!.ChildCount)
            .Select(i => platform.m_MultiplierParent.GetChild(i).Owner.GetComponent<MultiplierPart>()!).ToArray();
        Assert.Same(parts[index], bill.m_MultiplierPart);
        Assert.Same(parts[index], platform.m_MultiplierPartReached);
        Assert.True(Vector3.Distance(bill.Transform.Position, parts[index].Target!.Position) < 1e-3f, $"the receipt stopped at {bill.Transform.Position}");
        // The target multiplies the cart's 200, and the cast drops any fraction.
        Assert.Equal((int)(parts[index].Value * CartMoney), scene.Levels.FinalPriceValue);
        // Every target up to the one paid lit as the receipt rolled over it, and none beyond.
        for (var i = 0; i < parts.Length; i++)
        {
            Assert.Equal(i <= index, parts[i].m_ReachedBody!.ActiveSelf);
        }
        // Only the top target moves the objective on, so this stays at the 0 it started with.
        Assert.Equal(0, scene.Flow.Game.data.indexObjective);
        Assert.Same(bill.m_CameraTarget, scene.Camera.Parent);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_top_multiplier_unlocks_the_showpiece_on_show_then_wins(int fps)
    {
        using var t = new TestWorld();
        // Seven showpieces unlocked already: with five in the list the level shows the third.
        var scene = new EndScene(EndContent.CheckoutBrick(new BrickKit()), meter: 95f, Cart, indexObjective: 7);
        var unlockedAt = -1.0;
        var wonAt = -1.0;
        var clock = 0.0;
        scene.Play(t, fps, everyFrame: () =>
        {
            // Advances by the same step as Play, so differences between two readings are seconds
            // of game time.
            clock += 1.0 / fps;
            var objective = scene.Levels.m_CurrentLevel?.Owner.GetComponentInChildren<ObjectiveController>();
            // The fade reaching exactly 1 marks the unlock. Both times start at -1, meaning not
            // seen yet, so only the first frame of each is kept.
            if (unlockedAt < 0 && objective?.m_ObjectiveRenderer?.Material?.GetFloat(ObjectiveController.SHADER_PARAMETER_FADE) == 1f)
            {
                unlockedAt = clock;
            }
            if (wonAt < 0 && scene.Wins > 0)
            {
                wonAt = clock;
            }
        });

        Assert.Equal((1, 0), (scene.Wins, scene.Losses));
        var controller = scene.Find<ObjectiveController>();
        var shown = scene.Find<Objective>().m_MeshFilter!;
        Assert.Same(scene.Library.m_Objectives[2]._Mesh, shown.Mesh);
        Assert.Equal(8, scene.Flow.Game.data.indexObjective);
        // 5 × 200 is 1000, above the 999 at which the cart's own money is capped: the cap does not
        // apply to the multiplied sum.
        Assert.Equal((int)(5f * CartMoney), scene.Levels.FinalPriceValue);
        Assert.Same(scene.Rig.m_ObjectiveRoot, scene.Camera.Parent);
        Assert.All(controller.m_UnlockParticles, p => Assert.True(p.ActiveSelf));
        Assert.All(controller.m_UnlockAnimators, a => Assert.True(a.Enabled));
        Assert.NotNull(controller.m_ObjcetiveAnimation!.Sequence);
        // The showpiece is a silhouette until the unlock, and in full colour a moment after it.
        Assert.Equal(Color.White, shown.Material!.Color);
        // The 0.06 leaves room for one step at the slowest rate, 1 / 20 = 0.05 seconds.
        Assert.InRange(wonAt - unlockedAt, controller.m_WinDelay - 0.06, controller.m_WinDelay + 0.06);
    }

    [Fact]
    public void A_new_level_starts_with_no_money_and_a_locked_showpiece_is_a_silhouette()
    {
        using var t = new TestWorld();
        var scene = new EndScene(EndContent.CheckoutBrick(new BrickKit()), meter: 95f, Cart);
        // Leftover money from before the level is built; a few frames are enough to build it and
        // bring the amount back to 0, without starting play.
        scene.Levels.FinalPriceValue = 777;
        t.Frame(5);
        Assert.Equal(0, scene.Levels.FinalPriceValue);
        var shown = scene.Find<Objective>().m_MeshFilter!;
        Assert.Same(scene.Library.m_Objectives[0]._Mesh, shown.Mesh);
        Assert.Equal(ShowpieceFade.Silhouette, shown.Material!.Color);
    }
}
