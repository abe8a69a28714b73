using System.Globalization;
using System.Numerics;
using Orvane.Animation.Tweening;
using Orvane.BezierCurve;
using Stage;

namespace brightfen.VLX.Content;

public static partial class EndContent
{
    private const float CheckoutLength = 48f;
    private const float GuardTriggerZ = 1.5f;
    private const float GateZ = 8f;
    private const float CheckoutTriggerZ = 15f;
    private const float DoorOpenSeconds = 0.35f;

    // The guard's "no" and her taking it, seen whole before the win's screen; and a lit target, seen a moment.
    private const float RefusalScreenDelay = 2.4f;
    private const float TargetScreenDelay = 1.2f;
    private const float RowStartZ = 26f;
    private const float TargetLength = 2.4f;
    private const float PlinthZ = 40.5f;
    private const float ShowpieceSize = 1.6f;
    private const float LabelX = 1.6f;
    private const float LabelFont = 80f;
    private const float PosterBandHeight = 3.3f;
    private const float PosterHeight = 5.4f;
    private const float PosterFirstZ = 6f;
    private const float PosterSpacing = 6f;
    private const int PosterCount = 7;

    private static readonly Vector3 CounterAt = new(2.55f, 0f, 18f);
    private static readonly Vector3 CashierAt = new(3.4f, 0f, 18.4f);
    private static readonly Vector3 CartSpot = new(1.15f, 0f, 17.6f);
    private static readonly Vector3 DisplayAt = new(2.6f, 0f, 21.6f);
    private static readonly Vector3 GuardAt = new(2.5f, 0f, GateZ - 0.9f);
    private static readonly Vector3 DisplayTurn = new(0f, -12f, 0f);

    // The goods' way over the belt: put down at its near end, read over the scanner window, dropped past it.
    private static readonly Vector3 BeltFrom = new(2.33f, 1.22f, 16.3f);
    private static readonly Vector3 ScannerAt = new(2.33f, 1.22f, 18.95f);
    private static readonly Vector3 BagAt = new(2.4f, 0.95f, 19.5f);

    // The cart's ride to the belt, then the goods over it, the last read a moment before the cashier stops.
    private const float ScanSeconds = 2.5f;

    // The targets from the lowest to the top one, in the colours of a rainbow.
    private static readonly (float Value, Color Colour)[] Targets =
    [
        (1f, Palette.BadRed),
        (1.5f, Palette.CarrotOrange),
        (2f, Palette.Gold),
        (3f, Palette.Good),
        (5f, Palette.MilkBlue),
    ];

    /// <summary>
    /// The checkout: a guard at a gate of glass doors, a cashier at her counter with a price display, the receipt
    /// that flies from the till and rolls out over a rainbow row of multipliers, and the showpiece on its plinth.
    /// </summary>
    public static ObjectTemplate CheckoutBrick(BrickKit kit)
    {
        // What never moves is the aisle, and one mesh of the gate's posts, the counter, the display and the plinth.
        var aisle = Content.Aisle.Dress(kit, "Checkout aisle", 0f, CheckoutLength - 0.5f, seed: 0, backWall: true);
        var scenery = new Sculpt()
            .Add(Models.GateFrame(), Color.White, new Vector3(0f, 0f, GateZ))
            .Add(Models.CheckoutCounter(), Color.White, CounterAt)
            .Add(Models.PriceDisplay(), Color.White, DisplayAt, DisplayTurn)
            .Add(Models.Plinth(), Color.White, new Vector3(0f, 0f, PlinthZ));
        Posters(scenery, kit);
        var sceneryMesh = Models.ShadowFromPlainer(scenery.ToMesh("Checkout scenery"), 0.08f, keepFacings: true);
        var door = Models.Door();
        var guard = Models.Guard();
        var cashier = Models.Cashier();
        var tiles = Targets.Select(t => (Models.MultiplierTile(t.Colour, TargetLength, false), Models.MultiplierTile(t.Colour, TargetLength, true))).ToArray();
        var paper = Receipt.Paper();
        // The looks every checkout shows unchanged are made with the template, so that they are readied with the
        // scene rather than when the first checkout comes into view; the receipt's trail slides its print along
        // and the showpiece fades in, so each checkout makes its own of those.
        Material[] rollLooks = [Receipt.Material(paper), Receipt.Material(paper), Receipt.Edge(), Receipt.Edge()];
        var haloLook = new Material(Shaders.Unlit, "Halo");
        var lit = kit.Lit;
        return new ObjectTemplate("End checkout", () =>
        {
            var root = Brick("End checkout", CheckoutLength);
            Content.Aisle.Show(root, aisle, sceneryMesh, kit.Lit);
            GuardGate(root, door, guard, lit);
            var register = Checkout(root, cashier);
            var (platform, objective) = Row(root, tiles, lit, haloLook);
            register.m_Bill = Bill(root, platform, paper, rollLooks);
            objective.m_GirlAnimators = [register.m_ScanGirlAnimator!];

            var mounts = root.AddComponent<LevelEndMounts>();
            mounts.m_TargetShoppingCart = new SceneObject("Cart spot", root).Transform;
            mounts.m_TargetShoppingCart.LocalPosition = CartSpot;
            return root;
        });
    }

