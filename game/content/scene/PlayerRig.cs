using System.Numerics;
using Orvane.Animation.DOTweenWidgets;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The player's rig for one level: the shopper pushing her cart, with her movement, meter, looks and trails, and
/// the camera rig that follows her with its four mounts.
/// </summary>
public static class PlayerRig
{
    public const float DragRange = 3f;

    private const float CenterDuration = 0.6f;
    /// <summary>How long the cart takes to roll from her hands to its spot at the belt.</summary>
    public const float CartToCheckoutDuration = 0.8f;
    private const float CameraMoveDuration = 0.8f;
    private const float CameraEndSmoothing = 6f;
    // The state's burst starts at her chest, so that its first frames hide her as the new look takes over.
    // The state's burst stands a little behind her, towards the camera, so that more of it lies between the two.
    private static readonly Vector3 StateEffectOffset = new(0f, 1.5f, -0.45f);
    private const float BurstStretch = 1.85f;

    private static readonly Color SlipFlush = new(1.15f, 0.78f, 0.8f, 1f);

    private static readonly Vector3 BodySize = new(1.1f, 2.3f, 0.9f);
    private static readonly Vector3 BasketSize = new(1.2f, 0.8f, 1.6f);
    private static readonly Vector3 BasketCentre = new(0f, 0.8f, Models.CartAhead);

    private static readonly (Vector3 At, Vector3 Turn) InGameMount = (new Vector3(0f, 8.5f, -7f), new Vector3(31f, 0f, 0f));

    // The last three frame the level end from where the rig stands then: at the till, the shopper stops 14.2 m into
    // the checkout, so the first two look past her left shoulder at the belt, the cashier and the price display, the
    // checkout's from far enough back that she stands whole in the lower half, the second from high and far enough
    // back that the whole row of multipliers shows beyond them; the showpiece's is set from the turntable, 1.22 m up,
    // which the rig is sent to.
    private static readonly (Vector3 At, Vector3 Turn) CheckoutMount = (new Vector3(-1.3f, 5f, -5.4f), new Vector3(21f, 18f, 0f));
    private static readonly (Vector3 At, Vector3 Turn) EndGameMount = (new Vector3(-3.1f, 9.2f, -4.8f), new Vector3(33f, 14f, 0f));
    // The showpiece's looks down past the piece, so that the piece stands in the upper half of the picture: the win
    // screen's sheet, which rises over the lower half, leaves it in full view. It stands far enough back that the
    // nearest multiplier's row shows whole, labels and all, and the sign over the far wall stays in the picture, and
    // high enough that the row below it shows its labels between the picture's sides.
    private static readonly (Vector3 At, Vector3 Turn) ObjectiveMount = (new Vector3(0f, 4.6f, -14.4f), new Vector3(24f, 0f, 0f));

    private static readonly CharacterState[] States = [CharacterState.COMA, CharacterState.DRUNK, CharacterState.DECENT, CharacterState.HEALTHY, CharacterState.PRINCESS];
    private static readonly Color[] StateColours = [Palette.RagGrey, Palette.Bad, Palette.Good, Palette.Sporty, Palette.Gold];

    // Once the cart stands at the till, whose belt beeps for each item read: the printer runs as the receipt comes
    // out, and the till rings as the price settles. Delays count from the cart's arrival, 0.8 s into the 2.5 s scan.
    private static readonly (AudioEvents Sound, float Delay)[] CheckoutCues =
    [
        (AudioEvents.ShoppingCart_Scan, 1.7f),
        (AudioEvents.Checkout_Money, 3.1f),
    ];

    /// <summary>A template of the rig, standing at its origin facing +z.</summary>
    public static ObjectTemplate Template()
    {
        var looks = Enum.GetValues<Look>().Select(Models.Shopper).ToArray();
        var carts = Enum.GetValues<CartMetal>().Select(Models.Cart).ToArray();
        var gaits = Enum.GetValues<Look>().Select(l => ShopperGait.Controller(l)).ToArray();
        // A slip flushes her a light rosy pink for a moment: her clothes and face still show through it.
        var hurt = new Material(Shaders.Lit, "Slipped") { Color = SlipFlush };
        var bursts = StateColours.Select((c, i) => Burst(States[i].ToString(), c)).ToArray();
        return new ObjectTemplate("Player rig", () => Build(looks, carts, gaits, hurt, bursts));
    }

