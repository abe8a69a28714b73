using System.Numerics;
using Orvane.Kelvara;
using Orvane.SplashScreen;
using Stage;
using Startup = Orvane.Kelvara.Kelvara;

namespace brightfen.VLX.Content;

/// <summary>
/// The first scene: the title and a filling bar show at once; the phone services then start up, ask for consent
/// on a first launch, and load the game scene behind them.
/// </summary>
public static class LoadingSceneRecipe
{
    public const string SceneName = "Loading";

    /// <summary>The game scene follows this one in the build list.</summary>
    public const int GameSceneBuildIndex = 1;

    public const string Loading = "Loading…";
    public const string LoadingId = "LOADING";

    private const float BarWidth = 700f;
    private const float BarHeight = 64f;
    private const float BarRim = 12f;
    // The bar's centre above the bottom of the screen.
    private const float BarLift = 420f;
    private const float ScreenHeight = 1920f;
    private const float CartSize = 360f;
    private static Sprite? s_cartIcon;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();

        var services = new SceneObject("Kelvara");
        services.SetActive(false);
        var startup = services.AddComponent<Startup>();
        startup.m_ShouldAskGDPR = true;
        startup.m_SceneToLoad = GameSceneBuildIndex;
        startup.m_ProjectType = ProjectType.Production;
        startup.m_EnableInternetChecks = true;

        // The loading screen speaks the player's language too; the game scene that follows brings its own. Its
        // table is read as the scene is made, so that the first frame finds its words ready.
        var localization = Labels.AddLanguages(new SceneObject("Localization"));
        localization.m_AutoInitialize = false;
        localization.Initialize();

        var canvas = Ui.OverlayCanvas("Loading");
        var root = canvas.Owner;
        root.SetActive(false);
        // The bar stands on the floor, out of the haze by a bar's height, so that all round it is one colour.
        var sky = Ui.Object("Sky", root).Stretch().Owner.AddComponent<SkyBackdrop>();
        sky.m_FloorClear = 1f - ((BarLift + BarHeight) / ScreenHeight);
        sky.RaycastTarget = false;

        var title = Widgets.Title(root, GameScreens.Title, 150f, 1000f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 240f), new Vector2(0f, -420f));
        var cart = Ui.Object("Cart", root).Place(new Vector2(0.5f, 0.5f), new Vector2(CartSize, CartSize), new Vector2(0f, 120f));
        var cartImage = cart.Owner.AddComponent<Image>();
        cartImage.Sprite = CartIcon;
        cartImage.PreserveAspect = true;
        cartImage.RaycastTarget = false;

        var track = Ui.Object("Bar", root).Place(new Vector2(0.5f, 0f), new Vector2(BarWidth, BarHeight), new Vector2(0f, BarLift));
        var trackImage = track.Owner.AddComponent<Image>();
        trackImage.Sprite = GameIcons.Bar;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Palette.Ink;
        trackImage.RaycastTarget = false;
        var fill = Ui.Object("Fill", track.Owner).Stretch(BarRim, BarRim, BarRim, BarRim);
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Sprite = GameIcons.Bar;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        fillImage.Color = Palette.Gold;
        fillImage.RaycastTarget = false;
        var label = Widgets.Title(root, Loading, 64f, BarWidth).Localized(LoadingId);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(BarWidth, 100f), new Vector2(0f, BarLift - 100f));
        root.AddComponent<LoadingScene>().m_LoadingBar = fillImage;
        // The services start once the screen is up: nothing they do shows in its first picture.
        root.AddComponent<StartAfterFirstPicture>().m_Target = services;

        root.SetActive(true);
    }

    /// <summary>A shopping cart with a green apple peeking out, the game's sign on its loading screen.</summary>
    private static Sprite CartIcon => s_cartIcon ??= VectorSprite.FromShapes("loading cart", 100f, 384,
        new VectorShape(Circle(64f, 28f, 10f), Palette.Good, Palette.Ink, 3f),
        new VectorShape(Circle(46f, 26f, 9f), Palette.BadRed, Palette.Ink, 3f),
        new VectorShape("M8 22 L20 22 L30 68 L80 68", default, Palette.Ink, 6f),
        new VectorShape("M22 34 L90 34 L82 60 L28 60 Z", Palette.ShelfTeal, Palette.Ink, 4f),
        new VectorShape(Circle(36f, 80f, 7f) + " " + Circle(74f, 80f, 7f), Color.White, Palette.Ink, 4f));

    private static string Circle(float cx, float cy, float r) =>
        FormattableString.Invariant($"M{cx - r} {cy} A{r} {r} 0 1 0 {cx + r} {cy} A{r} {r} 0 1 0 {cx - r} {cy} Z");
}
