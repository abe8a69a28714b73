/*
 * Exercises extension methods and small value types over arrays, grids, transforms, rectangles,
 * cameras, vectors, colours, curves, animators, materials and event triggers. Each test stands
 * alone and compares results with values worked out by hand. Tests that need scene objects or the
 * log open a TestWorld first and dispose it at the end. LayerNames and Materials.Loaded outlive a
 * single test, so the tests that change them put them back in a finally block.
 */
using System.Numerics;
using Orvane.Programming;
using Orvane.Programming.Collections;
using Stage;

namespace Orvane.Tests.Core;

public sealed class ExtensionTests
{
    /// <summary>
    /// Builds a grid from a formula of row x and column y, so expected results can be written as
    /// formulas too.
    /// </summary>
    private static float[,] Grid(int rows, int columns, Func<int, int, float> value)
    {
        var grid = new float[rows, columns];
        for (var x = 0; x < rows; x++)
        {
            for (var y = 0; y < columns; y++)
            {
                grid[x, y] = value(x, y);
            }
        }
        return grid;
    }

    [Fact]
    public void Grid_arithmetic_windows_and_convolution_keep_x_as_rows_and_leave_the_border_at_zero()
    {
        using var t = new TestWorld();
        // Each cell spells its own position, a[3,2] being 32, so a wrong offset or swapped axes
        // shows in the values.
        var a = Grid(5, 5, (x, y) => (10 * x) + y);
        // The size comes first and the centre second: 3 by 3 around (2,2) covers rows and columns
        // 1 to 3, with 11 in its first cell.
        var window = a.ComputeWindowCenteredAtPoint(3, 3, 2, 2);
        Assert.Equal(Grid(3, 3, (x, y) => (10 * (x + 1)) + y + 1), window);
        // A window with an even side is refused, and so is one whose centre at row 0 would reach
        // row -1.
        Assert.Throws<IndexOutOfRangeException>(() => a.ComputeWindowCenteredAtPoint(2, 3, 2, 2));
        Assert.Throws<IndexOutOfRangeException>(() => a.ComputeWindowCenteredAtPoint(3, 3, 0, 2));

        var target = new float[5, 5];
        // Centred at (1,3) the window covers rows 0 to 2 and columns 2 to 4, so its first cell 11
        // lands at [0,2] and its last, 33, at [2,4].
        target.SetWindowValuesCenteredAtPoint(window, 1, 3);
        Assert.Equal(11f, target[0, 2]);
        Assert.Equal(33f, target[2, 4]);

        // A margin of 1 on each side must fit in the grid, which rules out rows 0 and 4.
        var inside = Enumerable.Range(0, 5).Select(i => a.IsPointInsideEnough(i, 2, 1, 1)).ToArray();
        Assert.Equal([false, true, true, true, false], inside);

        var ones = Grid(5, 5, (_, _) => 1f);
        var res = new float[5, 5];
        // Nine ones under a kernel of ones add up to 9. Where the kernel would overhang the edge
        // the result stays 0.
        ones.Convolute(Grid(3, 3, (_, _) => 1f), ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds, ref res);
        Assert.Equal(Grid(5, 5, (x, y) => x is >= 1 and <= 3 && y is >= 1 and <= 3 ? 9f : 0f), res);
        // The kernel is not mirrored.
        var corner = Grid(3, 3, (x, y) => x == 0 && y == 0 ? 1f : 0f);
        // The single 1 sits at the kernel's first cell, so around (2,2) it picks a[1,1] = 11; a
        // mirrored kernel would pick a[3,3] = 33.
        Assert.Equal(a[1, 1], a.Convolute(corner, ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds, 2, 2));
        // A method value other than ZeroOutOfBounds gives 0, even at a point where the kernel
        // fits.
        Assert.Equal(0f, a.Convolute(corner, (ArrayExtensions.ConvolutionMethod)1, 2, 2));

        var wide = Grid(2, 3, (x, y) => x + (2 * y));
        Assert.Equal(Grid(3, 2, (x, y) => y + (2 * x)), wide.Transpose());
        Assert.False(wide.IsSquare());
        // The result takes the size of the left grid, 2 by 3; the third row of the right one is
        // not used.
        Assert.Equal(Grid(2, 3, (x, y) => (x + (2 * y)) * 2f), wide.HadamardProduct(Grid(3, 3, (_, _) => 2f)));
        wide.MultiplyInPlace(4f);
        wide.DivideInPlace(2f);
        // Dividing by zero logs an error and leaves the cells alone, so the grid keeps the earlier
        // × 4 / 2 = × 2.
        wide.DivideInPlace(0f);
        Assert.Equal(Grid(2, 3, (x, y) => (x + (2 * y)) * 2f), wide);
        Assert.Equal(["Dividing by 0"], t.TakeErrors());
    }

