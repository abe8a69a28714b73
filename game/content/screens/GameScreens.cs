using System.Numerics;
using Orvane.DebugTools;
using Orvane.Localization;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The game's screens on one canvas: menu with its level strip, the meter in game, win, lose, and the coins. Their
/// labels come from the string tables and their colours from the palette.
/// </summary>
public static class GameScreens
{
    // The width of the end screens' buttons.
    private const float ButtonWidth = 600f;

    public const string Title = "Aisle Royale";

    // Ids of the labels in the string tables.
    public const string TapToPlay = "MENU_TAP_TO_PLAY";
    public const string DragHint = "MENU_DRAG_HINT";
    public const string LevelNumber = "LEVEL_NUMBER";
    public const string WinTitle = "WIN_TITLE";
    public const string WinContinue = "WIN_CONTINUE";
    public const string LoseTitle = "LOSE_TITLE";
    public const string LoseRetry = "LOSE_RETRY";

    private const int StripDots = 5;
    private const float DotSize = 120f;
    private const float DotGap = 80f;
    private const float TitleSize = 140f;
    private const float HeadingSize = 110f;
    private const float MeterWidth = 620f;
    private const float MeterHeight = 54f;
    private const float HintSize = 64f;
    private const float SubHintSize = 48f;
    private const float HandSize = 170f;
    private const float LevelSize = 64f;
    private const float VeilOpacity = 0.5f;
    private const float WalletOpacity = 0.85f;

    // The win's sheet is deeper than the veil, so that the big labels of the row of multipliers under it stay behind
    // the money and the buttons instead of reading as part of them.
    private const float SheetOpacity = 0.8f;
    private const float TrackOpacity = 0.35f;

    /// <summary>The top edge of the win's sheet, in canvas units above the screen's middle.</summary>
    public const float SheetTop = 20f;

    // How far the sheet runs past the bottom, so that only its top corners show rounded.
    private const float SheetOverhang = 100f;
    private static readonly Vector2 WinTitleAt = new(0f, -90f);

    // Backings under white text are the palette's backdrop, deepened so that the text reads on every palette.
    private const float BackingDarkening = 0.6f;

    // Light enough to read inside the ink outline, from worn grey to royal gold.
    private static readonly Color[] MeterColours =
    [
        Color.FromHex("#C9C6D6"), Color.FromHex("#C48BEA"), Palette.Good, Palette.Sporty, Palette.Gold,
    ];

    /// <summary>Builds the interface and its manager; the manager's object is woken last, once every screen is wired.</summary>
    public static InterfaceManager Build()
    {
        var coin = GameIcons.Coin;
        var canvas = Ui.OverlayCanvas("Interface", 10);
        var root = canvas.Owner;
        root.SetActive(false);
        if (App.IsDebugBuild)
        {
            // A tester can blank the whole interface from the cheat menu; a release build has no such marker,
            // since there a marker removes what it marks.
            var marker = root.AddComponent<HideEntityCheat>();
            marker.m_HasCanvas = true;
            marker.m_HideCanvas = true;
        }
        var manager = root.AddComponent<InterfaceManager>();
        manager.m_GestureToStart = GestureToStart.TAP;
        manager.m_MainCanvasGroup = root.AddComponent<CanvasGroup>();

        manager.m_CNV_MENU = Menu(root);
        // The strip stays awake beside the screens: the manager shows and hides it by its canvas alone.
        manager.m_CNV_LevelProgression = Strip(root);
        manager.m_CNV_INGAME = InGame(root);
        manager.m_CNV_WIN = Win(root, coin);
        manager.m_CNV_LOSE = Lose(root);
        // The wallet is drawn last, above the end screens' veil.
        var spread = root.AddComponent<CoinAnimation_Spread>();
        manager.m_CNV_COINS = Coins(root, coin, spread);
        manager.m_SpriteBurstSpawner = RewardScreens.CoinBurst(root, spread);
        manager.m_CNV_SETTINGS = SettingsPanel.Build(root);
        var follow = root.AddComponent<WalletFollow>();
        follow.m_Counter = spread.m_CoinCountingText;
        follow.m_Delay = spread.m_CountingText_Coin_Delay;
        follow.m_Duration = spread.m_CountingText_Coin_Duration;
        // The win and the wallet beside it wait for the ending that won the level to play out.
        foreach (var screen in new[] { manager.m_CNV_WIN, manager.m_CNV_COINS })
        {
            screen!.GetComponent<ScreenTween>()!.m_Wait = () => EndingBeat.SecondsBeforeScreen(root.World);
        }
        foreach (var screen in new[] { manager.m_CNV_COINS, manager.m_CNV_MENU, manager.m_CNV_INGAME, manager.m_CNV_WIN, manager.m_CNV_LOSE })
        {
            screen!.SetActive(false);
        }
        root.SetActive(true);
        return manager;
    }