    // Above the shelves the checkout's cameras look across at the side walls: a band and a row of bright posters
    // dress them, each a framed board with a big picture of the shop's goods on it.
    private static void Posters(Sculpt s, BrickKit kit)
    {
        Color[] colours = [Palette.Accent, Palette.Gold, Palette.Good, Palette.MilkBlue, Palette.CarrotOrange];
        var face = Content.Aisle.SideWall - 0.22f;
        foreach (var side in new[] { -1f, 1f })
        {
            s.Block(Palette.ShelfTeal, new Vector3(side * face, PosterBandHeight, CheckoutLength / 2f), new Vector3(0.06f, 0.35f, CheckoutLength), 0f);
            for (var i = 0; i < PosterCount; i++)
            {
                var z = PosterFirstZ + (i * PosterSpacing);
                var colour = colours[(i + (side > 0f ? 2 : 0)) % colours.Length];
                s.Block(Color.White, new Vector3(side * face, PosterHeight, z), new Vector3(0.06f, 3.6f, 5f), 0f);
                s.Block(colour, new Vector3(side * (face - 0.04f), PosterHeight, z), new Vector3(0.06f, 3.2f, 4.6f), 0f);
                var picture = new Vector3(side * (face - 0.1f), PosterHeight, z);
                s.Block(Palette.ShelfWhite, picture, new Vector3(0.04f, 2.4f, 2.4f), 0f);
                s.Add(kit.Icons[(i + (side > 0f ? 1 : 0)) % kit.Icons.Length], Color.White, picture + new Vector3(-side * 0.08f, 0f, 0f), new Vector3(0f, side * -90f, 0f), new Vector3(3.4f, 3.4f, 1f));
            }
        }
    }

    private static SecurityGuardBehaviour GuardGate(SceneObject root, Mesh door, ObjectTemplate guard, Material lit)
    {
        var gate = new SceneObject("Guard gate", root);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, GateZ);
        var doors = new List<DOTweenLoop>();
        foreach (var side in new[] { -1f, 1f })
        {
            var hinge = Draw(side < 0f ? "Door left" : "Door right", gate, new Vector3(side * (AisleWidth / 2f - 0.3f), 0f, 0f), door, lit, new Vector3(0f, side < 0f ? 0f : 180f, 0f));
            var swing = hinge.AddComponent<DOTweenLoop>();
            swing.m_AutoStart = false;
            swing.m_AnimationType = DOTweenLoop.AnimationType.Rotate;
            swing.m_Axis = Vector3.UnitY;
            swing.m_Amplitude = side < 0f ? -80f : 80f;
            swing.m_Duration = DoorOpenSeconds;
            swing.m_LoopCount = 1;
            swing.m_ResetValueOnKill = false;
            swing.m_Curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
            doors.Add(swing);
        }

        var keeper = new SceneObject("Guard", root);
        keeper.Transform.LocalPosition = GuardAt;
        guard.Instantiate(keeper.Transform);
        var animator = keeper.AddComponent<Animator>();
        animator.Controller = EndAnimations.Guard();

        var confettis = new SceneObject("FX_Confettis", gate);
        Confetti("Cannon left", confettis, new Vector3(-3.6f, 3.8f, 0f), new Vector3(-30f, 0f, -30f), 50);
        Confetti("Cannon right", confettis, new Vector3(3.6f, 3.8f, 0f), new Vector3(-30f, 0f, 30f), 50);
        confettis.SetActive(false);

