/*
 * Builds the game's interface in code on one canvas and returns the InterfaceManager that refers
 * to its screens. Build makes the canvas and manager first, because the screen builders connect
 * their buttons to the manager's methods. It then fills the m_CNV_ fields, adds the tutorial on
 * top of the finished menu and switches off the screens that must not show at the start. The
 * wallet icon and the flying coins share one cached sprite.
 */
using System.Numerics;
using Orvane.GameTemplate.Snippets;
using Orvane.Controls;
using Orvane.GameTemplate.UIWidget;
using Orvane.Tutorial;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Samples.Reference;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The reference game's screens on one canvas: menu, in-game hint, win, lose, settings, level and coins.</summary>
internal static class ReferenceScreens
{
    public const string TapToPlay = "Tap to play";
    public const string SlideHint = "Drag to steer";
    public const string WinTitle = "Level complete!";
    public const string LoseTitle = "Try again";
    public const string ContinueLabel = "Continue";
    public const string SettingsTitle = "Settings";
    public const string SoundLabel = "Sound";
    public const string VibrationLabel = "Vibration";
    public const string OnLabel = "ON";
    public const string OffLabel = "OFF";

    private static readonly Color Veil = Theme.Ink with { A = 0.45f };
    private static readonly Vector2 CoinIconSize = new(90f, 90f);

    // A picked-up coin pops to twice its size before it flies, so it starts smaller than the icon.
    private static readonly Vector2 ScatteredCoinSize = new(56f, 56f);
    private static readonly Vector2 SettingsSize = new(860f, 700f);
    private const float TopMargin = 70f;