    [Fact]
    public void Array_sums_norms_and_fills()
    {
        // The array version of Sum wraps on overflow, where LINQ's would throw an
        // OverflowException.
        Assert.Equal(int.MinValue, new[] { int.MaxValue, 1 }.Sum());
        Assert.Equal(0f, Array.Empty<float>().Sum());
        Assert.Equal(0.6, new[] { 0.1, 0.2, 0.3 }.Sum(), 12);
        var v = new[] { 3f, 4f };
        Assert.Equal(5f, v.Norm());
        // One element longer than the source: the norm is 5, so the first two become 3/5 and 4/5
        // and the extra 10 is left untouched.
        var res = new[] { 3f, 4f, 10f };
        v.Normalize(ref res);
        Assert.Equal([0.6f, 0.8f, 10f], res);
        var filled = new int[3];
        filled.Fill(7);
        Assert.Equal([7, 7, 7], filled);
        filled.Populate(2);
        Assert.Equal([2, 2, 2], filled);

        using var t = new TestWorld();
        var shuffled = new[] { 1, 2, 3, 4, 5 };
        shuffled.Shuffle();
        // Sorting back to 1 to 5 shows that no element was lost or doubled, whatever the draw.
        Assert.Equal([1, 2, 3, 4, 5], shuffled.Order());
        // Every swap draws below i, so no element stays where it was.
        Assert.All(Enumerable.Range(0, 5), i => Assert.NotEqual(i + 1, shuffled[i]));
    }

    [Fact]
    public void Hierarchy_paths_reparenting_layers_and_world_scale()
    {
        using var t = new TestWorld();
        var root = new SceneObject("A");
        // The uneven scale makes the later checks on world position and world scale depend on the
        // parent.
        root.Transform.LocalScale = new Vector3(2f, 4f, 1f);
        var b = new SceneObject("B", root);
        var kids = new[] { "c1", "c2", "c3" }.Select(n => new SceneObject(n, b).Transform).ToArray();
        kids[1].Position = new Vector3(5f, 6f, 7f);
        Assert.Equal("/A/B", b.Transform.GetPath());
        Assert.Equal("/A", root.Transform.GetPath());

        // The children move up to B's own parent, A, and are returned in order so that Reparent
        // can put them back.
        var moved = b.Transform.DeparentChildren();
        Assert.Equal(kids, moved);
        Assert.Equal(0, b.Transform.ChildCount);
        Assert.Same(root.Transform, kids[0].Parent);
        b.Transform.Reparent(moved);
        Assert.Equal(kids, b.Transform.Children);
        // World position survives the trip out and back.
        Assert.Equal(new Vector3(5f, 6f, 7f), kids[1].Position);

        root.Transform.SetLayer(7);
        Assert.All(new[] { root, b, kids[2].Owner }, o => Assert.Equal(7, o.Layer));

        // The ancestors scale by (2, 4, 1), so the local scale must be 1/2, 1/4 and 3/1 to give
        // the asked world scale.
        kids[0].SetGlobalScale(new Vector3(1f, 1f, 3f));
        Assert.Equal(new Vector3(0.5f, 0.25f, 3f), kids[0].LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 3f), kids[0].LossyScale);