        var trigger = Trigger("Guard trigger", root, new Vector3(0f, TriggerHeight / 2f, GuardTriggerZ), new Vector3(AisleWidth, TriggerHeight, 0.6f));
        var behaviour = gate.AddComponent<SecurityGuardBehaviour>();
        behaviour.m_PhysicsDetection3D = trigger;
        behaviour.m_DOTweenDoors = [.. doors];
        behaviour.m_Animator = animator;
        behaviour.FX_Confettis = confettis;
        behaviour.m_RefusalScreenDelay = RefusalScreenDelay;
        return behaviour;
    }

    private static CashRegisterBehaviour Checkout(SceneObject root, ObjectTemplate cashier)
    {
        var checkout = new SceneObject("Checkout", root);
        var girl = new SceneObject("Cashier", checkout);
        girl.Transform.LocalPosition = CashierAt;
        var animator = cashier.Instantiate(girl.Transform).AddComponent<Animator>();
        animator.Controller = EndAnimations.Cashier();

        var screen = new SceneObject("Price display", checkout);
        screen.Transform.LocalPosition = DisplayAt;
        screen.Transform.LocalRotation = Sculpt.Turn(DisplayTurn);
        var price = Label(screen, "Price", new Vector3(0f, 2.9f, -0.14f), Vector3.Zero, new Vector2(180f, 70f), 56f, Palette.Gold);

        var trigger = Trigger("Checkout trigger", root, new Vector3(0f, TriggerHeight / 2f, CheckoutTriggerZ), new Vector3(AisleWidth, TriggerHeight, 0.6f));
        var register = checkout.AddComponent<CashRegisterBehaviour>();
        register.m_TriggerStart = trigger;
        register.m_FinalCashPrice = price;
        register.m_ScanGirlAnimator = animator;
        register.m_ScanDuration = ScanSeconds;
        register.m_BillDuration = 1.4f;

        var belt = checkout.AddComponent<BeltScan>();
        belt.m_Register = register;
        belt.m_Beam = animator.Transform.Find("Beam")?.Owner;
        belt.m_BeltStart = BeltFrom;
        belt.m_Scanner = ScannerAt;
        belt.m_Bag = BagAt;
        belt.m_StartDelay = PlayerRig.CartToCheckoutDuration;
        return register;
    }

    private static (MultiplierPlatform Platform, ObjectiveController Objective) Row(SceneObject root, (Mesh Off, Mesh On)[] tiles, Material lit, Material haloLook)
    {
        var row = new SceneObject("Multipliers", root);
        row.Transform.LocalPosition = new Vector3(0f, 0f, RowStartZ);
        var parts = new List<MultiplierPart>();
        for (var i = 0; i < Targets.Length; i++)
        {
            var (value, colour) = Targets[i];
            var tile = new SceneObject("x" + value.ToString(CultureInfo.InvariantCulture), row);
            tile.Transform.LocalPosition = new Vector3(0f, 0f, (i + 0.5f) * TargetLength);
            var part = tile.AddComponent<MultiplierPart>();
            part.m_Value = value;
            // The tiles lie flat on the floor, where a shadow of theirs would be a hairline: they cast none.
            part.m_NoReachedBody = Draw("Unlit", tile, Vector3.Zero, tiles[i].Off, lit);
            part.m_ReachedBody = Draw("Lit", tile, Vector3.Zero, tiles[i].On, lit);
            part.m_NoReachedBody.GetComponent<MeshRenderer>()!.CastShadows = false;
            part.m_ReachedBody.GetComponent<MeshRenderer>()!.CastShadows = false;
            part.m_ReachedBody.SetActive(false);
            part.m_MeshRenderer = part.m_NoReachedBody.GetComponent<MeshRenderer>();
            // The label is painted at both sides of the tile, clear of the paper that rolls down its middle and of
            // the picture's sides when the receipt stops on the row beyond.
            var label = MultiplierPart.MULTIPLIER_PREFIX + value.ToString(CultureInfo.CurrentCulture);
            part.m_Multiplier = Label(tile, "Label", new Vector3(-LabelX, 0.2f, 0f), new Vector3(90f, 0f, 0f), new Vector2(240f, 150f), LabelFont, Palette.ShelfWhite);
            part.m_Multiplier.Value = label;
            Label(tile, "Label right", new Vector3(LabelX, 0.2f, 0f), new Vector3(90f, 0f, 0f), new Vector2(240f, 150f), LabelFont, Palette.ShelfWhite).Value = label;
            part.m_Target = new SceneObject("Aim", tile).Transform;
            part.m_Target.LocalPosition = new Vector3(0f, 0.2f, 0f);
            var fx = new SceneObject("FX reached", tile);
            Confetti("Sparks", fx, new Vector3(-3f, 0.2f, 0f), new Vector3(-60f, 0f, 20f), 24).StartColor = MinMaxColor.Between(colour, Palette.ShelfWhite);
            Confetti("Sparks", fx, new Vector3(3f, 0.2f, 0f), new Vector3(-60f, 0f, -20f), 24).StartColor = MinMaxColor.Between(colour, Palette.ShelfWhite);
            fx.SetActive(false);
            part.m_FXReached = fx;
            part.m_BillDetection = Trigger("Receipt trigger", tile, new Vector3(0f, 0.4f, 0f), new Vector3(AisleWidth - 1f, 0.8f, 0.4f));
            parts.Add(part);
        }

        var objective = Showcase(root, haloLook);
        var platform = row.AddComponent<MultiplierPlatform>();
        platform.m_MultiplierParent = row.Transform;
        platform.m_LastMultiplierPart = parts[^1];
        platform.m_ObjectiveController = objective;
        platform.m_ScreenDelay = TargetScreenDelay;
        return (platform, objective);
    }

    private static ObjectiveController Showcase(SceneObject root, Material haloLook)
    {
        var stand = new SceneObject("Showcase", root);
        stand.Transform.LocalPosition = new Vector3(0f, 0f, PlinthZ);

        var turntable = new SceneObject("Turntable", stand);
        turntable.Transform.LocalPosition = new Vector3(0f, 1.22f, 0f);
        turntable.Transform.LocalRotation = Sculpt.Turn(new Vector3(0f, 20f, 0f));
        var spin = turntable.AddComponent<DOTweenLoop>();
        spin.m_AutoStart = false;
        spin.m_AnimationType = DOTweenLoop.AnimationType.Rotate;
        spin.m_Axis = Vector3.UnitY;
        spin.m_Amplitude = 360f;
        spin.m_Duration = 4f;
        spin.m_LoopType = LoopType.Incremental;

        var size = new SceneObject("Size", turntable);
        size.Transform.LocalScale = new Vector3(ShowpieceSize, ShowpieceSize, ShowpieceSize);
        var piece = new SceneObject("Showpiece", size);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shaders.Lit, "Showpiece");
        piece.AddComponent<Objective>().m_MeshFilter = renderer;
        piece.AddComponent<ShowpieceFade>().m_Renderer = renderer;

        var halo = new SceneObject("Halo", stand);
        halo.Transform.LocalPosition = new Vector3(0f, 1.24f, 0f);
        var ring = halo.AddComponent<MeshRenderer>();
        // Each checkout makes its own ring, which goes with it.
        ring.Mesh = Shapes.Torus(1.05f, 0.05f, 40, 8, Palette.Gold);
        ring.OwnsMesh = true;
        ring.SharedMaterial = haloLook;
        var haloAnimator = halo.AddComponent<Animator>();
        haloAnimator.Controller = EndAnimations.Halo();
        haloAnimator.Enabled = false;

        var burst = new SceneObject("FX unlock", stand);
        // Seen from the showpiece's camera six metres off, the fountains throw bigger flakes than the floor's.
        foreach (var side in new[] { -1f, 1f })
        {
            var fountain = Confetti("Fountain", burst, new Vector3(side * 1.6f, 0.2f, -0.4f), new Vector3(-10f, 0f, side * -18f), 110);
            fountain.StartSize = MinMax.Between(0.14f, 0.26f);
        }
        burst.SetActive(false);

        var controller = stand.AddComponent<ObjectiveController>();
        controller.m_LookAtCameraPosition = turntable.Transform;
        controller.m_ObjcetiveAnimation = spin;
        controller.m_ObjectiveRenderer = renderer;
        controller.m_UnlockAnimators = [haloAnimator];
        controller.m_UnlockParticles = [burst];
        // The piece takes two thirds of a second to come into its colours; it then turns in full view for almost a
        // second more before the win screen's veil falls over it.
        controller.m_WinDelay = 1.6f;
        return controller;
    }

    private static Bill Bill(SceneObject root, MultiplierPlatform platform, Texture2D paper, Material[] rollLooks)
    {
        var mouth = CounterAt + Models.PrinterMouth;
        var landing = new Vector3(0f, 0.22f, RowStartZ - 1f);
        var pathObj = new SceneObject("Receipt path", root);
        var path = pathObj.AddComponent<BezierPath>();
        path.UseWorldSpace = false;
        path.DisplayControlPoints = false;
        path.Curve.m_Points = [mouth, mouth + new Vector3(-0.6f, 2.6f, 1.2f), landing + new Vector3(0f, 0f, -2.6f), landing];

        var billObj = new SceneObject("Receipt", root);
        billObj.Transform.LocalPosition = mouth;
        var body = billObj.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = billObj.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.3f, 0.3f);
        box.IsTrigger = true;
        // The paper left behind lies flat: the trail's ribbon faces along its object's forward, turned to point up.
        var paperTrail = new SceneObject("Paper trail", billObj);
        paperTrail.Transform.LocalRotation = Sculpt.Turn(new Vector3(-90f, 0f, 0f));
        var trail = paperTrail.AddComponent<TrailRenderer>();
        trail.Time = 600f;
        trail.MinVertexDistance = 0.08f;
        trail.WidthMultiplier = Receipt.Width;
        trail.Alignment = LineAlignment.TransformZ;
        trail.TextureMode = LineTextureMode.Tile;
        trail.Material = Receipt.Material(paper);

        // The roll stands on its outer end, its axis across the aisle, and unrolls towards +z.
        var roll = new SceneObject("Roll", billObj);
        roll.Transform.LocalRotation = Receipt.RollTurn;
        var spiral = roll.AddComponent<SpiralGenerator>();
        spiral.m_MeshWidth = Receipt.Width;
        spiral.m_MeshDepth = 0.03f;
        spiral.m_RadiusPerUnit = 0.07f;
        var shape = new SceneObject("Paper", roll);
        var rollRenderer = shape.AddComponent<MeshRenderer>();
        rollRenderer.SharedMaterials = [.. rollLooks];
        spiral.m_MeshFilter = rollRenderer;

        var follow = new SceneObject("Mount follow", billObj).Transform;
        follow.LocalPosition = new Vector3(0f, 8.6f, -10f);
        // Pitched so that the showpiece, far up the row, stands clear of the wallet at the top of the screen, and
        // far enough back that the labels of the row below the one the receipt stops on stay between the sides.
        follow.LocalRotation = Sculpt.Turn(new Vector3(31f, 0f, 0f));

        var bill = billObj.AddComponent<Bill>();
        bill.m_MultiplierPlatform = platform;
        bill.m_CameraTarget = follow;
        bill.m_BezierPath = path;
        bill.m_SpiralGenerator = spiral;
        bill.m_TrailRenderer = trail;
        bill.m_MoveBezierPathDuration = 1.1f;
        bill.m_MoveBezierPathDelay = 0.1f;
        bill.m_AddSpiralSpeed = 4f;
        return bill;
    }

    /// <summary>A line of text lying on a small world-space canvas, in bold white with an ink outline.</summary>
    private static Text Label(SceneObject parent, string name, Vector3 at, Vector3 turn, Vector2 size, float fontSize, Color colour)
    {
        var canvasObj = new SceneObject(name, parent);
        canvasObj.AddComponent<RectTransform>().SizeDelta = size;
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvasObj.Transform.LocalPosition = at;
        canvasObj.Transform.LocalRotation = Sculpt.Turn(turn);
        canvasObj.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var text = Ui.Object("Text", canvasObj).Stretch().Owner.AddComponent<Text>();
        text.FontSize = fontSize;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = colour;
        text.OutlineWidth = fontSize * 0.08f;
        text.Wrap = false;
        return text;
    }
}
