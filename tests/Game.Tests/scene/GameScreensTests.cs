/*
 * Runs the game's built scene headlessly and checks what the player would see: label texts,
 * palette colours, the wallet's sum and the room between neighbouring elements. A test first
 * creates a TestWorld, then calls GameScene.Build and runs some frames, because the managers it
 * reads through their static Instance belong to that world. Screens are switched through
 * GameManager or by a posted tap, and frames run before the new screen is read. The private
 * helpers at the end find labels by text id and reach button and veil images by their place in the
 * hierarchy, so moving children in the scene breaks them.
 */
using System.Numerics;
using brightfen.VLX.Content;
using Orvane.Colors;
using Orvane.GameTemplate;
using Orvane.Localization;
using Orvane.Programming;
using Stage;

namespace brightfen.VLX.Tests.Scene;

/// <summary>The game's screens in the real scene: their labels from the string tables, their colours from the palette, the wallet from the record.</summary>
public sealed class GameScreensTests
{
    /// <summary>
    /// The middle of a 1080 by 1920 picture, where a tap starts play from the menu.
    /// </summary>
    private static readonly Vector2 Middle = new(540f, 960f);

    /// <summary>
    /// The text ids that the menu, game, win and lose screens must show between them. The language
    /// test compares this list with what it saw, so a localised label added to one of those screens
    /// has to be added here too, and only once.
    /// </summary>
    private static readonly string[] Labels =
    [
        GameScreens.TapToPlay, GameScreens.DragHint, GameScreens.LevelNumber, GameScreens.WinTitle,
        GameScreens.WinContinue, GameScreens.LoseTitle, GameScreens.LoseRetry, RewardScreens.WaitingForVideoId,
    ];

    /// <summary>
    /// The assembly name is static state, so it is set before a test builds its scene.
    /// </summary>
    public GameScreensTests() => GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;

    /// <summary>
    /// Each row pairs the device's language with the string table that must be picked for it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, LocalizationLanguage.ENG)]
    [InlineData(SystemLanguage.French, LocalizationLanguage.FRA)]
    [InlineData(SystemLanguage.German, LocalizationLanguage.GER)]
    [InlineData(SystemLanguage.Italian, LocalizationLanguage.ITA)]
    [InlineData(SystemLanguage.Spanish, LocalizationLanguage.SPA)]
    public void Every_label_of_every_screen_shows_the_system_language_table(SystemLanguage system, LocalizationLanguage table)
    {
        using var test = new TestWorld(language: system);
        GameScene.Build();
        test.Frame(10);
        // The expected texts are read straight from the table's resource, so the test compares the
        // screens with the data and holds no copies of the translations.
        var strings = Resources.Load<LocalizationFile>(LocalizationManager.RESOURCES_FOLDER + table)!;
        var seen = new HashSet<string>();
        // Compares the labels that are active at this moment with the table and notes their ids.
        // One call sees only the screens then showing, so it is repeated after each change of
        // state and the ids add up in the set.
        void Check()
        {
            foreach (var label in InterfaceManager.Instance!.Owner.GetComponentsInChildren<LocalizedText>())
            {
                // The table holds a placeholder between percent signs where the level number goes.
                // A fresh world starts on level 1, so that is the number filled in.
                var expected = strings.GetStringByID(label.m_TextID).Replace("%" + LevelNumberText.Variable + "%", "1", StringComparison.Ordinal);
                Assert.Equal(expected, label.GetComponent<Text>()!.Value);
                seen.Add(label.m_TextID);
            }
        }

        Check();
        Touch(test, Middle);
        test.Frame(10);
        Check();
        GameManager.Instance!.InWin();
        test.Frame(10);
        Check();
        GameManager.Instance.InLose();
        test.Frame(10);
        Check();
        // Both sides are sorted, since the order in which screens appear does not matter. A label
        // that never showed fails here, and so does one missing from the list.
        Assert.Equal(Labels.Order(), seen.Order());
        Assert.Equal(table, LocalizationManager.Instance!.GetCurrentLanguage());
    }

