using System.Numerics;
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The bricks that end a level: a finish line, or the guard's gate with a finish line behind it.</summary>
public static class EndContent
{
    private const float Length = 24f;
    private const float LineAt = 8f;
    private const float GateAt = 6f;

    /// <summary>A run-out to a chequered finish line under its arch.</summary>
    public static ObjectTemplate FinishLineBrick()
    {
        var kit = new BrickKit();
        var line = Models.FinishLine();
        var (mesh, overhead) = Scenery(kit);
        return new ObjectTemplate("Finish line brick", () =>
        {
            var root = EndBrick("Finish line brick", mesh, overhead, kit);
            FinishLine(root, line, LineAt);
            return root;
        });
    }

    /// <summary>The guard's gate, who lets a fit enough shopper through or stops her, and a finish line behind him.</summary>
    public static ObjectTemplate CheckoutBrick()
    {
        var kit = new BrickKit();
        var line = Models.FinishLine();
        var guard = Models.Guard();
        var (mesh, overhead) = Scenery(kit);
        return new ObjectTemplate("Checkout brick", () =>
        {
            var root = EndBrick("Checkout brick", mesh, overhead, kit);
            var gate = new SceneObject("Guard gate", root);
            gate.Transform.LocalPosition = new Vector3(0f, 0f, GateAt);
            guard.Instantiate(gate.Transform).Transform.LocalPosition = new Vector3(2.6f, 0f, 0.6f);
            var detection = Trigger(gate);
            var behaviour = gate.AddComponent<SecurityGuardBehaviour>();
            behaviour.m_PhysicsDetection3D = detection;
            FinishLine(root, line, Length - 8f);
            return root;
        });
    }

    private static (Mesh Aisle, Mesh Overhead) Scenery(BrickKit kit)
    {
        var s = new Sculpt();
        var overhead = new Sculpt();
        Aisle.Dress(s, overhead, kit, 0f, Length, 20);
        // The end of the shop: a wall across the aisle, beyond the last line.
        s.Block(Palette.Cream, new Vector3(0f, 5f, Length + 0.2f), new Vector3(24f, 10f, 0.4f), 0f);
        s.Block(Palette.ShelfTeal, new Vector3(0f, 1.2f, Length - 0.02f), new Vector3(24f, 0.5f, 0.06f), 0f);
        return (s.ToMesh("End"), overhead.ToMesh("End overhead"));
    }

    private static SceneObject EndBrick(string name, Mesh mesh, Mesh overhead, BrickKit kit)
    {
        var root = new SceneObject(name);
        var brick = root.AddComponent<LevelBrick>();
        brick.m_LevelBrickType = LevelBrickType.End;
        brick.m_FlipType = FlipType.None;
        brick.m_EndBrickPosition = new Vector3(0f, 0f, Length);
        Aisle.Show(root, mesh, overhead, kit.Lit);
        return root;
    }

    private static void FinishLine(SceneObject root, ObjectTemplate model, float z)
    {
        var line = model.Instantiate(root.Transform);
        line.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var behaviour = line.AddComponent<FinishLineBehaviour>();
        behaviour.m_PhysicsDetection3D = Trigger(line);
    }

    private static PhysicsDetection3D Trigger(SceneObject owner)
    {
        var collider = owner.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Center = new Vector3(0f, 1f, 0f);
        collider.Size = new Vector3(Aisle.HalfWidth * 2f, 2f, 0.5f);
        return owner.AddComponent<PhysicsDetection3D>();
    }
}
