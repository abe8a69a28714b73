/*
 * Drives a PlayableDirector over a small timeline and compares the lines its clips write with the
 * expected ones. Director builds the timeline, its journal clips append to the shared _lines list,
 * and Tick moves the host on by 0.1 s a frame. A line names the clip and the event, mostly with
 * the clip's own time. The test framework creates a new instance for each test, so the list starts
 * out empty.
 */
namespace Stage.Tests.Timeline;

public sealed class DirectorTests : EngineTest
{
    private readonly List<string> _lines = [];

    /// <summary>A timeline of two clips on one track: a from 0 to 0.5 s, b from 0.25 to 1 s; steps are 0.1 s.</summary>
    private PlayableDirector Director(Action<TimelineAsset>? more = null)
    {
        var timeline = new TimelineAsset { Name = "Two clips" };
        var track = timeline.CreateTrack<JournalTrack>();
        var a = track.AddClip(new JournalClip { Lines = _lines, Label = "a" });
        a.Duration = 0.5;
        var b = track.AddClip(new JournalClip { Lines = _lines, Label = "b" }, 0.25);
        b.Duration = 0.75;
        // Extra tracks are added before the director receives the asset, so they are there when
        // its graph is built.
        more?.Invoke(timeline);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        // Keeps the director still until a test calls Play or Evaluate.
        director.PlayOnAwake = false;
        director.PlayableAsset = timeline;
        return director;
    }

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(0.1);
        }
    }

    [Fact]
    public void Clips_start_and_end_on_the_time_line_and_the_director_stops_at_the_end()
    {
        var director = Director();
        var stopped = 0;
        director.Stopped += _ => stopped++;
        director.Play();
        // The start lines come from Play itself, before any frame.
        Assert.Equal(["a start", "b start"], _lines);
        _lines.Clear();
        // The first frame plays time 0, so the end at 1 s falls on frame 11 and the twelfth goes
        // past it. Clip b enters at 0.3 s, 0.05 into itself, and ends 0.75 in.
        Tick(12);
        Assert.Equal(
            ["a play Playback 0", "b play Playback 0.05", "a pause 0.5", "b pause 0.75", "a stop", "b stop"],
            _lines);
        Assert.Equal(PlayState.Paused, director.State);
        // Stopping at the end drops the graph, sets the time back to 0 and raises Stopped once.
        Assert.Null(director.Graph);
        Assert.Equal(0d, director.Time);
        Assert.Equal(1, stopped);
        Assert.Equal(0, World.System<TimelineSystem>().PlayingCount);
    }

    [Fact]
    public void Pausing_ends_the_playing_clips_and_resuming_starts_them_again_where_they_stood()
    {
        var director = Director();
        director.Play();
        Tick(4);
        _lines.Clear();
        director.Pause();
        Tick(3);
        // Four frames play 0, 0.1, 0.2 and 0.3; the three paused ones add nothing. Six decimals
        // allow for rounding in the summed steps.
        Assert.Equal(0.3d, director.Time, 6);
        director.Resume();
        // Play on a director that already runs again must not restart it: no second start lines
        // follow, and the time carries on.
        director.Play();
        Tick();
        // Pausing ends both clips where they stand, and the first frame after resuming plays that
        // same time, 0.3, again.
        Assert.Equal(["a pause 0.3", "b pause 0.05", "a play Playback 0.3", "b play Playback 0.05"], _lines);
    }

    [Fact]
    public void Evaluating_at_a_chosen_time_is_not_playback()
    {
        var director = Director();
        director.Time = 0.4;
        director.Evaluate();
        director.Time = 0.9;
        director.Evaluate();
        // Clip b's time is 0.4 - 0.25 = 0.15. The jump to 0.9 leaves clip a, which reports its
        // full length of 0.5 and not the 0.9.
        Assert.Equal(["a start", "b start", "a play Evaluate 0.4", "b play Evaluate 0.15", "a pause 0.5"], _lines);
        Assert.Equal(PlayState.Paused, director.State);
        director.Stop();
        // Stop first ends the clip still playing, at 0.9 - 0.25 = 0.65, then stops both.
        Assert.Equal(["b pause 0.65", "a stop", "b stop"], _lines[^3..]);
    }

    [Theory]
    [InlineData(DirectorWrapMode.Hold, 1.0, PlayState.Playing)]
    [InlineData(DirectorWrapMode.Loop, 0.2, PlayState.Playing)]
    [InlineData(DirectorWrapMode.None, 0.0, PlayState.Paused)]
    public void At_the_end_the_wrap_mode_holds_loops_or_stops(DirectorWrapMode mode, double time, PlayState state)
    {
        var director = Director();
        director.ExtrapolationMode = mode;
        director.Play();
        // The thirteenth frame stands at 1.2 s: Hold stays at the end, 1; Loop wraps to 0.2; None
        // has stopped and is back at 0.
        Tick(13);
        Assert.Equal(time, director.Time, 6);
        Assert.Equal(state, director.State);
    }

    [Fact]
    public void Exposed_names_resolve_through_the_director_else_to_their_default()
    {
        var bound = new SceneObject("Bound");
        var fallback = new SceneObject("Fallback");
        JournalBehaviour? named = null, unnamed = null;
        var director = Director(t =>
        {
            var group = t.CreateTrack<GroupTrack>();
            var inner = t.CreateTrack<JournalTrack>(group);
            inner.AddClip(new JournalClip { Lines = _lines, Label = "named", Target = new ExposedReference<SceneObject>("target", fallback) });
            inner.AddClip(new JournalClip { Lines = _lines, Label = "unnamed", Target = new ExposedReference<SceneObject>("missing", fallback) });
        });
        director.Bind("target", bound);
        // Evaluate builds the graph and resolves the references, so the name must be bound before
        // it.
        director.Evaluate();
        // The graph also holds the nodes of clips a and b, so the two wanted behaviours are picked
        // by label.
        foreach (var node in director.Graph!.Nodes)
        {
            if (node.Behaviour is JournalBehaviour b && b.Clip.Label == "named")
            {
                named = b;
            }
            else if (node.Behaviour is JournalBehaviour c && c.Clip.Label == "unnamed")
            {
                unnamed = c;
            }
        }
        Assert.Same(bound, named!.Resolved);
        Assert.Same(fallback, unnamed!.Resolved);
        // The two journal tracks, one of them inside the group; the group itself gives no output.
        Assert.Equal(2, ((TimelineAsset)director.PlayableAsset!).GetOutputTracks().Count);
        Assert.Equal(1d, director.Duration);
    }

    [Fact]
    public void A_failing_clip_is_logged_and_the_others_play_on()
    {
        ExpectError("clip failed");
        var director = Director(t => t.CreateTrack<JournalTrack>().AddClip(new JournalClip { Lines = _lines, Label = "bad", ThrowOnPlay = true }));
        director.Play();
        // Clip b is first reached on the fourth frame, at 0.3 s, well after the bad clip has
        // thrown at 0.
        Tick(4);
        Assert.Contains("bad play Playback 0", _lines);
        Assert.Contains("b play Playback 0.05", _lines);
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message.Contains("clip failed"));
    }

    [Fact]
    public void A_director_destroyed_in_mid_play_ends_its_clips_and_leaves_the_system()
    {
        var director = Director();
        director.Play();
        Tick(4);
        director.Owner.Destroy();
        Tick();
        // The director stood at 0.3 when it was destroyed; the next frame still brings it to 0.4,
        // where both clips are paused and then stopped.
        Assert.Equal(["a pause 0.4", "b pause 0.15", "a stop", "b stop"], _lines[^4..]);
        Assert.Equal(0, World.System<TimelineSystem>().PlayingCount);
    }

    [Fact]
    public void Clips_that_a_track_refuses_and_negative_lengths_are_errors()
    {
        var timeline = new TimelineAsset();
        var group = timeline.CreateTrack<GroupTrack>();
        // A group holds tracks, not clips.
        Assert.Throws<InvalidOperationException>(() => group.AddClip(new JournalClip()));
        var clip = timeline.CreateTrack<JournalTrack>().AddClip(new JournalClip());
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Duration = -1);
        // The parent group belongs to another timeline, which CreateTrack refuses.
        Assert.Throws<InvalidOperationException>(() => new TimelineAsset().CreateTrack<JournalTrack>(group));
    }
}