    public static InterfaceManager Build()
    {
        var canvas = Ui.OverlayCanvas("Interface", sortingOrder: 10);
        var root = canvas.Owner;
        // The manager sits on the canvas object itself, so the component that Wallet adds to
        // manager.Owner lands there too.
        var manager = root.AddComponent<InterfaceManager>();
        manager.m_GestureToStart = GestureToStart.TAP;

        manager.m_CNV_MENU = Menu(root, manager);
        manager.m_CNV_INGAME = Screen(root, "In Game");
        Widgets.Title(manager.m_CNV_INGAME, SlideHint, Theme.HeadingSize).RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900f, 120f), new Vector2(0f, 160f));
        manager.m_CNV_WIN = EndScreen(root, "Win", WinTitle, manager);
        manager.m_CNV_LOSE = EndScreen(root, "Lose", LoseTitle, manager);
        manager.m_CNV_SETTINGS = Settings(root, manager);
        manager.m_CNV_LEVEL = Level(root);
        manager.m_CNV_COINS = Wallet(root, manager);
        // Needs the menu to be built, since it finds the tap text by the child name Title.
        // Renaming or removing that child breaks the lookup.
        Tutorial(root, manager.m_CNV_MENU.Transform.Find("Title")!.Owner.GetComponent<RectTransform>()!);
        // Menu, level and coins stay on. The others are switched off here, once their contents and
        // listeners are in place.
        foreach (var screen in new[] { manager.m_CNV_INGAME, manager.m_CNV_WIN, manager.m_CNV_LOSE, manager.m_CNV_SETTINGS })
        {
            screen.SetActive(false);
        }
        return manager;
    }

    /// <summary>On the first menu, the screen darkens around "Tap to play" and a hand taps on it.</summary>
    private static void Tutorial(SceneObject root, RectTransform tapText)
    {
        var steps = new SceneObject("Tutorial Steps", root);
        // Held inactive while the step is added and given its data, so it never becomes active
        // half configured. It is switched on again before the overlay is built from it.
        steps.SetActive(false);
        var step = steps.AddComponent<TapToPlayStep>();
        // The name comes from the enum that FirstRunTutorial uses to launch and finish the step,
        // so a rename carries through to both. That component also checks Steps[0], so this step
        // has to stay first.
        step.m_TutorialEventsFile = new TutorialEvents { m_Events = [nameof(ReferenceTutorialEvent.TapToPlay)] };
        step.m_StepIndex = 0;
        step.m_MaskActive = true;
        step.m_HandActive = true;
        step.m_MaskData = new StepParameters.MaskData(tapText, 1.1f, 0.3f, null);
        // A rectangle of no size that only marks a point, 62% across and 35% up the text, which is
        // right of and below its centre. As a child of the text it follows any move of it.
        var pointAt = Ui.Object("Hand Target", tapText.Owner).Place(new Vector2(0.62f, 0.35f), Vector2.Zero);
        step.m_HandData = new StepParameters.HandData(pointAt, null, 15f, 0.6f, false, false, AnimationType.Click, null);
        steps.SetActive(true);
        TutorialOverlayTemplate.Build(root, steps.Transform);
        root.AddComponent<FirstRunTutorial>();
    }

    private static SceneObject Screen(SceneObject root, string name)
    {
        var screen = Ui.Object(name, root).Stretch();
        return screen.Owner;
    }

    private static SceneObject Menu(SceneObject root, InterfaceManager manager)
    {
        var menu = Screen(root, "Menu");
        var title = Widgets.Title(menu, TapToPlay, Theme.TitleSize);
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900f, 200f), new Vector2(0f, 260f));
        var gear = Widgets.IconButton(menu, ThemeIcons.Gear);
        // The offset from the top is -70 - 120 = -190, which puts the gear lower than the level
        // text and the wallet at -70.
        gear.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), new Vector2(-40f, -TopMargin - 120f));
        gear.OnClick.AddListener(manager.OpenSettings);
        return menu;
    }

    /// <summary>
    /// Win and lose differ only in object name and caption. Both leave through manager.RequestAd,
    /// so a change to the button or the layout reaches both.
    /// </summary>
    private static SceneObject EndScreen(SceneObject root, string name, string caption, InterfaceManager manager)
    {
        var screen = Screen(root, name);
        var veil = screen.AddComponent<Image>();
        veil.Color = Veil;
        var title = Widgets.Title(screen, caption, Theme.TitleSize);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(960f, 220f), new Vector2(0f, 260f));
        var next = Widgets.Button(screen, ContinueLabel, ButtonStyle.Go);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, Theme.ButtonHeight), new Vector2(0f, -200f));
        next.OnClick.AddListener(manager.RequestAd);
        return screen;
    }

    private static SceneObject Settings(SceneObject root, InterfaceManager manager)
    {
        var screen = Screen(root, "Settings");
        screen.AddComponent<Image>().Color = Veil;
        var face = Widgets.Panel(screen, SettingsSize, "Settings Panel");
        Widgets.Title(face.Owner, SettingsTitle, Theme.HeadingSize).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -40f));
        // Has to exist before the rows, which take its click methods as listeners. It then
        // receives the on and off objects that each row returns.
        var settings = face.Owner.AddComponent<SettingsUI>();
        (settings.sound_slider_on, settings.sound_slider_off) = Row(face.Owner, SoundLabel, -230f, settings.OnSoundClick);
        (settings.vibration_slider_on, settings.vibration_slider_off) = Row(face.Owner, VibrationLabel, -400f, settings.OnVibrationClick);
        var close = Widgets.IconButton(face.Owner, ThemeIcons.Close, ButtonStyle.Bad);
        close.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), new Vector2(0f, 40f));
        close.OnClick.AddListener(manager.CloseSettings);
        return screen;
    }

    /// <summary>
    /// Puts the ON and OFF buttons on the very same spot and gives both the same action, so a click
    /// on either one flips the setting. Nothing here hides one of them; that is left to the
    /// component that receives the pair.
    /// </summary>
    private static (SceneObject On, SceneObject Off) Row(SceneObject panel, string label, float y, Action flip)
    {
        Widgets.Label(panel, label).RectTransform.Place(new Vector2(0f, 1f), new Vector2(400f, 120f), new Vector2(70f, y));
        var on = Widgets.Button(panel, OnLabel, ButtonStyle.Go, 240f);
        on.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(240f, Theme.ButtonHeight), new Vector2(-70f, y));
        on.OnClick.AddListener(flip);
        var off = Widgets.Button(panel, OffLabel, ButtonStyle.Neutral, 240f);
        off.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(240f, Theme.ButtonHeight), new Vector2(-70f, y));
        off.OnClick.AddListener(flip);
        return (on.Owner, off.Owner);
    }

    private static SceneObject Level(SceneObject root)
    {
        // Starts with no text. The object hangs directly under the canvas root, not inside a
        // state's screen, so switching off win, lose or in-game leaves it showing.
        var text = Widgets.Title(root, "", Theme.HeadingSize * 1.2f, 600f);
        text.Owner.Name = "Level";
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 130f), new Vector2(0f, -TopMargin));
        text.Owner.AddComponent<LevelText>();
        return text.Owner;
    }

    /// <summary>
    /// Builds the icon and counter, then sets up two coin effects that both aim at that icon: a
    /// burst from the centre of the screen and the scatter of picked-up coins. Moving the icon
    /// therefore moves the target of both.
    /// </summary>
    private static SceneObject Wallet(SceneObject root, InterfaceManager manager)
    {
        var wallet = Ui.Object("Coins", root).Place(new Vector2(0f, 1f), new Vector2(360f, 120f), new Vector2(40f, -TopMargin));
        var icon = Ui.Object("Coin Icon", wallet.Owner).Place(new Vector2(0f, 0.5f), CoinIconSize);
        var image = icon.Owner.AddComponent<Image>();
        image.Sprite = CoinPicture;
        // The picture is decoration, so it stays out of pointer hits and cannot take a tap meant
        // for something else.
        image.RaycastTarget = false;
        var count = Widgets.Title(wallet.Owner, "0", Theme.HeadingSize, 240f);
        count.Alignment = TextAnchor.MiddleLeft;
        count.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(240f, 110f), new Vector2(110f, 0f));
        var counter = count.Owner.AddComponent<CountingText>();

        var burst = Ui.Object("Coin Burst", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var spawner = burst.Owner.AddComponent<SpriteBurstSpawner>();
        // CoinSprite runs when the template is used, not while the wallet is being built. These
        // coins have the icon's size, 90 by 90.
        spawner.m_PooledObject = new ObjectTemplate("Flying Coin", () => CoinSprite("Flying Coin", CoinIconSize));
        spawner.m_DestinationTransform = icon.Transform;
        spawner.m_InitialCount = 12;
        spawner.m_BurstRadiusMin = 80f;
        spawner.m_BurstRadiusMax = 220f;

        // Lives on the manager's object, although the text and icon it works on belong to the
        // wallet.
        var animation = manager.Owner.AddComponent<CoinAnimation_Spread>();
        animation.m_CoinCountingText = counter;
        animation.m_CoinIconToBump = icon.Owner;

        // Coins picked up on the road pop out where they were and fly to the icon, one for each.
        var scatter = Ui.Object("Coin Scatter", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The scatter object serves as both spawn transform and instantiator object, while the
        // holder is the wallet icon.
        var instantiator = scatter.Owner.AddComponent<CoinInstantiator>();
        instantiator.m_UIHolder = icon;
        instantiator.m_Instanciator = scatter.Transform;
        instantiator.m_ObjectInstantiator = scatter.Owner;
        instantiator.m_Prefab = new ObjectTemplate("Scattered Coin", () => CoinSprite("Scattered Coin", ScatteredCoinSize));
        instantiator.m_DisplayEveryObject = true;
        return wallet.Owner;
    }

    /// <summary>
    /// Makes the coin without a parent, so placing it in the canvas is left to the code that uses
    /// the template.
    /// </summary>
    private static SceneObject CoinSprite(string name, Vector2 size)
    {
        var coin = Ui.Object(name);
        coin.SizeDelta = size;
        var image = coin.Owner.AddComponent<Image>();
        image.Sprite = CoinPicture;
        image.RaycastTarget = false;
        return coin.Owner;
    }

    private static Sprite? s_coin;

    /// <summary>
    /// Drawn on first use and then kept in a static field, so building the screens a second time
    /// reuses the same sprite.
    /// </summary>
    private static Sprite CoinPicture => s_coin ??= VectorSprite.RoundedRect("reference coin", 45, Theme.Gold, Theme.Ink, 6f);
}