    /// <summary>A screen the manager shows and hides, and beside it the content that arrives and leaves with a tween.</summary>
    private static (SceneObject Screen, SceneObject Content) Screen(SceneObject root, string name)
    {
        var screen = Ui.Object(name, root).Stretch();
        var content = Ui.Object(name + " content", root).Stretch();
        content.Owner.AddComponent<CanvasGroup>();
        content.Owner.AddComponent<SafeZoneUIContainer>();
        content.Owner.SetActive(false);
        screen.Owner.AddComponent<ScreenTween>().m_Content = content.Owner;
        return (screen.Owner, content.Owner);
    }

    private static SceneObject Coins(SceneObject root, Sprite coin, CoinAnimation_Spread animation)
    {
        var (screen, content) = Screen(root, "CNV_COINS");
        var pill = Ui.Object("Wallet", content).Place(new Vector2(1f, 1f), new Vector2(360f, 120f), new Vector2(-200f, -110f));
        var back = pill.Owner.AddComponent<Image>();
        back.Sprite = ThemeSprites.Pill;
        back.Type = ImageType.Sliced;
        back.Color = Palette.Ink with { A = WalletOpacity };
        back.RaycastTarget = false;
        back.Shaded(GamePalette.Backdrop, BackingDarkening, WalletOpacity);
        // The coin sits at the pill's rounded end and the sum in the room beyond it, a gap between the two.
        var icon = Ui.Object("Coin", pill.Owner).Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(18f, 0f));
        var image = icon.Owner.AddComponent<Image>();
        image.Sprite = coin;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var amount = Ui.Object("Amount", pill.Owner).Stretch(150f, 6f, 24f, 6f);
        var text = amount.Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(text, "0", 70f);
        // Centred in the room beside the coin, so that a small sum does not stand apart from its coin.
        text.Alignment = TextAnchor.MiddleCenter;
        animation.m_CoinCountingText = amount.Owner.AddComponent<CountingText>();
        animation.m_CoinIconToBump = icon.Owner;
        return screen;
    }

    private static SceneObject Menu(SceneObject root)
    {
        var (screen, content) = Screen(root, "CNV_MENU");
        var title = Widgets.Title(content, Title, TitleSize, 1000f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 220f), new Vector2(0f, -360f));

        var hand = Ui.Object("Hand", content).Place(new Vector2(0.5f, 0.5f), new Vector2(HandSize, HandSize), new Vector2(0f, 85f));
        var handImage = hand.Owner.AddComponent<Image>();
        handImage.Sprite = GameIcons.Hand;
        handImage.PreserveAspect = true;
        handImage.RaycastTarget = false;
        hand.Owner.AddComponent<DragHint>();
        // The hand moves every frame: on a canvas of its own, it does not make the whole menu be rebuilt.
        hand.Owner.AddComponent<Canvas>();
        // The hints stand over the middle of the aisle, above the cart's handle and below the level strip.
        var tap = Widgets.Title(content, "Tap to play", HintSize, 900f).Localized(TapToPlay);
        tap.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 100f), new Vector2(0f, -58f));
        var drag = Widgets.Title(content, "Drag to steer", SubHintSize, 900f).Localized(DragHint);
        drag.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 80f), new Vector2(0f, -120f));
        SettingsPanel.Gear(content);
        return screen;
    }

    /// <summary>The five-dot level strip: a track whose fill reaches the current dot, the dots made from a template.</summary>
    private static Canvas Strip(SceneObject root)
    {
        var width = (StripDots * DotSize) + ((StripDots - 1) * DotGap);
        var strip = Ui.Object("CNV_LevelProgression", root).Place(new Vector2(0.5f, 1f), new Vector2(width, DotSize * 1.4f), new Vector2(0f, -620f));
        var canvas = strip.Owner.AddComponent<Canvas>();
        var span = width - DotSize;
        var track = Ui.Object("Track", strip.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(span, 30f));
        var trackImage = track.Owner.AddComponent<Image>();
        trackImage.Sprite = GameIcons.Bar;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Palette.Ink with { A = TrackOpacity };
        trackImage.RaycastTarget = false;
        trackImage.Shaded(GamePalette.Ink, opacity: TrackOpacity);
        var fill = Ui.Object("Fill", strip.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(span, 30f));
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Sprite = GameIcons.Bar;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;

        var dots = Ui.Object("Dots", strip.Owner).Stretch();
        var row = dots.Owner.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = DotGap;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        var progression = strip.Owner.AddComponent<LevelProgressionManager>();
        progression.levelNumberBetweenBonuses = StripDots;
        progression.defaultColor = GamePalette.Current(GamePalette.Go, Palette.Good);
        progression.parentImage = dots.Owner;
        progression.filledImage = fillImage;
        progression.prefabLevelIndicator = Dot(GameIcons.Dot);
        strip.Owner.AddComponent<StripPalette>().m_Strip = progression;
        return canvas;
    }

    private static ObjectTemplate Dot(Sprite sprite) => new("Level dot", () =>
    {
        var rect = Ui.Object("Level dot");
        rect.SizeDelta = new Vector2(DotSize, DotSize);
        var indicator = rect.Owner.AddComponent<LevelIndicator>();
        var back = rect.Owner.AddComponent<Image>();
        back.Sprite = sprite;
        back.RaycastTarget = false;
        var face = Ui.Object("Face", rect.Owner).Stretch(14f, 14f, 14f, 14f);
        var front = face.Owner.AddComponent<Image>();
        front.Sprite = sprite;
        front.RaycastTarget = false;
        var number = Ui.Object("Number", rect.Owner).Stretch(6f, 6f, 6f, 6f);
        var text = number.Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(text, "1", 56f);
        indicator.text = text;
        indicator.m_DefaultLevelObject = face.Owner;
        indicator.m_BackgroundImage = back;
        indicator.m_ForegroundImage = front;
        indicator.m_DisableBackgroundColor = Color.White;
        indicator.m_DisableForegroundColor = Theme.Mist;
        indicator.m_PassedBackgroundColor = Color.White;
        // Read as each strip is built, so that a strip built after a palette change takes the new colours.
        indicator.m_PassedForegroundColor = GamePalette.Current(GamePalette.Go, Palette.Good);
        indicator.m_CurrentBackgroundColor = Color.White;
        indicator.m_CurrentForegroundColor = GamePalette.Current(GamePalette.Accent, Palette.Accent);
        return rect.Owner;
    });

    /// <summary>The meter: the state's word above a gauge of how far into its band she is.</summary>
    private static SceneObject InGame(SceneObject root)
    {
        var (screen, content) = Screen(root, "CNV_INGAME");
        var meter = Ui.Object("Meter", content).Stretch();
        var track = Ui.Object("Track", meter.Owner).Place(new Vector2(0.5f, 1f), new Vector2(MeterWidth, MeterHeight + 20f), new Vector2(0f, -150f));
        var trackImage = track.Owner.AddComponent<Image>();
        trackImage.Sprite = GameIcons.Bar;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Palette.Ink;
        trackImage.RaycastTarget = false;
        trackImage.Linked(GamePalette.Ink);
        var fill = Ui.Object("Fill", track.Owner).Stretch(10f, 10f, 10f, 10f);
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Sprite = GameIcons.Bar;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;
        var word = Widgets.Title(meter.Owner, "decent", 96f, MeterWidth);
        word.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(MeterWidth, 130f), new Vector2(0f, -260f));
        var health = meter.Owner.AddComponent<HealthCanvas>();
        health.m_Color = MeterColours;
        health.m_Text = word;
        health.m_FilledImage = fillImage;
        health.Owner.AddComponent<MeterWords>().m_Meter = health;

        var level = Widgets.Title(meter.Owner, "Level 1", LevelSize, MeterWidth).Localized(LevelNumber);
        level.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(MeterWidth, 90f), new Vector2(0f, -60f));
        level.Owner.AddComponent<LevelNumberText>().m_Text = level.GetComponent<LocalizedText>();
        return screen;
    }

    private static SceneObject Win(SceneObject root, Sprite coin)
    {
        var (screen, content) = Screen(root, "CNV_WIN");
        Sheet(content);
        var title = Widgets.Title(content, "Level complete!", HeadingSize, 1000f).Localized(WinTitle);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 180f), WinTitleAt);
        var money = Ui.Object("Money", content).Place(new Vector2(0.5f, 0.5f), new Vector2(640f, 170f), RewardScreens.Winnings);
        var icon = Ui.Object("Coin", money.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(-150f, 0f));
        var image = icon.Owner.AddComponent<Image>();
        image.Sprite = coin;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var amount = Ui.Object("Amount", money.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(380f, 170f), new Vector2(125f, 0f));
        var text = amount.Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(text, "0", 130f);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = Palette.Gold;
        text.Linked(GamePalette.Gold);
        amount.Owner.AddComponent<LevelMoneyText>().m_Text = text;
        var next = Widgets.Button(content, "Continue", ButtonStyle.Go, ButtonWidth).Localized(WinContinue).Linked(GamePalette.Go);
        RewardScreens.Win(content, next);
        return screen;
    }

    private static SceneObject Lose(SceneObject root)
    {
        var (screen, content) = Screen(root, "CNV_LOSE");
        Shade(content);
        var title = Widgets.Title(content, "Level failed", HeadingSize, 1000f).Localized(LoseTitle);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 180f), new Vector2(0f, 300f));
        var retry = Widgets.Button(content, "Try again", ButtonStyle.Accent, ButtonWidth).Localized(LoseRetry).Linked(GamePalette.Accent);
        retry.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, Theme.ButtonHeight), new Vector2(0f, -200f));
        RewardScreens.Lose(content, retry);
        return screen;
    }

    /// <summary>
    /// The win's veil as a sheet over the lower half only, with rounded top corners: the upper half keeps the world
    /// in its own colours, where the last view frames what the level ended on (the showpiece above all).
    /// </summary>
    private static void Sheet(SceneObject screen)
    {
        var sheet = Ui.Object("Veil", screen).Stretch(0f, -SheetOverhang, 0f, (Stage.Screen.DefaultHeight / 2f) - SheetTop);
        var image = sheet.Owner.AddComponent<Image>();
        image.Sprite = GameIcons.Sheet;
        image.Type = ImageType.Sliced;
        image.Color = Palette.Ink with { A = SheetOpacity };
        image.RaycastTarget = false;
        image.Shaded(GamePalette.Backdrop, BackingDarkening, SheetOpacity);
    }

    /// <summary>A soft veil over the world, so that the end screen reads on any background.</summary>
    private static void Shade(SceneObject screen)
    {
        var veil = Ui.Object("Veil", screen).Stretch();
        var image = veil.Owner.AddComponent<Image>();
        image.Color = Palette.Ink with { A = VeilOpacity };
        image.RaycastTarget = false;
        image.Shaded(GamePalette.Backdrop, BackingDarkening, VeilOpacity);
    }
}
