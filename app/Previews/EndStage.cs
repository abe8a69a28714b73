using System.Numerics;
using brightfen.VLX;
using brightfen.VLX.Content;
using Orvane.GameTemplate;
using Stage;

namespace AisleRoyale.App.Previews;

/// <summary>
/// The level's two endings on their own, each with a shopper who runs in from behind: a finish line, the guard who
/// refuses a poor character, the checkout with a low multiplier, and the top multiplier with its showpiece.
/// </summary>
public static class EndStage
{
    public static readonly IReadOnlyList<(string Name, Action Build)> Scenes =
    [
        ("End Finish", () => Build(finishLine: true, meter: 50f)),
        ("End Refused", () => Build(finishLine: false, meter: 30f)),
        ("End Checkout", () => Build(finishLine: false, meter: 60f)),
        ("End Showpiece", () => Build(finishLine: false, meter: 95f)),
        ("End Showpieces", Gallery),
    ];

    private const float RunUp = 6f;
    private const float Pace = 9f;

    private static void Build(bool finishLine, float meter)
    {
        PreviewLight.Daylight(30f, 80f);

        _ = new SceneObject("States").AddComponent<StateManager>();
        var library = new SceneObject("Library").AddComponent<Library>();
        library.m_ForwardSpeed = Pace;
        library.m_CashValueMultiplier = 10f;
        library.m_Objectives = EndContent.Showpieces();
        _ = new SceneObject("Levels").AddComponent<LevelManager>();
        var gameObj = new SceneObject("Game");
        gameObj.SetActive(false);
        gameObj.AddComponent<GameManager>().gameType = new GameType { m_name = "VLX" };
        gameObj.SetActive(true);

        var equipmentObj = new SceneObject("Equipment");
        equipmentObj.SetActive(false);
        var equipment = equipmentObj.AddComponent<EquipmentManager>();
        equipment.m_States = [CharacterState.COMA, CharacterState.DRUNK, CharacterState.DECENT, CharacterState.HEALTHY, CharacterState.PRINCESS];
        equipment.LevelAmount = meter;
        equipmentObj.SetActive(true);
        _ = new SceneObject("Load").AddComponent<ShoppingCartBehaviour>();

        var lead = new SceneObject("Run-up");
        lead.Transform.Position = new Vector3(0f, 0f, -RunUp - 8f);
        var floor = lead.AddComponent<MeshRenderer>();
        floor.Mesh = Aisle.FloorMesh(0f, RunUp + 8f);
        floor.SharedMaterial = new Material(Shaders.Lit, "Vertex colour");
        var kit = new BrickKit();
        var brick = finishLine ? EndContent.FinishLineBrick(kit) : EndContent.CheckoutBrick(kit);
        library.m_Levels = [HandMadeLevels.OneBrick("Level", brick)];

        var player = Shopper();
        Rig(player);
        new SceneObject("Start").AddComponent<StartWhenReady>();
    }

    // The five showpieces in full colour, turning on their plinths in two staggered rows down a stretch of aisle,
    // seen from a little above so that the back row stands clear over the front one.
    private static void Gallery()
    {
        PreviewLight.Daylight(24f, 60f);
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 7f, -9.2f);
        camera.Transform.LocalEulerAngles = new Vector3(25f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;
        var kit = new BrickKit();
        var stretch = new SceneObject("Aisle");
        Aisle.Show(stretch, Aisle.Dress(kit, "Gallery aisle", -18f, 18f, seed: 3, backWall: true), null, kit.Lit);
        var plinth = Models.Plinth();
        var pieces = EndContent.Showpieces();
        for (var i = 0; i < pieces.Length; i++)
        {
            var back = i < 3;
            var at = back ? new Vector3((i - 1) * 2.7f, 0f, 4.6f) : new Vector3((i == 3 ? -1f : 1f) * 1.45f, 0f, -0.6f);
            var stand = new SceneObject(pieces[i].Name);
            stand.Transform.Position = at;
            var drawn = stand.AddComponent<MeshRenderer>();
            drawn.Mesh = plinth;
            drawn.SharedMaterial = kit.Lit;
            var turn = new SceneObject("Turn", stand);
            turn.Transform.LocalPosition = new Vector3(0f, 1.22f, 0f);
            turn.AddComponent<Orvane.PhysicsTools.Rotator>();
            var piece = new SceneObject("Piece", turn).AddComponent<MeshRenderer>();
            piece.Mesh = pieces[i]._Mesh;
            piece.SharedMaterial = kit.Lit;
            piece.Transform.LocalScale = pieces[i].Size * 1.4f;
            piece.Transform.LocalEulerAngles = pieces[i].Rotation;
        }
    }