    [Fact]
    public void A_label_follows_a_change_of_language_and_keeps_its_level_number()
    {
        using var test = new TestWorld(language: SystemLanguage.French);
        GameScene.Build();
        test.Frame(10);
        GameManager.SetCurrentLevel(7);
        test.Frame(5);
        Touch(test, Middle);
        test.Frame(10);
        Assert.Equal("Niveau 7", Label(GameScreens.LevelNumber).Value);
        var meter = InterfaceManager.Instance!.Owner.GetComponentInChildren<HealthCanvas>()!;
        Assert.Equal("ivre", meter.m_Text!.Value);

        LocalizationManager.Instance!.SetLocalizationLanguage(LocalizationLanguage.GER);
        // The label is read with no frame in between, so it must change within the call itself.
        // The meter's text below is given one frame to follow.
        Assert.Equal("Level 7", Label(GameScreens.LevelNumber).Value);
        test.Frame();
        Assert.Equal("betrunken", meter.m_Text.Value);
        LocalizationManager.Instance.SetLocalizationLanguage(LocalizationLanguage.ENG);
        test.Frame();
        Assert.Equal("drunk", meter.m_Text.Value);
        LocalizationManager.Instance.SetLocalizationLanguage(LocalizationLanguage.GER);
        // The win screen is first shown after the language has changed, so its title must come up
        // in German without a further switch.
        GameManager.Instance!.InWin();
        test.Frame(10);
        Assert.Equal("Level geschafft!", Label(GameScreens.WinTitle).Value);
    }

    [Fact]
    public void A_palette_recolours_the_buttons_veils_and_strip_and_back()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        var palettes = ColorPaletteManager.Instance!.m_ColorPaletteData;
        var night = palettes.Single(p => p!.Name == "Night")!;
        var daylight = palettes.Single(p => p!.Name == "Daylight")!;
        // Looks up a saved colour by its id in the given palette, so the expected values follow
        // the palette data.
        Color In(ColorPaletteData palette, string id) => palette.m_SavedColors[id].m_Color;

        // The default palette is the art's own look.
        GameManager.Instance!.InWin();
        test.Frame(10);
        var next = Label(GameScreens.WinContinue).GetComponentInParent<Button>()!;
        Assert.Equal(In(daylight, GamePalette.Go), next.TargetGraphic!.Color);
        // Both colours are converted to Color32 first, so differences too fine for that type do
        // not count.
        Assert.Equal((Color32)Palette.Good, (Color32)next.TargetGraphic.Color);

        // No frame runs between the change and the checks, so a screen that is showing must be
        // recoloured within the call.
        ColorPaletteManager.ChangeColorPalette(night);
        Assert.Equal(In(night, GamePalette.Go), next.TargetGraphic.Color);
        Assert.Equal(Theme.Darker(In(night, GamePalette.Go), 0.3f), Lip(next).Color);
        var veil = Veil(GameScreens.WinTitle);
        // The veil takes its hue from the darkened backdrop colour but keeps its own opacity of
        // 0.8, whatever alpha the palette gives.
        Assert.Equal(Theme.Darker(In(night, GamePalette.Backdrop), 0.6f) with { A = 0.8f }, veil.Color);

        // A screen first shown after the change comes up in the new colours.
        GameManager.Instance.InLose();
        test.Frame(10);
        var retry = Label(GameScreens.LoseRetry).GetComponentInParent<Button>()!;
        Assert.Equal(In(night, GamePalette.Accent), retry.TargetGraphic!.Color);

        // The strip, rebuilt in the menu, marks the current level in the new accent.
        GameManager.Instance.InMenu();
        test.Frame(10);
        // Night is already loaded, so the palette goes to daylight and back to make the strip
        // recolour while it is showing.
        ColorPaletteManager.ChangeColorPalette(daylight);
        ColorPaletteManager.ChangeColorPalette(night);
        // Single also checks that exactly one indicator is marked as the current level.
        var current = LevelProgressionManager.Instance!.levelIndicators.Single(d => d.m_IsCurrent);
        Assert.Equal(In(night, GamePalette.Accent), current.m_ForegroundImage!.Color);
        Assert.Equal(In(night, GamePalette.Go), LevelProgressionManager.Instance.filledImage!.Color);

