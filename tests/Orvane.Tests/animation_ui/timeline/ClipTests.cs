/*
 * Tests the timeline clips that fade, scale, resize and move an interface element. Rig puts one
 * clip on a director and binds the element under a shared exposed name; the test then points the
 * clip at that name. Playback is stepped by frames, or the time is set and evaluated directly, and
 * the element's state is compared with the clip's curve. The last two tests cover a nested
 * timeline's length and the start behaviours of tracks.
 */
using System.Numerics;
using Orvane.UI.TimelineAnimations;
using Stage;
using Scale = Orvane.UI.TimelineAnimations.Scale;

namespace Orvane.Tests.AnimationUi.Timeline;

public sealed class ClipTests
{
    /// <summary>A director of one clip on a UI track, its element bound; frames are 1/60 s.</summary>
    private static (PlayableDirector Director, T Clip) Rig<T>(TestWorld t, RectTransform element, double seconds = 1) where T : UTAClipCore, new()
    {
        // The duration belongs to the timeline's clip, while the returned object is the asset
        // inside it, which holds the animation's settings. PlayOnAwake is off so that a test can
        // finish those settings before it calls Play. The caller must still set
        // m_AffectedTransform to UtaRig.Element, the name bound here.
        var timeline = new UTATimelineAsset { Name = typeof(T).Name };
        var clip = timeline.CreateTrack<UTAPlayableTrack>().CreateClip<T>();
        clip.Duration = seconds;
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.PlayOnAwake = false;
        director.PlayableAsset = timeline;
        director.Bind(UtaRig.Element, element);
        return (director, (T)clip.Asset);
    }

    /// <summary>
    /// Steps frames until the director reaches the time. The director must be playing and the time
    /// must lie within its timeline, or the loop does not end. The small tolerance absorbs rounding
    /// in the summed frame times, which could otherwise cost one frame more.
    /// </summary>
    private static void Until(TestWorld t, PlayableDirector director, double time)
    {
        while (director.Time < time - 1e-6)
        {
            t.Frame();
        }
    }

