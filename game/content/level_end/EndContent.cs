using System.Numerics;
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The ends of a level: the finish line that wins a run.</summary>
public static class EndContent
{
    private const float RunOut = 30f;
    private const float LineAhead = 6f;
    private const float GateDepth = 1f;
    private const float GateHeight = 4f;

    /// <summary>A stretch of aisle ending in a chequered finish line, with confetti for the winner.</summary>
    public static ObjectTemplate FinishLineBrick()
    {
        var floor = AisleFloor(RunOut);
        var line = Models.FinishLine();
        return new ObjectTemplate("Finish line", () =>
        {
            var brick = AisleBrick("Finish line", LevelBrickType.End, RunOut, 0f, floor);
            var gate = line.Instantiate(brick.Transform);
            gate.Transform.LocalPosition = new Vector3(0f, 0f, LineAhead);
            var box = gate.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0f, GateHeight / 2f, 0f);
            box.Size = new Vector3(AisleWidth, GateHeight, GateDepth);
            var finish = gate.AddComponent<FinishLineBehaviour>();
            finish.m_PhysicsDetection3D = gate.AddComponent<PhysicsDetection3D>();
            finish.FX_Confettis = Confetti(gate);
            return brick.Owner;
        });
    }

    private static SceneObject Confetti(SceneObject parent)
    {
        var fx = new SceneObject("Confetti", parent);
        fx.Transform.LocalPosition = new Vector3(0f, GateHeight, 0f);
        fx.SetActive(false);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.Duration = 2f;
        ps.Looping = false;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(80f, 100f)));
        ps.StartLifetime = MinMax.Between(1.6f, 2.4f);
        ps.StartSpeed = MinMax.Between(5f, 9f);
        ps.StartSize = MinMax.Between(0.14f, 0.26f);
        ps.StartColor = MinMaxColor.Between(Palette.Accent, Palette.Gold);
        ps.GravityModifier = 0.7f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape.Angle = 40f;
        ps.Shape.Radius = 2f;
        return fx;
    }

    // The aisle a brick stands in: tiled floor and stocked shelves on both sides, merged into one mesh.
    private const float AisleWidth = 8f;

    private const float TileSize = 2f;
    private const float TileGap = 0.04f;
    private const float ShelfOffset = 0.7f;
    private const float ShelfPitch = 6f;

    private static Mesh AisleFloor(float length)
    {
        var sculpt = new Sculpt();
        var tile = Shapes.Box(new Vector3(TileSize - TileGap, 0.2f, TileSize - TileGap));
        for (var z = 0f; z < length; z += TileSize)
        {
            for (var x = -AisleWidth / 2f; x < AisleWidth / 2f; x += TileSize)
            {
                var even = ((int)MathF.Floor(x / TileSize) + (int)MathF.Floor(z / TileSize)) % 2 == 0;
                sculpt.Add(tile, even ? Palette.FloorLight : Palette.FloorDark, new Vector3(x + (TileSize / 2f), -0.1f, z + (TileSize / 2f)));
            }
        }
        // The shop floor runs on beyond the shelves, so that no view shows a void.
        sculpt.Add(Shapes.Box(new Vector3(40f, 0.2f, length)), Palette.FloorDark, new Vector3(0f, -0.12f, length / 2f));
        // The goods are plain boxes: there are many of them, and they are only ever seen from afar.
        var goods = Shapes.Box(new Vector3(0.4f, 0.5f, 0.8f));
        Color[] stock = [Palette.Accent, Palette.Gold, Palette.Good, Palette.MilkBlue, Palette.CarrotOrange];
        var n = 0;
        for (var z = ShelfPitch / 2f; z < length; z += ShelfPitch)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * ((AisleWidth / 2f) + ShelfOffset);
                sculpt.Block(Palette.ShelfTeal, new Vector3(x, 1.6f, z), new Vector3(1.2f, 3.2f, ShelfPitch - 0.3f), 0.12f);
                for (var level = 0; level < 3; level++)
                {
                    var y = 0.55f + level;
                    sculpt.Block(Palette.ShelfWhite, new Vector3(x - (side * 0.1f), y, z), new Vector3(1.2f, 0.1f, ShelfPitch - 0.4f), 0.04f);
                    for (var k = -2; k <= 2; k++)
                    {
                        sculpt.Add(goods, stock[n++ % stock.Length], new Vector3(x - (side * 0.45f), y + 0.3f, z + (k * 1.05f)));
                    }
                }
            }
        }
        return sculpt.ToMesh("Aisle floor");
    }

    /// <summary>A brick root with its aisle floor, reaching <paramref name="length"/> ahead.</summary>
    private static LevelBrick AisleBrick(string name, LevelBrickType type, float length, float value, Mesh floor)
    {
        var root = new SceneObject(name);
        var brick = root.AddComponent<LevelBrick>();
        brick.m_LevelBrickType = type;
        brick.m_LevelBrickHealthValue = value;
        brick.m_EndBrickPosition = new Vector3(0f, 0f, length);
        brick.m_FlipType = FlipType.None;
        var ground = new SceneObject("Floor", root).AddComponent<MeshRenderer>();
        ground.Mesh = floor;
        ground.SharedMaterial = new Material(Shaders.Lit, "Vertex colour");
        return brick;
    }
}