        // A hidden screen takes the palette loaded meanwhile when it is shown again.
        ColorPaletteManager.ChangeColorPalette(daylight);
        GameManager.Instance.InWin();
        test.Frame(10);
        // This is the same button object that was checked in night colours above, and it was
        // hidden when daylight was loaded.
        Assert.Equal(In(daylight, GamePalette.Go), next.TargetGraphic.Color);
    }

    [Fact]
    public void The_wallet_counts_to_the_records_coins_whether_shown_or_hidden()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        var wallet = InterfaceManager.Instance!.GetComponent<WalletFollow>()!.m_Counter!;
        Assert.Equal("0", wallet.GetComponent<Text>()!.Value);

        Coins.SetCoins(1234);
        // Half a second after the change the sum has not begun to move; after two seconds in all
        // it must have reached the target.
        test.Frame(30);
        Assert.Equal("0", wallet.GetComponent<Text>()!.Value);
        test.Frame(90);
        Assert.Equal("1234", wallet.GetComponent<Text>()!.Value);

        // In game the wallet is hidden; it shows the new balance when it comes back.
        Touch(test, Middle);
        test.Frame(30);
        Coins.Gain(66);
        test.Frame(120);
        GameManager.Instance!.InMenu();
        test.Frame(30);
        Assert.True(wallet.Owner.ActiveInHierarchy);
        // 1234 and the 66 gained while hidden make 1300.
        Assert.Equal("1300", wallet.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_wallets_sum_stands_clear_of_its_coin_and_inside_its_pill_however_many_digits_it_has()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        var text = InterfaceManager.Instance!.GetComponent<WalletFollow>()!.m_Counter!.GetComponent<Text>()!;
        var coin = text.Transform.Parent!.Children.Single(c => c.Name == "Coin").Owner.GetComponent<RectTransform>()!;
        var pill = text.Transform.Parent.Owner.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        // Sums of one, three, four and five digits, so both a short text and one that may need
        // shrinking are measured.
        foreach (var sum in new[] { 7, 100, 1234, 99999 })
        {
            // Written straight into the text, past the counter, so no counting has to be waited
            // for.
            text.Value = sum.ToString(System.Globalization.CultureInfo.InvariantCulture);
            test.Frame();
            text.RectTransform.GetWorldCorners(corners);
            // Corners 0 and 2 are opposite each other, so their mean is the middle of the box. The
            // text is taken to be centred there.
            var middle = (corners[0].X + corners[2].X) / 2f;
            // Read before the unfitted width, whose measuring lays the text out afresh.
            var fitted = text.ShownSize / text.FontSize;
            // PreferredWidth is for the full font size and is scaled to the size really drawn.
            // With a font size of 40 shown at 30, a width of 200 becomes 150, and half of it is
            // 75.
            var half = text.PreferredWidth * fitted / 2f;
            coin.GetWorldCorners(corners);
            // Kept in a local because the next call overwrites the shared corners buffer.
            var coinRight = corners[2].X;
            pill.GetWorldCorners(corners);
            Assert.True(middle - half >= coinRight + 8f, $"{sum} starts at {middle - half}, within 8 of the coin's edge at {coinRight}");
            Assert.True(middle + half <= corners[2].X - 8f, $"{sum} ends at {middle + half}, past the pill's end at {corners[2].X}");
        }
    }

    [Fact]
    public void The_menus_hints_stand_clear_above_the_cart_and_below_the_level_strip()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(120);
        var camera = test.World.FindFirst<Camera>()!;
        var cart = test.World.FindFirst<PlayerController>()!.m_ShoppingCartRoot!;
        var cartTop = 0f;
        // Hidden models and the children named Pile and Vacuum are left out of the cart's height.
        foreach (var model in cart.Children.Where(c => c.Owner.ActiveSelf && c.Name is not ("Pile" or "Vacuum")))
        {
            foreach (var renderer in model.Owner.GetComponentsInChildren<MeshRenderer>())
            {
                var box = renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorld);
                // The three low bits of i choose minimum or maximum for X, Y and Z, which gives
                // all eight corners. For i = 5, binary 101, that is maximum X, minimum Y and
                // maximum Z.
                for (var i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
                    // Corners are projected one by one because under perspective the highest point
                    // on the screen need not be the highest in the world.
                    cartTop = MathF.Max(cartTop, camera.WorldToScreenPoint(corner).Y);
                }
            }
        }
        var corners = new Vector3[4];
        var lowest = float.MaxValue;
        foreach (var hint in new[] { Label(GameScreens.TapToPlay), Label(GameScreens.DragHint) })
        {
            hint.RectTransform.GetWorldCorners(corners);
            // The bottom of the drawn line, not of its box: with corners at 400 and 500 and a
            // shown size of 40 it is 450 - 20 = 430. This holds for a single line centred in its
            // box.
            lowest = MathF.Min(lowest, ((corners[0].Y + corners[2].Y) / 2f) - (hint.ShownSize / 2f));
        }
        Assert.True(lowest >= cartTop + 20f, $"the hints reach down to {lowest}, the cart up to {cartTop}");

        var hand = InterfaceManager.Instance!.Owner.GetComponentInChildren<DragHint>()!.GetComponent<RectTransform>()!;
        hand.GetWorldCorners(corners);
        // Read before the strip's corners replace the hand's in the same array.
        var handTop = corners[2].Y;
        var strip = test.World.FindFirst<LevelProgressionManager>()!.GetComponent<RectTransform>()!;
        strip.GetWorldCorners(corners);
        Assert.True(handTop <= corners[0].Y, $"the hand reaches up to {handTop}, the strip down to {corners[0].Y}");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Italian)]
    [InlineData(SystemLanguage.Spanish)]
    public void The_settings_title_keeps_clear_of_the_close_button_in_every_language(SystemLanguage language)
    {
        using var test = new TestWorld(language: language);
        GameScene.Build();
        test.Frame(10);
        InterfaceManager.Instance!.OpenSettings();
        test.Frame(40);
        var title = Label("SETTINGS_TITLE");
        // Other screens may have a Close button of their own, so only the active one counts, and
        // Single fails if two are showing.
        var close = test.World.FindAll<Button>().Single(b => b.Owner.Name == "Close" && b.Owner.ActiveInHierarchy).GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        title.RectTransform.GetWorldCorners(corners);
        var fitted = title.ShownSize / title.FontSize;
        // The right end of the title as drawn, reckoned from the box's middle and the fitted
        // width, since the box itself may be wider than its text.
        var right = ((corners[0].X + corners[2].X) / 2f) + (title.PreferredWidth * fitted / 2f);
        close.GetWorldCorners(corners);
        Assert.True(right <= corners[0].X - 12f, $"\"{title.Value}\" ends at {right}, the close button starts at {corners[0].X}");
    }

    /// <summary>
    /// Inactive labels are searched too, so a label can be found while its screen is hidden. Single
    /// throws if no label, or more than one, carries the id.
    /// </summary>
    private static Text Label(string id) =>
        InterfaceManager.Instance!.Owner.GetComponentsInChildren<LocalizedText>(includeInactive: true).Single(t => t.m_TextID == id).GetComponent<Text>()!;

    /// <summary>
    /// Relies on the lip being the button's first child.
    /// </summary>
    private static Image Lip(Button button) => button.Owner.Transform.GetChild(0).Owner.GetComponent<Image>()!;

    /// <summary>
    /// Relies on the veil being the first child of the object that holds the title.
    /// </summary>
    private static Image Veil(string titleId) => Label(titleId).Transform.Parent!.Owner.Transform.GetChild(0).Owner.GetComponent<Image>()!;

    /// <summary>
    /// A tap: the finger goes down and up at the same point, with frames after each event so that
    /// the game sees the press before the release.
    /// </summary>
    private static void Touch(TestWorld test, Vector2 at)
    {
        test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        test.Frame(2);
        test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
        test.Frame(2);
    }
}
