using System.Numerics;
using brightfen.VLX.Content;
using brightfen.VLX.Tests.Flow;
using Stage;

namespace brightfen.VLX.Tests.LevelEnd;

/// <summary>
/// A level that is only its end brick: the flow, the library with the showpieces, the state meter, a cart load, the
/// camera rig and a player who runs in along +z with a real body, so that the brick's triggers fire as in play.
/// </summary>
public sealed class EndScene
{
    public const float Pace = 9f;
    public const float CashMultiplier = 10f;

    public EndScene(ObjectTemplate brick, float meter, float[] cart, int indexObjective = 0)
    {
        Flow = new FlowScene();
        Flow.Game.data.indexObjective = indexObjective;
        Library = new SceneObject("Library").AddComponent<Library>();
        Library.m_ForwardSpeed = Pace;
        Library.m_CashValueMultiplier = CashMultiplier;
        Library.m_Objectives = EndContent.Showpieces();
        Library.m_Levels = [HandMadeLevels.OneBrick("Level", brick)];
        Levels = new SceneObject("Levels").AddComponent<LevelManager>();

        var equipmentObj = new SceneObject("Equipment");
        equipmentObj.SetActive(false);
        Equipment = equipmentObj.AddComponent<EquipmentManager>();
        Equipment.m_States = [CharacterState.COMA, CharacterState.DRUNK, CharacterState.DECENT, CharacterState.HEALTHY, CharacterState.PRINCESS];
        Equipment.LevelAmount = meter;
        equipmentObj.SetActive(true);
        var load = new SceneObject("Load").AddComponent<ShoppingCartBehaviour>();
        foreach (var value in cart)
        {
            var item = new SceneObject("Item").AddComponent<HealthObject>();
            item.HealthLevel = value;
            load.m_ObjectPile.Push(item);
        }

        var playerObj = new SceneObject("Player");
        playerObj.SetActive(false);
        playerObj.Transform.Position = new Vector3(0f, 0f, -4f);
        var body = playerObj.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        playerObj.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.3f, 1.2f);
        var movement = playerObj.AddComponent<MoveLeftRight>();
        movement.m_MoveCenterDuration = 0.5f;
        Player = playerObj.AddComponent<PlayerController>();
        Player.m_MoveLeftRight = movement;
        Player.m_ShoppingCartRoot = new SceneObject("Cart", playerObj).Transform;
        Player.m_MoveShoppingCartRootDuration = 0.6f;
        playerObj.SetActive(true);

        // The game's own camera rig, with the four mounts it carries.
        var rigObj = new SceneObject("Player rig");
        rigObj.SetActive(false);
        var rig = PlayerRig.CameraRig(rigObj, playerObj.Transform);
        Camera = rig.m_Camera!;
        rigObj.SetActive(true);
        Rig = rig;
    }

    public FlowScene Flow { get; }

    public Library Library { get; }

    public LevelManager Levels { get; }

    public EquipmentManager Equipment { get; }

    public PlayerController Player { get; }

    public CameraManager Rig { get; }

    public Transform Camera { get; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>Opens the menu, which builds the level, then starts it and runs at a frame rate until the level is over and a little more.</summary>
    public void Play(TestWorld t, int fps, double seconds = 30.0, Action? everyFrame = null)
    {
        Flow.Game.onWin += () => Wins++;
        Flow.Game.onLose += () => Losses++;
        var step = 1.0 / fps;
        t.Frame(2);
        Flow.Game.InGame();
        var after = 0.0;
        for (var time = 0.0; time < seconds && after < 3.0; time += step)
        {
            t.World.Frame(step);
            everyFrame?.Invoke();
            if (Wins + Losses > 0)
            {
                after += step;
            }
        }
    }

    public T Find<T>() where T : class => Levels.m_CurrentLevel!.Owner.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException("The level has no " + typeof(T).Name);
}