    private static Transform Shopper()
    {
        var obj = new SceneObject("Player");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 0f, -RunUp);
        var figure = Models.Shopper(Look.Sporty).Instantiate(obj.Transform).AddComponent<Animator>();
        figure.Controller = ShopperGait.Controller();
        var cart = new SceneObject("Cart root", obj);
        Models.Cart(CartMetal.Silver).Instantiate(Vector3.Zero, Quaternion.Identity, cart.Transform).Transform.LocalPosition = new Vector3(0f, 0f, Models.CartAhead);
        var body = obj.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.3f, 1.2f);
        var movement = obj.AddComponent<MoveLeftRight>();
        movement.m_MoveCenterDuration = 0.5f;
        movement.m_ClampedPosition = new Vector2(-3f, 3f);
        movement.m_Animators = [figure];
        obj.AddComponent<ShopperPace>().m_Animators = [figure];
        var controller = obj.AddComponent<PlayerController>();
        controller.m_MoveLeftRight = movement;
        controller.m_ShoppingCartRoot = cart.Transform;
        controller.m_MoveShoppingCartRootDuration = 0.6f;
        obj.SetActive(true);
        return obj.Transform;
    }

    // The game's own camera rig, so that the checkout is framed here as a level frames it.
    private static void Rig(Transform player)
    {
        var rigObj = new SceneObject("Player rig");
        rigObj.SetActive(false);
        rigObj.Transform.Position = player.Position;
        _ = PlayerRig.CameraRig(rigObj, player);
        rigObj.SetActive(true);
    }
}

/// <summary>
/// Puts the preview's one level up whatever an earlier preview stored in the same folder, fills the cart as a run
/// would have, then starts the level a moment after the scene opens, as a first touch would.
/// </summary>
public sealed class StartWhenReady : Component
{
    private const float Delay = 0.5f;
    private static readonly (Func<ObjectTemplate> Model, float Value)[] Load =
    [
        (Models.Apple, 6f), (Models.Milk, 5f), (Models.Carrot, 4f), (Models.Soda, -3f), (Models.Banana, 5f), (Models.Broccoli, 4f),
    ];

    private float _waited;

    // The load lies in the cart's basket, as the run's vacuum would have dropped it there.
    private void Fill()
    {
        var cart = ShoppingCartBehaviour.Instance;
        var pile = new SceneObject("Pile", Owner.World.FindFirst<PlayerController>()?.m_ShoppingCartRoot?.Owner);
        pile.Transform.LocalPosition = new Vector3(0f, 0.75f, Models.CartAhead - 0.4f);
        for (var i = 0; i < Load.Length; i++)
        {
            var model = Load[i].Model().Instantiate(pile.Transform);
            model.Transform.LocalPosition = new Vector3(((i % 2) - 0.5f) * 0.45f, 0.1f * (i / 2), 0.25f * (i / 2));
            model.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            var item = model.AddComponent<HealthObject>();
            item.HealthLevel = Load[i].Value;
            cart?.m_ObjectPile.Push(item);
        }
    }

    // Woken after the game manager has read the stored record, and before the menu builds the level from it: a
    // stored win would name a second level that a preview does not have.
    protected override void OnCreated()
    {
        if (GameManager.Instance?.data is { } record)
        {
            record.level = 0;
            record.indexObjective = 0;
        }
    }

    protected override void OnFrame()
    {
        _waited += Time.DeltaTime;
        if (_waited >= Delay && GameManager.Instance is { } game && game.GetState() == State.MENU && !game.HasWin())
        {
            Fill();
            game.InGame();
            Enabled = false;
        }
    }
}