    private static SceneObject Build(ObjectTemplate[] looks, ObjectTemplate[] carts, AnimatorController[] gaits, Material hurt, ObjectTemplate[] bursts)
    {
        var rig = new SceneObject("Player rig");
        var player = new SceneObject("Player", rig);
        var body = player.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = BodySize.X / 2f;
        capsule.Height = BodySize.Y;
        capsule.Center = new Vector3(0f, BodySize.Y / 2f, 0f);

        // The state change turns her on the spot; the cart holds its line in front of her, so its load stays put.
        var spin = new SceneObject("Spin", player);
        var shoppers = looks.Select(l => l.Instantiate(spin.Transform)).ToArray();
        var animators = shoppers.Select((s, i) =>
        {
            var animator = s.AddComponent<Animator>();
            animator.Controller = gaits[i];
            return animator;
        }).ToArray();

        var cartRoot = new SceneObject("Cart", player);
        cartRoot.Transform.LocalPosition = new Vector3(0f, 0f, Models.CartAhead);
        var cartModels = carts.Select(c => c.Instantiate(cartRoot.Transform)).ToArray();
        foreach (var cart in cartModels)
        {
            var roll = cart.AddComponent<WheelRoll>();
            roll.m_Wheels = cart.Transform.Children.Where(t => t.Name.StartsWith("Wheel", StringComparison.Ordinal)).ToArray();
        }
        var pile = new SceneObject("Pile", cartRoot);
        pile.Transform.LocalPosition = new Vector3(0f, 0.75f, -0.4f);
        var mouth = new SceneObject("Vacuum", cartRoot);
        mouth.Transform.LocalPosition = BasketCentre - new Vector3(0f, 0f, Models.CartAhead);
        var trigger = mouth.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = BasketSize;
        var vacuum = mouth.AddComponent<ObjectVacuum>();
        vacuum.m_Dovetrap = pile;
        var cartLoad = player.AddComponent<ShoppingCartBehaviour>();

        var movement = player.AddComponent<MoveLeftRight>();
        movement.m_ClampedPosition = new Vector2(-DragRange, DragRange);
        movement.m_MoveCenterDuration = CenterDuration;
        movement.m_Animators = animators;
        player.AddComponent<ShopperPace>().m_Animators = animators;
        var controller = player.AddComponent<PlayerController>();
        controller.m_MoveLeftRight = movement;
        controller.m_ShoppingCartRoot = cartRoot.Transform;
        controller.m_MoveShoppingCartRootDuration = CartToCheckoutDuration;
        controller.m_ScanFX = CheckoutSounds(player);
        controller.m_ScanFX.AddComponent<AnimatorCue>().Set(animators, ShopperGait.Till);

        var renderers = shoppers.Select(s => s.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray()).ToArray();
        var damage = player.AddComponent<PlayerTakeDamage>();
        damage.m_Renderers = [.. renderers.SelectMany(r => r)];
        damage.m_DefaultMaterial = [.. damage.m_Renderers.Select(r => r.SharedMaterial!)];
        damage.m_DamageMaterial = hurt;
        damage.m_Particles = Stars(player);

        var trails = States.Select((s, i) => Trail(player, s.ToString(), StateColours[i])).ToArray();
        var meter = player.AddComponent<EquipmentManager>();
        meter.m_States = States;
        meter.m_Player = player.Transform;
        meter.m_RotateTransfom = spin.Transform;
        meter.m_EmojiParent = player.Transform;
        meter.m_FXPosition = StateEffectOffset;
        meter.m_PlayerDamage = damage;
        meter.m_ComaRenderer = renderers[0];
        meter.m_DrunkRenderer = renderers[1];
        meter.m_DecentRenderer = renderers[2];
        meter.m_HealthyRenderer = renderers[3];
        meter.m_PrincessRenderer = renderers[4];
        meter.m_TrailsComa = [trails[0]];
        meter.m_TrailsDrunk = [trails[1]];
        meter.m_TrailsDecent = [trails[2]];
        meter.m_TrailsHealty = [trails[3]];
        meter.m_TrailsPrincess = [trails[4]];
        meter.m_Coma_PS = bursts[0];
        meter.m_Drunk_PS = bursts[1];
        meter.m_Decent_PS = bursts[2];
        meter.m_Healthy_PS = bursts[3];
        meter.m_Princess_PS = bursts[4];
        meter.m_BonzeCart = cartModels[0];
        meter.m_SilverCart = cartModels[1];
        meter.m_GoldCart = cartModels[2];
        // The rig comes built in the look of the meter it starts with, as the manager will set it in its first
        // frame: otherwise every state's shopper, trail and cart would show at once, one inside another, in the
        // frame the rig appears, and be drawn there.
        meter.m_State = States[meter.GetLevelStateIndex()];
        meter.SetTrails();
        meter.ChangeMesh();
        meter.ChangeCart();
        _ = cartLoad;

        CameraRig(rig, player.Transform);
        return rig;
    }

