/*
 * Tests timeline clips that call methods on scene objects by name. Call describes one call, Rig
 * places the calls in an event clip at 0.5 s, and the director turns exposed names into the bound
 * objects. Target writes down what reaches it, so a test can compare the calls and their order.
 * One test plays the timeline, while others invoke the event, rename its references or evaluate
 * the director directly.
 */
using Orvane.UI.TimelineAnimations;
using Stage;

namespace Orvane.Tests.AnimationUi.Timeline;

public sealed class EventClipTests
{
    /// <summary>Counts the calls that an event clip makes to it.</summary>
    public sealed class Target : Component
    {
        /// <summary>
        /// Calls in the order they arrived, with their argument as text; a failed call leaves no
        /// entry.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Ping() => Calls.Add("ping");

        public void Flag(bool on) => Calls.Add("flag " + on);

        public void Take(Target other) => Calls.Add("take " + other.Name);

        /// <summary>
        /// Throws without recording anything, to show what happens to the calls after it.
        /// </summary>
        public void Fail() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Describes a call by exposed name and method name. Nothing is looked up until the event runs,
    /// so a wrong method or a mode that does not fit it shows up only then. Void passes no
    /// argument.
    /// </summary>
    private static EventWithSceneReferences.Call Call(string target, string method, PersistentListenerMode mode = PersistentListenerMode.Void) =>
        new() { m_Target = new ExposedReference<SceneObject>(target), m_MethodName = method, m_Mode = mode };

    private static (PlayableDirector Director, UTAEvent Event, UTATimelineAsset Timeline) Rig(params EventWithSceneReferences.Call[] calls)
    {
        var timeline = new UTATimelineAsset { Name = "Cues" };
        var clip = timeline.CreateTrack<UTAEventTrack>().CreateClip<UTAEvent>(0.5);
        var cue = (UTAEvent)clip.Asset;
        cue.m_Event.m_Calls.AddRange(calls);
        // A second event without calls, on its own track at 1 s, keeps the timeline running well
        // after the first one has passed.
        timeline.CreateTrack<UTAEventTrack>().CreateClip<UTAEvent>(1.0);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.PlayOnAwake = false;
        director.PlayableAsset = timeline;
        return (director, cue, timeline);
    }

    [Fact]
    public void Playing_through_an_event_fires_it_once_and_scrubbing_over_it_fires_nothing()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target").AddComponent<Target>();
        var (director, _, _) = Rig(Call("t", nameof(Target.Ping)));
        director.Bind("t", target);
        // 0.6 s lies inside the first event, which runs from 0.5 s to 0.7 s, but a time that is
        // set and evaluated must not fire it.
        director.Time = 0.6;
        director.Evaluate();
        Assert.Empty(target.Calls);
        director.Stop();
        director.Play();
        // 70 frames are about 1.17 s, enough to cross the event at 0.5 s and leave it again, so a
        // second firing would be noticed.
        t.Frame(70);
        Assert.Equal(["ping"], target.Calls);
    }

    [Fact]
    public void Calls_pass_their_argument_by_kind_and_a_failing_call_leaves_the_others_running()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target").AddComponent<Target>();
        var other = new SceneObject("Other").AddComponent<Target>();
        var flag = Call("t", nameof(Target.Flag), PersistentListenerMode.Bool);
        flag.m_Arguments.m_BoolArgument = true;
        var take = Call("t", nameof(Target.Take), PersistentListenerMode.Object);
        take.m_Arguments.m_ObjectArgumentAssemblyTypeName = typeof(Target).AssemblyQualifiedName!;
        // The reference leads to a scene object while Take wants a Target. The type name set above
        // tells the event which component of that object to pass.
        take.m_Arguments.m_ObjectArgument = new ExposedReference<SceneObject>("o");
        // The third call names Flag but keeps the Void mode. Flag has no version without a
        // parameter, so the call fails as a missing method. Both failures stand before the last
        // call, which must still run.
        var (director, cue, _) = Rig(flag, Call("t", nameof(Target.Fail)), Call("t", nameof(Target.Flag)), take);
        director.Bind("t", target);
        director.Bind("o", other.Owner);
        cue.m_Event.Invoke(director);
        Assert.Equal(["flag True", "take Other"], target.Calls);
        // Each failure is one entry: the message joined from its parts alone, with its cause as the entry's exception.
        var errors = t.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // The logged exception is the one that Fail threw, not the wrapper that reflection puts
        // around it.
        Assert.Equal(
            [
                ("[UTA] Error while playing event method Fail on object t", typeof(InvalidOperationException)),
                ("[UTA] Error while playing event method Flag on object t", typeof(MissingMethodException)),
            ],
            errors.Select(e => (e.Message, e.Exception?.GetType())));
        t.TakeErrors();
    }

    [Fact]
    public void Repeated_exposed_names_get_fresh_names_bound_to_the_same_objects()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target").AddComponent<Target>();
        var first = Call("t", nameof(Target.Ping));
        var second = Call("t", nameof(Target.Ping));
        // The name "t" is now used three times: by the first target, the second target and the
        // second call's argument.
        second.m_Arguments.m_ObjectArgument = new ExposedReference<SceneObject>("t");
        var (director, _, timeline) = Rig(first, second);
        director.Bind("t", target);
        timeline.UnlinkDuplicateReferences(director);
        // The first use keeps its name. Each later one gets a new name of 32 hexadecimal digits,
        // and the director binds it to the same object, so the calls still reach their target.
        Assert.Equal("t", first.m_Target.ExposedName);
        var renamed = second.m_Target.ExposedName;
        var argument = second.m_Arguments.m_ObjectArgument.ExposedName;
        Assert.Matches("^[0-9a-f]{32}$", renamed);
        Assert.Matches("^[0-9a-f]{32}$", argument);
        Assert.NotEqual(renamed, argument);
        Assert.Same(target, director.GetReferenceValue(renamed, out _));
        Assert.Same(target, director.GetReferenceValue(argument, out _));
    }

    [Fact]
    public void Event_clips_always_last_a_fifth_of_a_second()
    {
        using var t = new TestWorld();
        var timeline = new UTATimelineAsset();
        var clip = timeline.CreateTrack<UTAEventTrack>().CreateClip<UTAEvent>();
        clip.Duration = 3;
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        // The 3 s set above are replaced by 0.2 s by the time the director has evaluated the
        // timeline.
        director.Evaluate();
        Assert.Equal(0.2f, (float)clip.Duration);
    }
}
