using Orvane.UI.TimelineAnimations;
using Stage;

namespace Orvane.Tests.AnimationUi.Timeline;

/// <summary>A controller and UI timelines on directors, each fading one element, for navigation tests.</summary>
internal sealed class UtaRig
{
    public const string Element = "element";

    public UtaRig(TestWorld t)
    {
        World = t.World;
        World.System<EventSystem>();
        Controller = new SceneObject("Controller").AddComponent<UTAController>();
        Canvas = Screens.Overlay(t);
    }

    public World World { get; }

    public UTAController Controller { get; }

    public Canvas Canvas { get; }

    /// <summary>A director playing a timeline of that name: one fade clip of the given length on a new element.</summary>
    public UTADirector Director(string name, double seconds = 0.25, bool blocks = true, RectTransform? element = null)
    {
        var timeline = new UTATimelineAsset { Name = name, m_ShouldBreakInteractions = blocks };
        var clip = timeline.CreateTrack<UTAPlayableTrack>().CreateClip<AlphaFading>();
        clip.Duration = seconds;
        ((AlphaFading)clip.Asset).m_AffectedTransform = new ExposedReference<RectTransform>(Element);
        element ??= Ui.Object(name + " element", Canvas.Owner);
        var holder = new SceneObject(name + " director");
        var playable = holder.AddComponent<PlayableDirector>();
        playable.PlayOnAwake = false;
        playable.PlayableAsset = timeline;
        playable.Bind(Element, element);
        return holder.AddComponent<UTADirector>();
    }

    /// <summary>A screen with its own show and hide timelines.</summary>
    public UTAScreen Screen(string name, bool first = false)
    {
        var rect = Ui.Object(name, Canvas.Owner);
        var show = Director(name + " Show", element: rect);
        var hide = Director(name + " Hide", element: rect);
        // Set up while inactive, so that the screen is created with its settings in place.
        rect.Owner.SetActive(false);
        var screen = rect.Owner.AddComponent<UTAScreen>();
        screen.m_IsFirstScreen = first;
        screen.m_ShowDirector = show;
        screen.m_HideDirector = hide;
        rect.Owner.SetActive(true);
        return screen;
    }

    public static bool Playing(UTADirector director) => director.GetPlayableDirector()!.State == PlayState.Playing;
}
