/*
 * Builds the screens, their show and hide timelines, and the buttons that move between them.
 * Screen makes a panel and asks Slide for two timeline assets, which Director wraps in players
 * bound to that panel. Assets name their targets by a text key, and each player binds the key to a
 * real object. Build has to create the screens before AddBadge, which extends home's show
 * timeline, and before Nav, whose buttons refer to destination screens.
 */
using System.Numerics;
using Orvane.Animation.Tweening;
using Orvane.UI.TimelineAnimations;
using Stage;

namespace Orvane.Samples;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// Three screens, home, shop and basket, that slide in and out on UI timelines with a history to go back
/// through; touches are held off while a slide plays. A badge pops on a tween timeline that an event clip starts,
/// and two buttons switch the palette and the language.
/// </summary>
public static class TimelineSample
{
    public const string SceneName = "UI Timelines";

    /// <summary>
    /// Keys stored in the assets in place of objects. The text used in an ExposedReference and in
    /// Bind must match, or the clip has no target.
    /// </summary>
    private const string ScreenReference = "screen";
    private const string BadgeReference = "badge";
    private const float SlideSeconds = 0.45f;
    /// <summary>
    /// Must not be longer than the slide, because the hide timeline starts its fade at the
    /// difference between the two.
    /// </summary>
    private const float FadeSeconds = 0.3f;
    private static readonly Vector2 ScreenSize = new(920f, 1180f);
    private static readonly Vector2 CornerButton = new(300f, Theme.SmallButtonHeight);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();

        var managers = new SceneObject("Managers");
        managers.AddComponent<UTAController>();
        SamplePalette.AddManager(managers);
        SampleText.AddManager(managers);

        var canvas = Ui.OverlayCanvas("Screens");
        var root = canvas.Owner;
        Ui.Object("Backdrop", root).Stretch().Owner.AddComponent<Image>().Linked(SamplePalette.Backdrop);
        // The directors live under this object and not inside the screens, so switching a screen
        // off leaves its show and hide directors active.
        var timelines = new SceneObject("Timelines");

        var home = Screen(root, timelines, "Home", "SAMPLE_HOME_TITLE", "SAMPLE_HOME_BODY", first: true);
        var shop = Screen(root, timelines, "Shop", "SAMPLE_SHOP_TITLE", "SAMPLE_SHOP_BODY");
        var basket = Screen(root, timelines, "Basket", "SAMPLE_BASKET_TITLE", "SAMPLE_BASKET_BODY");
        // Runs before the basket gets its button, so it reaches the title and the body. The
        // variable fills the count in their texts.
        foreach (var text in basket.Owner.GetComponentsInChildren<Orvane.Localization.LocalizedText>(includeInactive: true))
        {
            text.SetVariable("count", 3);
        }
        // Needs the show timeline that Screen has just attached to home, because it adds a track
        // to it.
        AddBadge(home, timelines);

        // The order of these calls is the order of the buttons in each column. Home opens the shop
        // in sequence and the basket in parallel, and the back buttons pass null because they name
        // no destination.
        Nav(home.Owner, "SAMPLE_TO_SHOP", UTAHistoryButton.ButtonMode.GoToSequence, shop, ButtonStyle.Go);
        Nav(home.Owner, "SAMPLE_TO_BASKET", UTAHistoryButton.ButtonMode.GoToParallel, basket, ButtonStyle.Accent);
        Nav(shop.Owner, "SAMPLE_TO_BASKET", UTAHistoryButton.ButtonMode.GoToSequence, basket, ButtonStyle.Accent);
        Nav(shop.Owner, "SAMPLE_BACK", UTAHistoryButton.ButtonMode.GoBackSequence, null, ButtonStyle.Neutral);
        Nav(basket.Owner, "SAMPLE_BACK", UTAHistoryButton.ButtonMode.GoBackSequence, null, ButtonStyle.Neutral);
        // Home alone starts active, in line with the first flag passed for it above.
        shop.Owner.SetActive(false);
        basket.Owner.SetActive(false);

