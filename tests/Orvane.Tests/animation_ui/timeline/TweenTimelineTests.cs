/*
 * Checks tween timelines played by DOTweenDirector: the shared input lock that blocking ones hold,
 * and what their clips do to scale and colour. Pop builds a director with a single scale clip; the
 * tests play it, step frames of 1/60 s and read the target, the static InputLockCount, the
 * ControlManager lock and the event system. The lock changes as soon as a director plays, while
 * the event system follows on the next frame, so tests step at least one frame before reading the
 * latter.
 */
using System.Numerics;
using Orvane.Animation.Tweening;
using Orvane.Controls;
using Stage;

namespace Orvane.Tests.AnimationUi.Timeline;

public sealed class TweenTimelineTests
{
    /// <summary>
    /// The key that ties a clip to its transform. The clip's ExposedReference and the player's Bind
    /// must use the same key, or the clip finds no target.
    /// </summary>
    private const string Target = "target";

    /// <summary>A tween director whose timeline pops its target from nothing to full size over a clip of that length.</summary>
    private static DOTweenDirector Pop(Transform target, double seconds = 0.25, bool blocks = true)
    {
        var timeline = new DOTweenTimelineAsset { Name = "Pop", ShouldDisableInput = blocks };
        var clip = timeline.CreateTrack<DOTweenPlayableTrack>().CreateClip<DOTweenTimelineClip>();
        clip.Duration = seconds;
        var scale = (DOTweenTimelineClip)clip.Asset;
        scale.m_AnimationType = DOTweenTimelineAnimationType.Scale;
        scale.m_AffectedTransform = new ExposedReference<Transform>(Target);
        scale.m_BooleanParameter = true;
        scale.m_InitialVector3Parameter = Vector3.Zero;
        scale.m_TargetVector3Parameter = Vector3.One;
        var holder = new SceneObject("Director " + seconds);
        var player = holder.AddComponent<PlayableDirector>();
        player.PlayableAsset = timeline;
        player.Bind(Target, target);
        // Added last, so that the director component finds the player, its timeline and its
        // binding already in place.
        return holder.AddComponent<DOTweenDirector>();
    }

    /// <summary>
    /// The lock is counted. The clips last 6 and 18 frames, so after 13 frames the shorter has
    /// given up its share while the longer still holds the input, and after 23 both are done. The
    /// quiet timeline takes no share, which is why the count is 2 with three directors playing.
    /// </summary>
    [Fact]
    public void Overlapping_blocking_timelines_hold_the_lock_and_the_event_system_until_the_last_one_ends()
    {
        using var t = new TestWorld();
        var events = t.World.System<EventSystem>();
        var target = new SceneObject("Target").Transform;
        var shorter = Pop(target, 0.1);
        var longer = Pop(target, 0.3);
        var quiet = Pop(target, 0.05, blocks: false);
        Assert.False(shorter.Enabled);
        shorter.Play();
        longer.Play();
        quiet.Play();
        Assert.True(ControlManager.Instance.Lock);
        Assert.Equal(2, DOTweenDirector.InputLockCount);
        Assert.True(events.Enabled);
        t.Frame();
        Assert.False(events.Enabled);
        t.Frame(12);
        Assert.False(shorter.Enabled);
        Assert.False(quiet.Enabled);
        Assert.True(ControlManager.Instance.Lock);
        Assert.False(events.Enabled);
        t.Frame(10);
        Assert.Equal(0, DOTweenDirector.InputLockCount);
        Assert.False(ControlManager.Instance.Lock);
        Assert.True(events.Enabled);
    }

    /// <summary>
    /// A director holds at most one share, however often it is played. Were a second one taken, the
    /// single end of the timeline would leave the count at 1 and the input locked for good.
    /// </summary>
    [Fact]
    public void Playing_a_playing_director_again_takes_no_second_share_of_the_lock()
    {
        using var t = new TestWorld();
        t.World.System<EventSystem>();
        var director = Pop(new SceneObject("Target").Transform, 0.2);
        director.Play();
        director.Play();
        Assert.Equal(1, DOTweenDirector.InputLockCount);
        t.Frame(30);
        Assert.Equal(0, DOTweenDirector.InputLockCount);
        Assert.False(ControlManager.Instance.Lock);
    }

    [Fact]
    public void A_director_destroyed_in_mid_play_gives_the_input_back()
    {
        using var t = new TestWorld();
        var events = t.World.System<EventSystem>();
        // A clip of 1 s can't end within the few frames run here, so the share can only come back
        // through the destruction of the director.
        var director = Pop(new SceneObject("Target").Transform, 1);
        director.Play();
        t.Frame(3);
        Assert.False(events.Enabled);
        director.Owner.Destroy();
        t.Frame();
        Assert.Equal(0, DOTweenDirector.InputLockCount);
        Assert.False(ControlManager.Instance.Lock);
        Assert.True(events.Enabled);
    }

