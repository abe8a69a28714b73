/*
 * Builds two scenes on the same wall and floor. Each one describes its pooled object as an
 * ObjectTemplate with a factory, sets up an ObjectPool on an inactive object, switches it on, and
 * hands the pool to a demo component that takes copies on a key and to a readout. Toys are given
 * back by their demo component after a delay, while confetti carries a PooledParticle that returns
 * it.
 */
using System.Numerics;
using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.Demos;

/// <summary>Two pools: one of toy items that go back after a second, one of confetti bursts that go back when spent.</summary>
public static class PoolDemoScenes
{
    public const string ObjectPoolScene = "DEMO_ObjectPool";
    public const string ParticlePoolScene = "DEMO_ParticlePool";

    private const float FloorHeight = -6.2f;

    private static readonly Color Backdrop = Color.FromHex("#9FE3E8");
    private static readonly Color[] Toys = [Color.FromHex("#FF5C8A"), Color.FromHex("#FFC83D"), Color.FromHex("#4CD964"), Color.FromHex("#8E44AD")];

    /// <summary>The camera looks straight at the wall of places, x and y within ±5 at z 1.</summary>
    private static Material Wall()
    {
        var lit = DemoScene.Stage3D(new Vector3(0f, -0.5f, -17f), 0f, 55f, FloorHeight);
        var backdrop = new SceneObject("Backdrop");
        var renderer = backdrop.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.RoundedBox(new Vector3(12f, 12f, 0.4f), 0.6f, 3, Backdrop);
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = lit;
        // The box is 12 high and centred 6 above the floor, so it stands on it, from y -6.2 to
        // 5.8. Its front face is at z 2.2, behind the places at z 1.
        backdrop.Transform.Position = new Vector3(0f, FloorHeight + 6f, 2.4f);
        return lit;
    }

    public static void BuildObjectPool()
    {
        var lit = Wall();
        // Captured by the factory and shared by its calls, so colours follow the order of
        // creation: the fifth toy takes the first colour again, and eight toys make two of each.
        var count = 0;
        var toy = new ObjectTemplate("DEMO_Toy", () =>
        {
            var color = Toys[count++ % Toys.Length];
            var obj = new SceneObject("DEMO_Toy");
            var renderer = obj.AddComponent<MeshRenderer>();
            // The colour is built into the mesh, so each toy has and owns a mesh of its own while
            // the lit material is shared.
            renderer.Mesh = Shapes.Sphere(0.6f, 20, 14, color);
            renderer.OwnsMesh = true;
            renderer.SharedMaterial = lit;
            return obj;
        });
        var poolObject = new SceneObject("Pool");
        // Kept inactive until the template and the count are set, so the pool is not switched on
        // half configured. Activating it earlier would break that order.
        poolObject.SetActive(false);
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.m_PooledObject = toy;
        pool.m_InitialCount = 8;
        poolObject.SetActive(true);
        new SceneObject("Object pool demo").AddComponent<DEMO_ObjectPool>().m_Pool = pool;

        var canvas = DemoScene.Screen();
        var readout = poolObject.AddComponent<PoolReadout>();
        readout.m_Pool = pool;
        readout.m_Text = DemoScene.Readout(canvas, 150f);
        DemoScene.Caption(canvas, "An object pool hands out copies and takes them back", "Space takes a ball from the pool; each goes back one second after it was taken");
    }

    public static void BuildParticlePool()
    {
        Wall();
        var burst = new ObjectTemplate("DEMO_Confetti", () =>
        {
            var obj = new SceneObject("DEMO_Confetti");
            var ps = obj.AddComponent<ParticleSystem>();
            // The effect has to end for its copy to go back to the pool; a looping one would keep
            // playing.
            ps.Looping = false;
            ps.Duration = 1.2f;
            // Nothing is emitted over time; the single burst at time 0 supplies all 60 to 80
            // pieces.
            ps.RateOverTime = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(60f, 80f)));
            ps.StartLifetime = MinMax.Between(0.8f, 1.2f);
            ps.StartSpeed = MinMax.Between(4f, 7f);
            ps.StartSize = MinMax.Between(0.4f, 0.7f);
            ps.StartColor = MinMaxColor.Between(Color.FromHex("#FF5C8A"), Color.FromHex("#FFC83D"));
            ps.GravityModifier = 0.6f;
            // Pieces already in flight stay where they are in the world if the pooled object is
            // moved.
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.Shape.Radius = 0.2f;
            // The colour keys are both white, which leaves the start colour unchanged. Alpha holds
            // until 60% of a piece's life and then falls to 0, so a piece living 1 s is half
            // transparent at 0.8 s.
            ps.ColorOverLifetime = new Gradient
            {
                ColorKeys = [new(Color.White, 0f), new(Color.White, 1f)],
                AlphaKeys = [new(1f, 0f), new(1f, 0.6f), new(0f, 1f)],
            };
            // DEMO_ParticlePool never gives a copy back, so the return rests on this component.
            obj.AddComponent<PooledParticle>();
            return obj;
        });
        var poolObject = new SceneObject("Pool");
        poolObject.SetActive(false);
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.m_PooledObject = burst;
        pool.m_InitialCount = 6;
        poolObject.SetActive(true);
        new SceneObject("Particle pool demo").AddComponent<DEMO_ParticlePool>().m_Pool = pool;

        var canvas = DemoScene.Screen();
        var readout = poolObject.AddComponent<PoolReadout>();
        readout.m_Pool = pool;
        readout.m_Text = DemoScene.Readout(canvas, 150f);
        DemoScene.Caption(canvas, "A pool of particle effects", "Space bursts confetti from the pool; a burst goes back by itself when it has faded");
    }
}
