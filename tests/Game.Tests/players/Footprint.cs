using System.Reflection;
using brightfen.VLX.Content;
using Orvane;
using Stage;

namespace brightfen.VLX.Tests.Players;

/// <summary>
/// What a running game holds at one moment: managed memory after a full collection, the objects in its scenes besides the level on the track,
/// its running tweens, and the handlers subscribed to static events and delegates of the engine, the framework and
/// the game, which outlive any scene and so are where a forgotten subscription piles up.
/// </summary>
public readonly record struct Footprint(long ManagedBytes, int Objects, int Tweens, int Subscriptions)
{
    private static readonly Assembly[] Owned =
    [
        typeof(World).Assembly,
        typeof(FrameworkResources).Assembly,
        typeof(GameManager).Assembly,
        typeof(GameScene).Assembly,
    ];

    /// <summary>The footprint now; the objects of the level on the track, which differ from level to level, are left out.</summary>
    public static Footprint Of(World world)
    {
        var level = LevelManager.Instance?.m_CurrentLevel;
        var levelObjects = level.IsAlive() ? level.Owner.GetComponentsInChildren<Transform>(includeInactive: true).Count : 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Footprint(
            GC.GetTotalMemory(forceFullCollection: true),
            world.FindAll<Transform>(includeInactive: true).Count - levelObjects,
            world.GetSystem<TweenSystem>()?.ActiveCount ?? 0,
            StaticSubscriptions());
    }

    public override string ToString() =>
        $"managed_mb={ManagedBytes / (1024.0 * 1024.0):F1} objects={Objects} tweens={Tweens} subscriptions={Subscriptions}";

    private static int StaticSubscriptions()
    {
        var count = 0;
        foreach (var assembly in Owned)
        {
            foreach (var type in assembly.GetTypes())
            {
                // The compiler's caches of lambdas fill once, as code first runs; they hold no subscription.
                if (type.ContainsGenericParameters || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                {
                    continue;
                }
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(null) is Delegate handlers)
                    {
                        count += handlers.GetInvocationList().Length;
                    }
                }
            }
        }
        return count;
    }
}
