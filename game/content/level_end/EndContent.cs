using System.Numerics;
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The level's last bricks, a finish line or the checkout, and the showpieces that the checkout can unlock.</summary>
public static partial class EndContent
{
    private const float AisleWidth = 8f;
    private const float FinishRunOut = 22f;
    private const float FinishLineZ = 10f;
    private const float TriggerHeight = 3f;

    // She crosses, the confetti bursts around her, she lets go and turns to dance: all of it in view before the win.
    private const float FinishScreenDelay = 2.8f;

    /// <summary>A run-out of aisle to a chequered finish line under an arch; crossing it pays for the cart and wins.</summary>
    public static ObjectTemplate FinishLineBrick(BrickKit kit)
    {
        var aisle = Content.Aisle.Dress(kit, "Finish aisle", 0f, FinishRunOut + 1.5f, seed: 2, backWall: true);
        var scenery = new Sculpt()
            .Add(Rigid(Models.FinishLine()), Color.White, new Vector3(0f, 0f, FinishLineZ))
            .ToMesh("Finish scenery");
        return new ObjectTemplate("End finish line", () =>
        {
            var root = Brick("End finish line", FinishRunOut);
            Content.Aisle.Show(root, aisle, scenery, kit.Lit);

            var confettis = new SceneObject("FX_Confettis", root);
            confettis.Transform.LocalPosition = new Vector3(0f, 0f, FinishLineZ);
            foreach (var side in new[] { -1f, 1f })
            {
                Confetti("Cannon", confettis, new Vector3(side * 3.6f, 4.3f, 0f), new Vector3(-20f, 0f, side * 35f));
            }
            // Over her head a popper bursts, wherever across the line she crossed it, and rains down around her.
            var shower = new SceneObject("Shower", confettis);
            var popper = Confetti("Popper", shower, Vector3.Zero, Vector3.Zero, 90);
            popper.StartSpeed = MinMax.Between(3f, 6f);
            popper.Shape.Angle = 55f;
            shower.SetActive(false);
            var celebration = confettis.AddComponent<Celebration>();
            celebration.m_Shower = shower;
            confettis.SetActive(false);

            var trigger = Trigger("Finish trigger", root, new Vector3(0f, TriggerHeight / 2f, FinishLineZ), new Vector3(AisleWidth, TriggerHeight, 0.6f));
            var finish = root.AddComponent<FinishLineBehaviour>();
            finish.FX_Confettis = confettis;
            finish.m_PhysicsDetection3D = trigger;
            finish.m_ScreenDelay = FinishScreenDelay;
            return root;
        });
    }

    /// <summary>The root of an end brick: a level brick of type End whose next brick would join it at its far end.</summary>
    private static SceneObject Brick(string name, float length)
    {
        var root = new SceneObject(name);
        var brick = root.AddComponent<LevelBrick>();
        brick.m_LevelBrickType = LevelBrickType.End;
        brick.m_EndBrickPosition = new Vector3(0f, 0f, length);
        return root;
    }

    private static SceneObject Draw(string name, SceneObject parent, Vector3 at, Mesh mesh, Material material, Vector3 turn = default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Sculpt.Turn(turn);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }

    /// <summary>The mesh of a model that never moves, to merge into a brick's scenery.</summary>
    private static Mesh Rigid(ObjectTemplate model) =>
        model.PrototypeComponent<MeshRenderer>()?.Mesh ?? throw new InvalidOperationException(model.Name + " draws no mesh of its own");

    /// <summary>A trigger box relayed to whoever listens.</summary>
    private static PhysicsDetection3D Trigger(string name, SceneObject parent, Vector3 at, Vector3 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj.AddComponent<PhysicsDetection3D>();
    }

    /// <summary>A burst of paper confetti in the game's colours, fired once each time its object is switched on.</summary>
    private static ParticleSystem Confetti(string name, SceneObject parent, Vector3 at, Vector3 turn, int count = 70)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Sculpt.Turn(turn);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 3f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(count * 0.8f, count)));
        ps.StartLifetime = MinMax.Between(1.8f, 2.8f);
        ps.StartSpeed = MinMax.Between(5f, 9f);
        ps.StartSize = MinMax.Between(0.08f, 0.16f);
        ps.StartColor = MinMaxColor.Between(Palette.Accent, Palette.Gold);
        ps.GravityModifier = 0.6f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape.Angle = 30f;
        ps.Shape.Radius = 0.2f;
        ps.ColorOverLifetime = new Gradient
        {
            ColorKeys = [new(Color.White, 0f), new(Color.White, 1f)],
            AlphaKeys = [new(1f, 0f), new(1f, 0.7f), new(0f, 1f)],
        };
        return ps;
    }
}