    [Fact]
    public void A_fade_follows_its_curve_and_a_stop_part_way_finishes_it()
    {
        using var t = new TestWorld();
        var element = Screens.Panel(Screens.Overlay(t), new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        var (director, fade) = Rig<AlphaFading>(t, element);
        fade.m_AffectedTransform = new ExposedReference<RectTransform>(UtaRig.Element);
        director.Play();
        t.Frame();
        Until(t, director, 0.25);
        var group = element.GetComponent<CanvasGroup>()!;
        // The curve is left at its default and the clip lasts 1 s, so alpha equals the director's
        // time. The range leaves room for one extra frame: 0.25 + 1/60 is about 0.267.
        Assert.Equal((float)director.Time, group.Alpha, 4);
        Assert.InRange(group.Alpha, 0.24f, 0.27f);
        // Stopping at a quarter applies the end of the fade, so alpha jumps to 1 instead of
        // staying near 0.25.
        director.Stop();
        Assert.Equal(1f, group.Alpha);
        Assert.True(element.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_fade_out_switches_its_element_off_at_the_end_unless_told_not_to(bool disableAtZero, bool staysActive)
    {
        using var t = new TestWorld();
        var element = Screens.Panel(Screens.Overlay(t), new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        var (director, fade) = Rig<AlphaFading>(t, element, 0.2);
        fade.m_AffectedTransform = new ExposedReference<RectTransform>(UtaRig.Element);
        fade.m_AnimationCurve = Curve.Linear(0f, 1f, 1f, 0f);
        fade.m_DisableObjectIfAlphaZero = disableAtZero;
        director.Play();
        // The clip lasts 0.2 s, or 12 frames, so 20 frames run past its end. Alpha stays 0 in both
        // cases; the flag decides whether the object is also switched off.
        t.Frame(20);
        Assert.Equal(0f, element.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(staysActive, element.Owner.ActiveSelf);
    }

    [Fact]
    public void A_scale_keeps_the_sign_of_each_axis()
    {
        using var t = new TestWorld();
        var element = Screens.Panel(Screens.Overlay(t), new Vector2(100f, 100f), new Vector2(0.5f, 0.5f));
        // The starting X is -2 so that sign and size can be told apart: the clip keeps the minus
        // but replaces the 2, and X ends at -1.
        element.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        var (director, scale) = Rig<Scale>(t, element);
        scale.m_AffectedTransform = new ExposedReference<RectTransform>(UtaRig.Element);
        director.Play();
        t.Frame();
        // The first frame shows the start of the curve, with X and Y at 0. Z is not animated.
        Assert.Equal(new Vector3(0f, 0f, 1f), element.Transform.LocalScale);
        Until(t, director, 0.5);
        var half = element.Transform.LocalScale;
        Assert.Equal(-half.Y, half.X, 5);
        Assert.InRange(half.Y, 0.45f, 0.55f);
        // About 30 of the clip's 60 frames have passed, so 40 more go beyond its end.
        t.Frame(40);
        Assert.Equal(new Vector3(-1f, 1f, 1f), element.Transform.LocalScale);
    }

    [Fact]
    public void A_resize_at_half_way_with_a_multiplier_of_two_gives_the_stored_size()
    {
        using var t = new TestWorld();
        var element = Screens.Panel(Screens.Overlay(t), new Vector2(300f, 120f), new Vector2(0.5f, 0.5f));
        // The resize takes its multiplier from this component on the element. Half way, 0.5 * 2 =
        // 1, which gives back 300 by 120.
        element.Owner.AddComponent<UTAFloatGetter>().SetFloat(2f);
        var (director, resize) = Rig<Resize>(t, element, 1);
        resize.m_AffectedTransform = new ExposedReference<RectTransform>(UtaRig.Element);
        // Setting the time and evaluating samples the clip at that point without playing it.
        director.Time = 0.5;
        director.Evaluate();
        Assert.Equal(new Vector2(300f, 120f), element.SizeDelta);
    }

    [Fact]
    public void A_move_in_from_the_left_starts_just_outside_the_edge_and_ends_where_the_element_was_first_seen()
    {
        using var t = new TestWorld();
        var element = Screens.Panel(Screens.Overlay(t), new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        element.AnchoredPosition = new Vector2(50f, 0f);
        var (director, move) = Rig<OutOfScreenTranslation>(t, element, 0.25);
        move.m_AffectedTransform = new ExposedReference<RectTransform>(UtaRig.Element);
        move.m_AnimationType = OutOfScreenTranslation.AnimationType.InFromLeft;
        director.Play();
        t.Frame();
        // Its right edge lies on the canvas's left edge.
        Assert.Equal(0f, element.Transform.Position.X + (element.Rect.Width * element.Transform.LossyScale.X / 2f), 2);
        // The move lasts 0.25 s, or 15 frames, so it is complete after these 20.
        t.Frame(20);
        Assert.Equal(new Vector2(50f, 0f), element.AnchoredPosition);

        // The element is moved away before the second play, yet it ends at (50, 0) again: the clip
        // keeps the position from its first play and does not read it anew.
        element.AnchoredPosition = new Vector2(-300f, 200f);
        director.Play();
        t.Frame(20);
        Assert.Equal(new Vector2(50f, 0f), element.AnchoredPosition);
    }

    [Theory]
    [InlineData(0.33333, 0.333)]
    [InlineData(null, 1.0)]
    public void A_nested_timeline_clip_lasts_as_long_as_its_timeline_to_the_millisecond(double? inner, double expected)
    {
        var clip = new OtherAnimation();
        if (inner is { } seconds)
        {
            var other = new UTATimelineAsset();
            // The clip starts at 0, so its length is the length of the inner timeline.
            other.CreateTrack<UTAPlayableTrack>().CreateClip<AlphaFading>().Duration = seconds;
            clip.m_OtherAnimation = other;
        }
        // Compared to six decimals, so 0.33333 must really have been rounded to 0.333. Without an
        // inner timeline the clip lasts 1 s.
        Assert.Equal(expected, clip.Duration, 6);
    }

    [Fact]
    public void Track_start_behaviours_apply_through_groups_when_playback_starts()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var shown = Screens.Panel(canvas, Vector2.One, Vector2.Zero, "Shown");
        var hidden = Screens.Panel(canvas, Vector2.One, Vector2.Zero, "Hidden");
        // One element starts off and the other on, so each start behaviour has a visible change to
        // make.
        shown.Owner.SetActive(false);
        var timeline = new UTATimelineAsset();
        var group = timeline.CreateTrack<GroupTrack>();
        var inner = timeline.CreateTrack<UTAPlayableTrack>(group);
        var on = (AlphaFading)inner.CreateClip<AlphaFading>().Asset;
        on.m_AffectedTransform = new ExposedReference<RectTransform>("shown");
        on.m_TrackStartBehaviour = EnableBehaviour.Enable;
        var off = (Scale)inner.CreateClip<Scale>().Asset;
        off.m_AffectedTransform = new ExposedReference<RectTransform>("hidden");
        off.m_TrackStartBehaviour = EnableBehaviour.Disable;
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.Bind("shown", shown);
        director.Bind("hidden", hidden);
        // OnPlay is called directly and no frame runs, so the change comes from the start of
        // playback and not from a clip being played. The track sits inside a group, which has to
        // be searched too.
        timeline.OnPlay(director);
        Assert.True(shown.Owner.ActiveSelf);
        Assert.False(hidden.Owner.ActiveSelf);
        // No duration was given to this clip, so 0.2 s is its default.
        Assert.Equal(0.2, inner.Clips[0].Duration, 6);
    }
}
