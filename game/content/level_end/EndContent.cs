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
        var floor = Aisle.Floor(RunOut);
        var line = Models.FinishLine();
        return new ObjectTemplate("Finish line", () =>
        {
            var brick = Aisle.Brick("Finish line", LevelBrickType.End, RunOut, 0f, floor);
            var gate = line.Instantiate(brick.Transform);
            gate.Transform.LocalPosition = new Vector3(0f, 0f, LineAhead);
            var box = gate.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0f, GateHeight / 2f, 0f);
            box.Size = new Vector3(Aisle.Width, GateHeight, GateDepth);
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
}
