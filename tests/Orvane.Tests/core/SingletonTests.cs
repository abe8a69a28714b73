/*
 * Checks two kinds of singleton: components looked up in the scene and plain objects made on first
 * use. The component kind remembers the instance it found in static state and searches again only
 * when that one is gone. Manager and LoneManager are separate types, so each has its own held
 * instance and the two scene tests do not disturb each other.
 */
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.Tests.Core;

public sealed class SingletonTests
{
    /// <summary>
    /// The name is the runtime's full type name, in which a nested class follows a plus sign, so
    /// moving or renaming Manager changes the text.
    /// </summary>
    private const string DuplicateWarning = "[Singleton] Something went really wrong with Orvane.Tests.Core.SingletonTests+Manager"
        + " - there should never be more than 1 singleton! Reopening the scene might fix it.";

    public sealed class Manager : SingletonMonoBehaviour<Manager>
    {
    }

    public sealed class LoneManager : SingletonMonoBehaviour<LoneManager>
    {
    }

    public sealed class Counter : Singleton<Counter>
    {
        public int Count;
    }

    [Fact]
    public void Lookup_warns_once_about_duplicates_and_moves_on_when_the_held_one_is_destroyed()
    {
        using var t = new TestWorld();
        var first = new SceneObject("First").AddComponent<Manager>();
        var second = new SceneObject("Second").AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        // The second lookup returns the held instance without searching, which is why only one
        // warning is expected.
        Assert.Same(first, Manager.Instance);
        Assert.Equal([DuplicateWarning], t.Warnings);

        first.Owner.Destroy();
        t.Frame();
        // The held instance is gone, so a new search runs. It finds a single Manager and adds no
        // warning.
        Assert.Same(second, Manager.Instance);
        Assert.Single(t.Warnings);
    }

    [Fact]
    public void IsCreated_looks_in_the_scene_only_when_asked_and_nothing_is_ever_created()
    {
        using var t = new TestWorld();
        Assert.Null(LoneManager.Instance);
        Assert.Empty(t.World.FindAll<LoneManager>());

        var manager = new SceneObject("Manager").AddComponent<LoneManager>();
        // A component exists, but no lookup has found it yet, so the plain check says false. It
        // has to come before the searching calls, which could change the answer.
        Assert.False(LoneManager.IsCreated());
        Assert.True(LoneManager.IsCreated(search: true));
        Assert.Same(manager, LoneManager.Instance);

        var other = new SceneObject("Kept").AddComponent<LoneManager>();
        // Assigning the instance replaces the held one without a search, so no duplicate warning
        // appears although two now exist.
        LoneManager.Instance = other;
        Assert.Same(other, LoneManager.Instance);
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void A_plain_singleton_is_made_once_and_kept()
    {
        // The counter lives as long as the process, so the test compares with the starting value
        // and does not assume zero.
        var before = Counter.Instance.Count;
        Counter.Instance.Count++;
        Counter.Instance.Count++;
        Assert.Equal(before + 2, Counter.Instance.Count);
    }
}
