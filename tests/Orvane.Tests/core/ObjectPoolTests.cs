/*
 * Checks how ObjectPool fills, grows, clears and changes its template. MakePool builds a
 * configured pool on its own scene object, and the tests then take copies and compare the
 * available and busy counts. Each test opens a TestWorld first, which supplies the frames and
 * collects the warnings.
 */
using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.Tests.Core;

public sealed class ObjectPoolTests
{
    private const string GrowthWarning = "Instanciating at runtime, you might want to increase initial count";

    private static ObjectTemplate Template(string name) => new(name, () => new SceneObject(name));

    /// <summary>
    /// The object stays inactive while the fields are set, so the pool first becomes active with
    /// its full configuration. With perFrame at 0 the whole initial count is ready on return, and a
    /// test can take copies without running a frame.
    /// </summary>
    private static ObjectPool MakePool(ObjectTemplate template, int count, int perFrame = 0,
        ObjectPool.ExtensionMethod growth = ObjectPool.ExtensionMethod.Add)
    {
        var obj = new SceneObject("Pool");
        obj.SetActive(false);
        var pool = obj.AddComponent<ObjectPool>();
        pool.m_PooledObject = template;
        pool.m_InitialCount = count;
        pool.m_ProgressiveInstantiationPerFrame = perFrame;
        pool.m_ExtensionMethod = growth;
        obj.SetActive(true);
        return pool;
    }

    [Fact]
    public void Progressive_filling_makes_one_copy_then_the_set_number_each_frame()
    {
        using var t = new TestWorld();
        var pool = MakePool(Template("Spark"), 10, perFrame: 3);
        // The first count is read before any frame, when one copy exists. Three frames add three
        // each, 1 + 3 + 3 + 3 = 10, and the fourth adds none because the initial count is reached.
        var made = new List<int> { pool.AvailableCount };
        for (var i = 0; i < 4; i++)
        {
            t.Frame();
            made.Add(pool.AvailableCount);
        }
        Assert.Equal([1, 4, 7, 10, 10], made);
        Assert.All(pool.Pool, o => Assert.False(o.ActiveSelf));
        Assert.All(pool.Pool, o => Assert.Same(pool.Transform, o.Transform.Parent));
    }

    /// <summary>
    /// With four copies in existence, Add makes one more and Double makes four more.
    /// </summary>
    [Theory]
    [InlineData(ObjectPool.ExtensionMethod.Add, 1)]
    [InlineData(ObjectPool.ExtensionMethod.Double, 4)]
    public void An_empty_take_warns_and_grows_by_the_rule(ObjectPool.ExtensionMethod growth, int made)
    {
        using var t = new TestWorld();
        var pool = MakePool(Template("Coin"), 4, growth: growth);
        var added = 0;
        // Subscribing after the pool has been filled keeps the first four copies out of the count.
        pool.OnObjectAdded += _ => added++;
        for (var i = 0; i < 4; i++)
        {
            pool.PoolTake();
        }
        Assert.Empty(t.Warnings);

        var fifth = pool.PoolTake();
        Assert.True(fifth.ActiveSelf);
        Assert.Equal([GrowthWarning], t.Warnings);
        Assert.Equal(made, added);
        Assert.Equal(5, pool.BusyCount);
        // The fifth take uses one of the new copies, leaving 0 spare after Add and 3 after Double.
        Assert.Equal(made - 1, pool.AvailableCount);
    }

    [Fact]
    public void Clear_returns_the_last_taken_first_so_takes_come_back_reversed()
    {
        using var t = new TestWorld();
        var pool = MakePool(Template("Text"), 3);
        var a = pool.PoolTake();
        var b = pool.PoolTake();
        var c = pool.PoolTake();
        pool.Clear();
        Assert.Equal(0, pool.BusyCount);
        Assert.All(new[] { a, b, c }, o => Assert.False(o.ActiveSelf));
        // Clear puts back c, then b, then a, and the pool hands copies out in the order they came
        // back. All three copies were busy, so no untouched copy can come first.
        Assert.Equal([c, b, a], new[] { pool.PoolTake(), pool.PoolTake(), pool.PoolTake() });
    }

    [Fact]
    public void New_pool_data_destroys_the_old_copies_and_hands_out_only_the_new_template()
    {
        using var t = new TestWorld();
        var pool = MakePool(Template("Old"), 3);
        // The list is copied before the take and the template change, so it still holds all three
        // old copies when they are checked.
        var oldCopies = pool.Pool.ToList();
        // One copy is left busy so that the test covers old copies in use as well as spare ones.
        pool.PoolTake();

        pool.SetPoolData(Template("New"), 2);
        // The old copies are checked only after a frame, so the test does not promise that they
        // are gone as soon as SetPoolData returns.
        t.Frame();
        Assert.All(oldCopies, o => Assert.False(o.IsAlive()));
        Assert.Equal(["New", "New"], new[] { pool.PoolTake().Name, pool.PoolTake().Name });
    }
}
