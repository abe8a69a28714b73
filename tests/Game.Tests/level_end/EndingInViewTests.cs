/*
 * Plays levels through to their endings and samples the scene on each step, so that brief things
 * such as raised hands, a shaken head or a lit beam are caught as they happen. Three tests drive a
 * whole playthrough with a simulated player, and then watch until the win screen shows or read
 * what was recorded during the run. The last one uses the smaller end scene and projects the
 * multiplier labels through the camera once the win has come. Findings gather in local variables
 * that the per-frame callbacks write and the asserts read afterwards.
 */
using System.Numerics;
using brightfen.VLX.Content;
using brightfen.VLX.Tests.Players;
using Stage;

namespace brightfen.VLX.Tests.LevelEnd;

/// <summary>
/// Each ending of the real game, played out as a player sees it: what happens to her plays in full view, and the
/// win's screen comes over it only once it has.
/// </summary>
public sealed class EndingInViewTests
{
    /// <summary>
    /// Length of one step in seconds. Watch adds it once per Stepped event, and the beep check
    /// takes its tolerance from it.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void At_the_finish_line_she_lets_go_of_the_cart_turns_round_and_dances_before_the_win_screen_comes()
    {
        using var game = new GamePlaythrough();
        var outcome = game.Play(1, new CarefulPlayer());
        Assert.True(outcome is { Won: true, ReachedGuard: false }, $"level 1 did not end at its finish line: {outcome}");
        var player = game.World.FindFirst<PlayerController>()!;
        var figure = Shown(player);
        var handsUp = false;
        var confettiAroundHer = false;
        var arrived = Watch(game, 4.0, () =>
        {
            var head = figure.Transform.Find("Hips/Spine/Head")!.Position;
            // Both forearms must be above the head in the same frame; the |= keeps that result
            // when she lowers them again.
            handsUp |= figure.Transform.Find("Hips/Spine/ArmL/ForearmL")!.Position.Y > head.Y
                && figure.Transform.Find("Hips/Spine/ArmR/ForearmR")!.Position.Y > head.Y;
            confettiAroundHer |= game.World.FindAll<ParticleSystem>().Any(p => p.Owner.Name == "Popper" && p.ParticleCount > 0
                && Math.Abs(p.Transform.Position.X - player.Transform.Position.X) < 0.01f);
        });

        Assert.InRange(arrived, 2.5, 3.2);
        Assert.True(handsUp, "she never raised her hands over her head");
        Assert.True(confettiAroundHer, "no confetti burst over her");
        // The figure's forward axis after its rotation: a Z below -0.95 means she is within about
        // 18 degrees of facing -z, against the direction she ran in.
        Assert.True(Vector3.Transform(Vector3.UnitZ, figure.Transform.Rotation).Z < -0.95f, "she does not face the camera");
        Assert.True(player.m_ShoppingCartRoot!.LocalPosition.Z > Models.CartAhead + 1f, "the cart is still in her hands");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_refusing_guard_steps_out_and_says_no_once_and_she_takes_it_before_the_win_screen_comes()
    {
        using var game = new GamePlaythrough();
        game.Listen();
        // A player who never steers reaches the guard in too poor a state on most levels that she does not lose.
        LevelOutcome? outcome = null;
        // Tries levels 2 to 11 and stops at the first refusal. A null outcome does not match the
        // pattern, so the first round runs.
        for (var level = 2; level < 12 && outcome is not { Won: true, ReachedGuard: true, PassedGuard: false }; level++)
        {
            // Cleared for each level, so that the single refusal cue checked below is counted in
            // the last level played and not across the earlier ones.
            game.Cues.Clear();
            outcome = game.Play(level, new IdlePlayer());
        }
        Assert.True(outcome is { Won: true, ReachedGuard: true, PassedGuard: false }, $"the guard never refused her: {outcome}");
        var guard = game.World.FindFirst<SecurityGuardBehaviour>()!.m_Animator!.Transform.Find("Guard")!;
        var head = Shown(game.World.FindFirst<PlayerController>()!).Transform.Find("Hips/Spine/Head")!;
        var stepped = 0f;
        var shook = 0f;
        var arrived = Watch(game, 4.0, () =>
        {
            stepped = MathF.Max(stepped, guard.LocalPosition.Length());
            // For a head held level, the X of the turned forward axis is the sine of its sideways
            // turn, so the 0.3 asked for below is about 17 degrees. The absolute value accepts
            // either side.
            shook = MathF.Max(shook, MathF.Abs(Vector3.Transform(Vector3.UnitZ, head.LocalRotation).X));
        });

        Assert.InRange(arrived, 2.2, 2.8);
        Assert.True(stepped > 1.5f, $"the guard stepped out by {stepped} only");
        Assert.True(shook > 0.3f, "she never shook her head");
        Assert.Single(game.Cues, c => c.Clip == nameof(AudioEvents.Guarde_NO));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void At_the_checkout_every_item_goes_over_the_belt_and_each_beep_is_a_flash_of_the_beam()
    {
        using var game = new GamePlaythrough();
        game.Listen();
        var flashes = new List<double>();
        var items = new List<Transform>();
        var overTheBelt = new HashSet<Transform>();
        var wasLit = false;
        BeltScan? belt = null;
        // Takes the cart's items at the moment the scan starts. Until then the list is empty, and
        // the belt check on each step has nothing to look at.
        void Scanning() => items.AddRange(ShoppingCartBehaviour.Instance!.ObjectPile.Select(i => i.Transform));
        CashRegisterBehaviour.OnStartScan += Scanning;
        game.Stepped += () =>
        {
            // A level and its belt may not be there on the first steps, so the search repeats
            // until it finds one and then keeps it.
            belt ??= game.World.FindFirst<BeltScan>();
            if (belt?.m_Beam is not { } beam)
            {
                return;
            }
            var lit = beam.ActiveSelf;
            // Records only the change from dark to lit: a beam that stays on for five frames is
            // one flash, timed at the first of them.
            if (lit && !wasLit)
            {
                flashes.Add(game.World.Time.Time);
            }
            wasLit = lit;
            foreach (var item in items)
            {
                // Measured in the belt's own space, so the limits hold wherever the checkout
                // stands in the level.
                var local = belt.Transform.InverseTransformPoint(item.Position);
                if (Math.Abs(local.X - belt.m_Scanner.X) < 0.5f && local.Y > 1f && local.Z > belt.m_BeltStart.Z - 1f && local.Z < belt.m_Scanner.Z + 0.1f)
                {
                    // The set holds an item once however many frames it spends over the belt,
                    // which lets its size be compared with the number of items.
                    overTheBelt.Add(item);
                }
            }
        };
        var outcome = game.Play(2, new CarefulPlayer());
        // The event is static, so a handler left on it would run again at the next checkout of
        // another test.
        CashRegisterBehaviour.OnStartScan -= Scanning;

        Assert.True(outcome is { Won: true, PassedGuard: true }, $"the run did not reach the checkout: {outcome}");
        Assert.NotEmpty(items);
        Assert.Equal(items.Count, overTheBelt.Count);
        Assert.All(items, i => Assert.False(i.Owner.ActiveInHierarchy, $"{i.Name} was left out of the bag"));
        var beeps = game.Cues.Where(c => c.Clip == nameof(AudioEvents.Scan)).Select(c => c.At).ToArray();
        Assert.InRange(beeps.Length, 2, items.Count);
        Assert.Equal(beeps.Length, flashes.Count);
        // Zip pairs by position and stops at the shorter list, so the equal counts asserted above
        // are needed first. A beep may come half a frame before its flash or up to one and a half
        // frames after, about -8 to 25 ms.
        Assert.All(beeps.Zip(flashes), pair => Assert.InRange(pair.First - pair.Second, -Frame / 2, Frame * 1.5));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(60f)]
    [InlineData(70f)]
    [InlineData(80f)]
    [InlineData(95f)]
    public void Wherever_the_receipt_stops_every_multiplier_label_in_the_picture_stands_clear_of_its_sides(float meter)
    {
        using var t = new TestWorld();
        var scene = new EndScene(EndContent.CheckoutBrick(new BrickKit()), meter, [6f, 5f, 4f]);
        var cut = default(List<string>);
        scene.Play(t, 60, everyFrame: () =>
        {
            // Examines a single frame: the first with a win counted and the camera within 0.001 of
            // its mount. A frame taken earlier would measure a picture that is still moving.
            if (cut is not null || scene.Wins == 0 || scene.Camera.LocalPosition.Length() > 1e-3f)
            {
                return;
            }
            // As the win comes, the camera rides the receipt's mount, looking down the row from the target it stopped
            // on, or the showpiece's once the receipt has reached the top.
            var lens = scene.Camera.Owner.GetComponent<Camera>()!;
            cut = [];
            foreach (var label in scene.Find<MultiplierPlatform>().m_MultiplierParent!.Owner.GetComponentsInChildren<Text>())
            {
                // The floor runs on past the bottom edge, under the win's sheet, but what shows of a label shows
                // between the sides.
                var ends = TextBox(label).Select(lens.WorldToViewportPoint).ToArray();
                // One corner in front of the lens and between bottom and top makes a label count
                // as shown; all four corners must then keep 2% of the width away from each side.
                var shown = ends.Any(p => p.Z > 0f && p.Y is >= 0f and <= 1f);
                if (shown && !ends.All(p => p.X is >= 0.02f and <= 0.98f))
                {
                    cut.Add($"{label.Value} at {string.Join(" ", ends.Select(p => $"({p.X:F2}, {p.Y:F2})"))}");
                }
            }
        });
        Assert.Equal((1, 0), (scene.Wins, scene.Losses));
        // Below 90 the receipt stops short of the top target and the camera stays on the receipt;
        // of these cases only 95 moves it to the showpiece's mount.
        Assert.Same(meter < 90f ? scene.Find<Bill>().m_CameraTarget : scene.Rig.m_ObjectiveRoot, scene.Camera.Parent);
        // The list stays null until a frame has been examined, so this proves that the check ran,
        // and the empty list that no label was cut.
        Assert.NotNull(cut);
        Assert.Empty(cut);
    }

    // The corners of the box that a label's text fills, on the floor where it is painted.
    private static IEnumerable<Vector3> TextBox(Text label)
    {
        // The steps below rely on the order of the corners: 0 to 3 runs along the width, 0 to 1
        // along the height, and 0 to 2 is the diagonal.
        var corners = new Vector3[4];
        label.RectTransform.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        var across = Vector3.Normalize(corners[3] - corners[0]);
        var up = Vector3.Normalize(corners[1] - corners[0]);
        var perPixel = Vector3.Distance(corners[0], corners[3]) / label.RectTransform.Rect.Width;
        // Text may be drawn smaller than its font size, so the preferred width shrinks by the same
        // ratio. With font size 100, shown size 50, preferred width 300 and 0.01 world units per
        // pixel, half the width is 300 × 0.5 × 0.01 / 2 = 0.75 and half the height 50 × 0.01 / 2 =
        // 0.25.
        var fitted = label.ShownSize / label.FontSize;
        var half = label.PreferredWidth * fitted * perPixel / 2f;
        var high = label.ShownSize * perPixel / 2f;
        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            yield return middle + (across * half * x) + (up * high * y);
        }
    }

    // The look of her that is shown, among the five the rig carries.
    private static Animator Shown(PlayerController player) =>
        player.m_MoveLeftRight!.m_Animators.Single(a => a.Owner.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled));

    // Runs on, checking every frame until the win's screen shows anything; returns how long that took.
    private static double Watch(GamePlaythrough game, double seconds, Action everyFrame)
    {
        // The interface must exist by now, so call this after Play. If the screen stays hidden
        // throughout, the result is -1, which the callers' range checks reject.
        var content = InterfaceManager.Instance!.m_CNV_WIN!.GetComponent<ScreenTween>()!.m_Content!;
        var waited = 0.0;
        var arrived = -1.0;
        void Look()
        {
            waited += Frame;
            if (arrived < 0 && content.ActiveSelf)
            {
                arrived = waited;
            }
            // The frame that shows the screen is no longer sampled, so whatever a callback saw
            // happened before the win screen came.
            if (arrived < 0)
            {
                everyFrame();
            }
        }
        game.Stepped += Look;
        // Runs for the full time even when the screen comes early; Look then only goes on adding
        // to the clock.
        game.Run(seconds);
        game.Stepped -= Look;
        return arrived;
    }
}