    /// <summary>
    /// The camera rig under a parent, following a target, with the camera on its in-game mount. Its four mounts ride
    /// with it, so each frames whatever the rig is following: the shopper at the till and on the receipt's way, and
    /// the showpiece once the rig is sent to it.
    /// </summary>
    public static CameraManager CameraRig(SceneObject rig, Transform target)
    {
        var follow = new SceneObject("Camera rig", rig);
        var inGame = Mount(follow, "In game", InGameMount);
        var checkout = Mount(follow, "Checkout", CheckoutMount);
        var endGame = Mount(follow, "End game", EndGameMount);
        var objective = Mount(follow, "Objective", ObjectiveMount);
        var camera = new SceneObject("Main Camera", inGame.Owner) { Tag = Tags.MainCamera };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60f;
        lens.FarClip = GameScene.FogEnd + 2f;
        camera.AddComponent<Orvane.UI.Widgets.Shaker>();
        camera.AddComponent<AudioListener>();
        var manager = follow.AddComponent<CameraManager>();
        manager.m_FollowTarget = target;
        manager.m_InGameRoot = inGame;
        manager.m_CashRegisterRoot = checkout;
        manager.m_EndGameRoot = endGame;
        manager.m_ObjectiveRoot = objective;
        manager.m_Camera = camera.Transform;
        manager.m_MoveDuration = CameraMoveDuration;
        manager.m_EndGameSmoothPosition = CameraEndSmoothing;
        return manager;
    }

    private static Transform Mount(SceneObject parent, string name, (Vector3 At, Vector3 Turn) pose)
    {
        var mount = new SceneObject(name, parent);
        mount.Transform.LocalPosition = pose.At;
        mount.Transform.LocalEulerAngles = pose.Turn;
        return mount.Transform;
    }

    /// <summary>Two ribbons from the back wheels of the cart in the state's colour, fading out behind her.</summary>
    private static SceneObject Trail(SceneObject player, string name, Color colour)
    {
        var trails = new SceneObject("Trails " + name, player);
        foreach (var side in new[] { -1f, 1f })
        {
            var ribbon = new SceneObject("Trail", trails);
            ribbon.Transform.LocalPosition = new Vector3(side * 0.5f, 0.15f, Models.CartAhead - 0.6f);
            var trail = ribbon.AddComponent<TrailRenderer>();
            trail.Time = 0.5f;
            trail.WidthCurve = Curve.Linear(0f, 1f, 1f, 0f);
            trail.WidthMultiplier = 0.22f;
            trail.ColorGradient = Gradient.Between(colour.WithAlpha(0.8f), colour.WithAlpha(0f));
            trail.NumCapVertices = 3;
        }
        trails.SetActive(false);
        return trails;
    }

    /// <summary>
    /// A puff of confetti in the new state's colour that starts as a tall egg over the whole of her, head to knees,
    /// and flies apart, gone when it settles: the look changes behind it and shows as the flakes clear.
    /// </summary>
    private static ObjectTemplate Burst(string name, Color colour) => new("Burst " + name, () =>
    {
        var fx = new SceneObject("Burst " + name);
        // The emitter's ball, stretched upright to her height: the flakes start and fly in the stretched space.
        fx.Transform.LocalScale = new Vector3(1f, BurstStretch, 1f);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.Duration = 0.9f;
        ps.Looping = false;
        ps.RateOverTime = 0f;
        ps.StopAction = ParticleStopAction.Destroy;
        ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(96f, 104f)));
        ps.StartLifetime = MinMax.Between(0.6f, 0.9f);
        ps.StartSpeed = MinMax.Between(3f, 6f);
        ps.StartSize = MinMax.Between(0.42f, 0.6f);
        ps.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.2f);
        ps.StartColor = MinMaxColor.Between(colour, Color.White);
        ps.GravityModifier = 0.8f;
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = 0.65f;
        ps.Shape.FromShell = false;
        return fx;
    });

    /// <summary>Stars that fly off her when she slips.</summary>
    private static ParticleSystem Stars(SceneObject player)
    {
        var fx = new SceneObject("Slip stars", player);
        fx.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Duration = 0.6f;
        ps.Looping = false;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(12f, 16f)));
        ps.StartLifetime = MinMax.Between(0.5f, 0.7f);
        ps.StartSpeed = MinMax.Between(2f, 3.5f);
        ps.StartSize = MinMax.Between(0.15f, 0.25f);
        ps.StartColor = MinMaxColor.Between(Palette.Gold, Color.White);
        ps.Shape.Radius = 0.4f;
        return ps;
    }

    /// <summary>The checkout's sounds, each a cue that plays once when the scan effect is switched on.</summary>
    private static SceneObject CheckoutSounds(SceneObject player)
    {
        var sounds = new SceneObject("Checkout sounds", player);
        foreach (var (sound, delay) in CheckoutCues)
        {
            var cue = new SceneObject(sound.ToString(), sounds).AddComponent<DoTweenAppear>();
            cue.m_PlaySound = true;
            cue.m_AudioEvent = (int)sound;
            cue.m_Delay = delay;
        }
        sounds.SetActive(false);
        return sounds;
    }
}