        var palette = Widgets.Button(root, "Palette", ButtonStyle.Gold, CornerButton.X, CornerButton.Y);
        palette.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), CornerButton, new Vector2(40f, -60f));
        // Ties the button's text to an id, so the literal given at creation is only a starting
        // text.
        palette.Owner.GetComponentInChildren<Text>(includeInactive: true)!.Localized("SAMPLE_PALETTE");
        palette.OnClick.AddListener(SamplePalette.Next);
        var language = Widgets.Button(root, "English", ButtonStyle.Neutral, CornerButton.X, CornerButton.Y);
        language.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), CornerButton, new Vector2(-40f, -60f));
        language.Owner.GetComponentInChildren<Text>(includeInactive: true)!.Localized("SAMPLE_LANGUAGE");
        language.OnClick.AddListener(SampleText.NextLanguage);

        var light = Widgets.Body(root, string.Empty, Theme.BodySize, 700f);
        light.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(700f, 90f), new Vector2(0f, 70f));
        light.Alignment = TextAnchor.MiddleCenter;
        light.Linked(SamplePalette.Ink);
        light.Owner.AddComponent<TouchLight>();
    }

    /// <summary>A screen panel with a title and a text, and the two timelines that show and hide it.</summary>
    private static RectTransform Screen(SceneObject root, SceneObject timelines, string name, string titleId, string bodyId, bool first = false)
    {
        var screen = Ui.Object(name, root);
        screen.Place(new Vector2(0.5f, 0.5f), ScreenSize, new Vector2(0f, -20f));
        var face = Widgets.Panel(screen.Owner, ScreenSize);
        // The panel's face sits in a parent of its own, and that parent is what has to fill the
        // screen.
        face.ParentRect!.Stretch();
        face.GetComponent<Image>()!.Linked(SamplePalette.Panel);
        var column = face.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(Theme.PanelPadding);
        column.Spacing = 36f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Heights come from the sizes set on the children, 150 for the title and 250 for the body.
        // Without forced expansion the spare room stays below them, where Nav adds its buttons.
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        var title = Widgets.Label(face.Owner, name, Theme.TitleSize * 0.8f, 820f);
        title.Alignment = TextAnchor.MiddleCenter;
        title.RectTransform.Sized(height: 150f);
        title.Localized(titleId);
        title.Linked(SamplePalette.Accent);
        var body = Widgets.Body(face.Owner, string.Empty, Theme.BodySize, 820f);
        body.Alignment = TextAnchor.UpperCenter;
        body.RectTransform.Sized(height: 250f);
        body.Localized(bodyId);
        body.Linked(SamplePalette.Ink);

        var view = screen.Owner.AddComponent<UTAScreen>();
        view.m_IsFirstScreen = first;
        // Show raises the alpha from 0 to 1 while the panel enters from the right, and hide lowers
        // it from 1 to 0 while it leaves to the left. The names carry over to the holder objects,
        // as in "Home Show".
        view.m_ShowDirector = Director(timelines, name + " Show", screen, Slide(name + " Show", OutOfScreenTranslation.AnimationType.InFromRight, Curve.Linear(0f, 0f, 1f, 1f)));
        view.m_HideDirector = Director(timelines, name + " Hide", screen, Slide(name + " Hide", OutOfScreenTranslation.AnimationType.OutToLeft, Curve.Linear(0f, 1f, 1f, 0f)));
        return screen;
    }

    /// <summary>A slide to or from a screen edge, with a fade alongside.</summary>
    private static UTATimelineAsset Slide(string name, OutOfScreenTranslation.AnimationType type, Curve fade)
    {
        var timeline = new UTATimelineAsset { Name = name };
        var track = timeline.CreateTrack<UTAPlayableTrack>(name: "Screen");
        var slide = track.CreateClip<OutOfScreenTranslation>();
        slide.Duration = SlideSeconds;
        var move = (OutOfScreenTranslation)slide.Asset;
        move.m_AnimationType = type;
        // The asset knows the screen only by key, so this method needs no reference to the panel.
        move.m_AffectedTransform = new ExposedReference<RectTransform>(ScreenReference);
        move.m_AnimationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        var fading = timeline.CreateTrack<UTAPlayableTrack>(name: "Fade").CreateClip<AlphaFading>();
        fading.Duration = FadeSeconds;
        // The fade in starts with the slide and ends at 0.3 s. The fade out starts at 0.45 - 0.3 =
        // 0.15 s, so it ends together with the slide. A type other than InFromRight gets the
        // fade-out timing.
        fading.Start = type == OutOfScreenTranslation.AnimationType.InFromRight ? 0d : SlideSeconds - FadeSeconds;
        var alpha = (AlphaFading)fading.Asset;
        alpha.m_AffectedTransform = new ExposedReference<RectTransform>(ScreenReference);
        alpha.m_AnimationCurve = fade;
        // Alpha is 0 at the start of a show as well as at the end of a hide, so the fade must not
        // switch the object off by itself.
        alpha.m_DisableObjectIfAlphaZero = false;
        return timeline;
    }

    /// <summary>
    /// Gives a timeline a holder object and a player that stays still until told to play. The asset
    /// is set and the key is bound before UTADirector joins the same object.
    /// </summary>
    private static UTADirector Director(SceneObject timelines, string name, RectTransform screen, TimelineAsset timeline)
    {
        var holder = new SceneObject(name, timelines);
        var playable = holder.AddComponent<PlayableDirector>();
        playable.PlayOnAwake = false;
        playable.PlayableAsset = timeline;
        playable.Bind(ScreenReference, screen);
        return holder.AddComponent<UTADirector>();
    }

    /// <summary>A gold badge on the home screen that pops on a tween timeline each time the screen arrives.</summary>
    private static void AddBadge(RectTransform home, SceneObject timelines)
    {
        // A child of the screen and not of the panel's column, so the layout group does not
        // arrange it, yet it still travels with the slide.
        var badge = Ui.Object("Badge", home.Owner);
        badge.Place(new Vector2(1f, 1f), new Vector2(190f, 190f), new Vector2(-10f, 30f));
        var disc = badge.Owner.AddComponent<Image>();
        disc.Sprite = ThemeSprites.Ring;
        disc.Linked(SamplePalette.Gold);
        var star = Ui.Object("Star", badge.Owner).Stretch(40f, 40f, 40f, 40f).Owner.AddComponent<Image>();
        star.Sprite = ThemeIcons.Check;
        star.Color = Theme.Ink;
        star.RaycastTarget = false;

        // The pop does not hold off input, so the player can tap while the badge is still moving.
        var pop = new DOTweenTimelineAsset { Name = "Badge Pop", ShouldDisableInput = false };
        var track = pop.CreateTrack<DOTweenPlayableTrack>();
        var grow = (DOTweenTimelineClip)track.CreateClip<DOTweenTimelineClip>().Asset;
        // The line above kept only the clip's asset, so the duration is set through the track's
        // list, where this first clip has index 0.
        track.Clips[0].Duration = 0.35d;
        grow.m_AnimationType = DOTweenTimelineAnimationType.Scale;
        grow.m_AffectedTransform = new ExposedReference<Transform>(BadgeReference);
        grow.m_BooleanParameter = true;
        grow.m_InitialVector3Parameter = Vector3.Zero;
        grow.m_TargetVector3Parameter = Vector3.One;
        grow.m_Curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        // Starts at 0.35 s, just as the growth ends, and runs for 0.3 s, so the whole pop lasts
        // 0.65 s. If the growth gets longer, this start has to move with it.
        var turn = track.CreateClip<DOTweenTimelineClip>(0.35d);
        turn.Duration = 0.3d;
        var spin = (DOTweenTimelineClip)turn.Asset;
        spin.m_AnimationType = DOTweenTimelineAnimationType.Rotate;
        spin.m_AffectedTransform = new ExposedReference<Transform>(BadgeReference);
        spin.m_BooleanParameter = true;
        // The badge swings from a tilt of -25 degrees back to upright.
        spin.m_InitialVector3Parameter = new Vector3(0f, 0f, -25f);
        spin.m_TargetVector3Parameter = Vector3.Zero;
        var player = badge.Owner.AddComponent<PlayableDirector>();
        player.PlayOnAwake = false;
        player.PlayableAsset = pop;
        // In this player the badge key stands for the transform that the scale and rotate clips
        // change.
        player.Bind(BadgeReference, badge.Transform);
        var director = badge.Owner.AddComponent<DOTweenDirector>();

        // The home screen's show timeline starts the pop through an event clip, once the slide is nearly done.
        var show = (UTATimelineAsset)home.GetComponent<UTAScreen>()!.m_ShowDirector!.GetPlayableDirector()!.PlayableAsset!;
        // The cue fires at 0.45 - 0.1 = 0.35 s, so the growth overlaps the last 0.1 s of the slide
        // and the pop ends about 1 s after the show began.
        var cue = show.CreateTrack<UTAEventTrack>(name: "Cues").CreateClip<UTAEvent>(SlideSeconds - 0.1d);
        // The method is called by its name, and nameof keeps that text in step when Play is
        // renamed.
        var call = new EventWithSceneReferences.Call { m_Target = new ExposedReference<SceneObject>(BadgeReference), m_MethodName = nameof(DOTweenDirector.Play) };
        ((UTAEvent)cue.Asset).m_Event.m_Calls.Add(call);
        // Same key, different player: here it stands for the badge's DOTweenDirector, not its
        // transform. The binding belongs on home's show director, because that is where the cue
        // plays.
        home.GetComponent<UTAScreen>()!.m_ShowDirector!.GetPlayableDirector()!.Bind(BadgeReference, director);
    }

    /// <summary>
    /// Adds a button at the end of the screen's column, which it finds through the layout group.
    /// The search includes inactive children, so it also works on a screen that is switched off.
    /// </summary>
    private static void Nav(SceneObject screen, string labelId, UTAHistoryButton.ButtonMode mode, RectTransform? destination, ButtonStyle style)
    {
        var face = screen.GetComponentInChildren<VerticalLayoutGroup>(includeInactive: true)!.Owner;
        var kit = Widgets.Button(face, labelId, style, 640f);
        kit.GetComponent<RectTransform>()!.Sized(640f, Theme.ButtonHeight);
        kit.Owner.GetComponentInChildren<Text>(includeInactive: true)!.Localized(labelId);
        // Size and label are set on the kit button before it is turned into a history button. From
        // here on, the returned component is the one to configure.
        var button = kit.Become<UTAHistoryButton>();
        button.m_Mode = mode;
        // Stays null when no destination is passed, as for the back buttons.
        button.m_Destination = destination?.GetComponent<UTAScreen>();
    }
}