    [Fact]
    public void A_scale_clip_pops_its_target_over_exactly_its_length_and_pauses_with_the_timeline()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target").Transform;
        var director = Pop(target, 0.5, blocks: false);
        director.Play();
        t.Frame(2);
        Assert.InRange(target.LocalScale.X, 0f, 0.1f);
        // 15 frames in all are 0.25 s, half of the clip. The range around 0.5 is wide enough for
        // easing and for a frame's difference at the start.
        t.Frame(13);
        var half = target.LocalScale.X;
        Assert.InRange(half, 0.3f, 0.7f);
        director.Director!.Pause();
        // 20 frames would more than finish the clip if the tween ran on its own clock, so an
        // unchanged scale shows that it follows the paused timeline. After resuming, 15 + 20
        // frames pass the 30 that the clip needs.
        t.Frame(20);
        Assert.Equal(half, target.LocalScale.X);
        director.Director.Resume();
        t.Frame(20);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void Clips_are_labelled_by_kind_and_a_tween_clip_without_a_target_is_reported()
    {
        using var t = new TestWorld();
        var timeline = new DOTweenTimelineAsset();
        var track = timeline.CreateTrack<DOTweenPlayableTrack>();
        var tween = track.CreateClip<DOTweenTimelineClip>();
        ((DOTweenTimelineClip)tween.Asset).m_AnimationType = DOTweenTimelineAnimationType.Fill;
        // The 0.5 and 0.7 passed here are not lengths: no duration is set in this test, and those
        // asserted below are the defaults of 0.25 s for a tween and 0.1 s for a trigger.
        var sound = track.CreateClip<DOTweenTimelineAudioTriggerClip>(0.5);
        var particles = track.CreateClip<DOTweenTimelineParticleTriggerClip>(0.7);
        var player = new SceneObject("Director").AddComponent<PlayableDirector>();
        // Keeps the timeline from starting by itself, so that the explicit Evaluate is what brings
        // out the error.
        player.PlayOnAwake = false;
        player.PlayableAsset = timeline;
        player.Evaluate();
        Assert.Equal(["Fill", "Audio", "Particle"], track.Clips.Select(c => c.DisplayName));
        Assert.Equal([0.25, 0.1, 0.1], track.Clips.Select(c => c.Duration));
        // Distinct, because the check is about which message appears and not how often.
        Assert.Equal(["[DOTweenTimeline] No affected transform specified"], t.TakeErrors().Distinct());
        // The track accepts its own family of clips and throws on one that belongs to the UI
        // timelines.
        Assert.Throws<InvalidOperationException>(() => track.AddClip(new Orvane.UI.TimelineAnimations.AlphaFading()));
    }

    [Fact]
    public void A_colour_clip_blends_with_a_colour_tween_already_running_on_the_graphic()
    {
        using var t = new TestWorld();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var image = Ui.Object("Image", canvas).Owner.AddComponent<Image>();
        image.Color = Color.Black;
        var timeline = new DOTweenTimelineAsset { Name = "Tint", ShouldDisableInput = false };
        var clip = timeline.CreateTrack<DOTweenPlayableTrack>().CreateClip<DOTweenTimelineClip>();
        var tint = (DOTweenTimelineClip)clip.Asset;
        tint.m_AnimationType = DOTweenTimelineAnimationType.Color;
        tint.m_AffectedTransform = new ExposedReference<Transform>(Target);
        tint.m_TargetColorParameter = new Color(0f, 0f, 1f, 1f);
        var holder = new SceneObject("Director");
        var player = holder.AddComponent<PlayableDirector>();
        player.PlayableAsset = timeline;
        player.Bind(Target, image.Transform);
        var director = holder.AddComponent<DOTweenDirector>();

        // The tween takes 30 frames and the clip's default length is 15, so both are over after
        // 40. If the red stood at 1/30 when the clip began, the clip takes 0.03 away and the tween
        // still adds its full 1, ending near 0.97 red with full blue.
        image.TweenColor(new Color(1f, 0f, 0f, 1f), 0.5f).SetBlendable().SetEase(Ease.Linear);
        director.Play();
        t.Frame(40);
        // The clip starts from the red already reached and takes only that much back; the rest of the red stays.
        Assert.InRange(image.Color.R, 0.9f, 1f);
        Assert.Equal(1f, image.Color.B, 0.01f);
    }
}