        b.Transform.ClearChildren();
        // The children are still attached right after ClearChildren; they go when the next frame
        // runs. Code that counts children in the same frame sees the old number.
        Assert.Equal(3, b.Transform.ChildCount);
        t.Frame();
        Assert.Equal(0, b.Transform.ChildCount);
    }

    [Fact]
    public void Rectangle_edges_set_the_offsets_and_a_copy_takes_the_placement()
    {
        using var t = new TestWorld();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var rt = new SceneObject("Panel", canvas).AddComponent<RectTransform>();
        // Stretched anchors make the offsets plain distances from the parent's edges.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        Assert.Same(rt, rt.SetLeft(10f).SetRight(20f).SetTop(30f).SetBottom(40f));
        Assert.Equal(new Vector2(10f, 40f), rt.OffsetMin);
        // Right and top are insets, so they are stored negated in OffsetMax, while left and bottom
        // go into OffsetMin as given.
        Assert.Equal(new Vector2(-20f, -30f), rt.OffsetMax);

        var copy = new SceneObject("Copy", canvas).AddComponent<RectTransform>();
        copy.CopyFrom(rt);
        Assert.Equal((rt.Pivot, rt.AnchorMin, rt.AnchorMax, rt.SizeDelta), (copy.Pivot, copy.AnchorMin, copy.AnchorMax, copy.SizeDelta));
        Assert.Equal(rt.Transform.Position, copy.Transform.Position);
    }

    [Fact]
    public void Cameras_take_culling_by_layer_name_horizontal_framing_and_world_points_on_a_plane()
    {
        using var t = new TestWorld();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        // Starts from an empty mask so that only the bits set below are seen.
        camera.CullingMask = 0;
        LayerNames.Set(9, "Props");
        try
        {
            camera.AddCulling("Props");
            camera.AddCulling("Nothing such");
            // An unknown layer name is not ignored: it sets bit 31, the same bit that 1 << -1
            // gives in C#.
            Assert.Equal((1 << 9) | (1 << 31), camera.CullingMask);
            camera.RemoveCulling("Props");
            Assert.Equal(1 << 31, camera.CullingMask);
        }
        finally
        {
            // Takes the name off layer 9 again, even after a failed assertion, so other tests do
            // not find it.
            LayerNames.Set(9, null);
        }

        var aspect = camera.Aspect;
        Assert.Equal(1080f / 1920f, aspect, 5);
        camera.SetHorizontalFOV(90f);
        // FieldOfView is vertical, so half the width at distance 1 is tan(half angle) × aspect;
        // for 90 degrees across that is tan 45° = 1.
        var halfWidth = MathF.Tan(camera.FieldOfView * VectorMath.Deg2Rad / 2f) * aspect;
        Assert.Equal(1f, halfWidth, 5);
        camera.SetHorizontalOrthographicSize(3f);
        // The orthographic size is half the height, so a half width of 3 on the 0.5625 aspect
        // needs 3 / 0.5625 = 5.33.
        Assert.Equal(3f / aspect, camera.OrthographicSize, 4);

        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        var centre = new Vector3(camera.PixelWidth / 2f, camera.PixelHeight / 2f, 0f);
        // The plane lies 10 ahead of the camera at z = 3, hence z = 13.
        var onPlane = camera.GetWorldPositionOnPlane(centre, 10f);
        Assert.Equal(13f, onPlane.Z, 3);
        Assert.Equal(1f, onPlane.X, 3);
        // Relies on the 90 degree framing set above: at distance 10 the half width is 10, so the
        // right edge is at 1 + 10 = 11. Z stays 13 because 10 is the distance to the plane and not
        // the length of the slanted ray.
        var edge = camera.GetWorldPositionOnPlane(new Vector3(camera.PixelWidth, centre.Y, 0f), 10f);
        Assert.Equal(11f, edge.X, 3);
        Assert.Equal(13f, edge.Z, 3);

        var normalized = camera.GetNormalizedScreenPosition(onPlane);
        Assert.Equal(0.5f, normalized.X, 4);
        Assert.Equal(0.5f, normalized.Y, 4);
    }

    [Fact]
    public void Vectors_and_colours_change_one_component_and_points_have_a_centre()
    {
        // A positive angle turns counter-clockwise, from the x axis to the y axis. The comparison
        // is rounded because the cosine of 90 degrees is not exactly 0 in floating point.
        var turned = new Vector2(1f, 0f).Rotate(90f);
        Assert.Equal(0f, turned.X, 6);
        Assert.Equal(1f, turned.Y, 6);
        Assert.Equal(new Vector2(9f, 2f), new Vector2(1f, 2f).SetX(9f));
        Assert.Equal(new Vector2(1f, 9f), new Vector2(1f, 2f).SetY(9f));
        Assert.Equal(new Vector3(1f, 2f, 9f), new Vector3(1f, 2f, 3f).SetZ(9f));
        Assert.Equal(new Vector3(9f, 2f, 3f), new Vector3(1f, 2f, 3f).SetX(9f));
        Assert.Equal(new Vector3(1f, 9f, 3f), new Vector3(1f, 2f, 3f).SetY(9f));
        Assert.Equal(new Vector3(1f, 2f, 3f), new[] { new Vector3(0f, 0f, 0f), new Vector3(2f, 4f, 6f) }.GetCenterPosition());
        // No points means a division of zero by zero: the centre is NaN and nothing is thrown, so
        // callers must check for an empty array.
        Assert.True(float.IsNaN(Array.Empty<Vector3>().GetCenterPosition().X));

        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        // The setters return a changed copy; c keeps its values, as the next lines start from it
        // again.
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0.4f), c.SetB(0.9f));
        Assert.Equal(new Color(0.9f, 0.2f, 0.3f, 0.4f), c.SetR(0.9f));
        Assert.Equal(new Color(0.1f, 0.9f, 0.3f, 0.4f), c.SetG(0.9f));
        Assert.Equal(c.SetA(0.9f), c.SetAlpha(0.9f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), c.SetA(0.9f));
    }

    [Fact]
    public void Curves_report_their_duration_and_reverse_key_by_key()
    {
        // The key arguments are time, value, in tangent and out tangent.
        var curve = new Curve(
            new Keyframe(0f, 5f, 1f, 2f) { InWeight = 0.1f, OutWeight = 0.2f },
            new Keyframe(2f, 7f, 3f, 4f));
        Assert.Equal(2f, curve.GetDuration());
        var reversed = curve.Reverse();
        Assert.Equal(7f, reversed.Evaluate(0f));
        Assert.Equal(5f, reversed.Evaluate(2f));
        // This is the old first key moved from time 0 to 2. Running backwards swaps its tangents
        // and flips their signs, so (1, 2) becomes (-2, -1), and swaps the weights without a sign
        // change.
        var last = reversed[1];
        Assert.Equal((2f, 5f, -2f, -1f, 0.2f, 0.1f), (last.Time, last.Value, last.InTangent, last.OutTangent, last.InWeight, last.OutWeight));
        Assert.Throws<IndexOutOfRangeException>(() => new Curve().GetDuration());
    }

    private sealed class Marker : StateBehaviour;

    /// <summary>
    /// Despite its name it derives from StateBehaviour and not from Marker. It is added first, so
    /// the lookup has to pass over it.
    /// </summary>
    private sealed class SubMarker : StateBehaviour;

    [Fact]
    public void An_animator_reset_puts_parameters_back_to_their_defaults_and_behaviours_are_found_by_exact_type()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController();
        controller.AddParameter("speed", AnimatorParameterType.Float).DefaultFloat = 1.5f;
        controller.AddParameter("lane", AnimatorParameterType.Int).DefaultInt = 2;
        controller.AddParameter("running", AnimatorParameterType.Bool).DefaultBool = true;
        controller.AddParameter("jump", AnimatorParameterType.Trigger);
        // A trigger whose default is set, so a full reset must raise it and not just clear all
        // triggers.
        controller.AddParameter("wave", AnimatorParameterType.Trigger).DefaultBool = true;
        var layer = controller.AddLayer("Base");
        var state = layer.AddState("Idle", null);
        state.Behaviours.Add(new SubMarker());
        state.Behaviours.Add(new Marker());
        var animator = new SceneObject("Runner").AddComponent<Animator>();
        animator.Controller = controller;

        // Moves each parameter away from its default, by name or by hash, so that a reset has
        // something to undo.
        void Scramble()
        {
            animator.SetFloat("speed", 9f);
            animator.SetInteger(Animator.StringToHash("lane"), 0);
            animator.SetBool(Animator.StringToHash("running"), false);
            animator.SetTrigger(Animator.StringToHash("jump"));
            animator.ResetTrigger(Animator.StringToHash("wave"));
        }

        Scramble();
        // Limited to one type: lane returns to 2, while speed and running keep their scrambled
        // values.
        animator.Reset(AnimatorParameterType.Int);
        Assert.Equal((9f, 2, false), (animator.GetFloat("speed"), animator.GetInteger("lane"), animator.GetBool("running")));
        animator.Reset();
        Assert.Equal((1.5f, 2, true, false, true),
            (animator.GetFloat("speed"), animator.GetInteger("lane"), animator.GetBool("running"), animator.IsTriggerSet("jump"), animator.IsTriggerSet("wave")));

        Assert.IsType<Marker>(animator.GetBehaviour<Marker>());
        // The state holds two behaviours derived from StateBehaviour, yet asking for the base type
        // finds none, as the type must match exactly.
        Assert.Throws<InvalidOperationException>(() => animator.GetBehaviour<StateBehaviour>());
    }

    [Fact]
    public void Pairs_swap_print_and_copy()
    {
        var pair = new Pair<int>(1, 2);
        // Reverse returns a new pair; the next line still prints 1,2 from the old one.
        Assert.Equal("(2,1)", pair.Reverse().ToString());
        Assert.Equal("new Pair<System.Int32>(1,2)", pair.GetInstanciationString());
        // Copied before the swap in place, so it must keep 1 and 2.
        var copy = new Pair<int>(pair);
        pair.ReverseInPlace();
        Assert.Equal(("(2,1)", 1, 2), (pair.ToString(), copy.First, copy.Second));
        var mixed = new GenericPair<string, int>("a", 3) { Second = 4 };
        Assert.Equal(("a", 4), (new GenericPair<string, int>(mixed).First, mixed.Second));
    }

    [Fact]
    public void The_original_of_a_renderers_own_material_is_found_by_name_and_shaders_list_their_colours()
    {
        using var t = new TestWorld();
        var shared = new Material(Stage.Shaders.Lit, "Crate");
        var renderer = new SceneObject("Crate").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        // Reading Material gives the renderer its own material, which the lookup must trace back
        // to the shared one.
        var own = renderer.Material!;
        var before = Materials.Loaded;
        // Replaces the source of candidate materials with a fixed list that includes one of
        // another name.
        Materials.Loaded = () => [new Material(Stage.Shaders.Lit, "Barrel"), shared];
        try
        {
            Assert.Same(shared, own.FindOriginalMaterial());
            Assert.Same(shared, shared.FindOriginalMaterial());
            // No candidate is called "Lost", so the result is null and not an exception.
            Assert.Null(new Material(Stage.Shaders.Lit, "Lost (own)").FindOriginalMaterial());
        }
        finally
        {
            Materials.Loaded = before;
        }

        t.World.Resources.Register("materials/crate", shared);
        // The earlier source is back by now, and the shared material is registered as a resource
        // named after it in lower case.
        Assert.Same(shared, own.FindOriginalMaterial());

        Assert.Equal([Material.ColorProperty], Orvane.Rendering.Shaders.GetColorPropertiesNames(Stage.Shaders.Unlit));
        Assert.False(Orvane.Rendering.Shaders.TryGetColorPropertiesNames("Custom", out var none));
        // A failed lookup still hands out an empty collection, so callers can loop over it without
        // a null check.
        Assert.Empty(none);
        Orvane.Rendering.Shaders.Declare("Custom", "_Tint", "_Rim");
        Assert.True(Orvane.Rendering.Shaders.ContainsColorPropertiesNames("Custom"));
        Assert.Equal(["_Tint", "_Rim"], Orvane.Rendering.Shaders.GetColorPropertiesNames("Custom"));
    }

    [Fact]
    public void Event_trigger_listeners_are_added_and_removed_by_type_and_graphics_switch_off_in_inactive_children_too()
    {
        using var t = new TestWorld();
        var root = new SceneObject("Panel");
        root.AddComponent<RectTransform>();
        var trigger = root.AddComponent<EventTrigger>();
        var heard = new List<string>();
        trigger.AddListener(EventTriggerType.PointerDown, e => heard.Add("down " + e.PointerId));
        trigger.AddListener(EventTriggerType.PointerUp, _ => heard.Add("up"));
        trigger.AddListener(EventTriggerType.PointerDown, _ => heard.Add("down again"));
        // Both handlers of the type run, in the order they were added.
        trigger.OnPointerDown(new PointerEventData(null) { PointerId = 4 });
        // Clears one type only; the pointer-up handler must still be heard afterwards.
        trigger.RemoveAllListeners(EventTriggerType.PointerDown);
        trigger.OnPointerDown(new PointerEventData(null));
        trigger.OnPointerUp(new PointerEventData(null));
        Assert.Equal(["down 4", "down again", "up"], heard);

        var image = root.AddComponent<Image>();
        var hidden = new SceneObject("Hidden", root);
        hidden.AddComponent<RectTransform>();
        var text = hidden.AddComponent<Text>();
        // Switched off before the call, to show that the search also enters inactive children.
        hidden.SetActive(false);
        root.DisableAllGraphics();
        Assert.False(image.Enabled || text.Enabled);
        root.EnableAllGraphics();
        Assert.True(image.Enabled && text.Enabled);
    }
}
