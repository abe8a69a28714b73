/*
 * Lays out one static screen of interface elements under an overlay canvas, using shared sprites
 * made first. Elements are placed against a point of their parent with a size and an offset, or
 * stretched inside it with margins. Drawing comes from Image and Text components added to the
 * placed objects. Nothing runs per frame: after Build, the click listener on the button is the
 * only code here that still changes the screen.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>A screen of the interface kit: title, French paragraph, image, sliced panel, bars, icons and a button that counts clicks.</summary>
public static class InterfaceScaffold
{
    public const string SceneName = "Interface";

    private static readonly Color Ink = Color.FromHex("#2B2350");
    private static readonly Color Accent = Color.FromHex("#FF5C8A");
    private static readonly Color AccentLip = Color.FromHex("#B8325B");
    private static readonly Color Good = Color.FromHex("#4CD964");
    private static readonly Color Panel = Color.FromHex("#FFFFFF");
    private static readonly Color Track = Color.FromHex("#E3DCF5");
    private static readonly Color Teal = Color.FromHex("#3FC1C9");

    private const string Paragraph =
        "Remplissez votre chariot avec les bons produits : pommes, brocolis, lait et bananes. Évitez les sodas, " +
        "les frites et les beignets ! Déjà prêt ? Ça commence à la caisse, où l'on compte chaque pièce <sprite name=\"coin\"> gagnée.";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();

        // The paragraph's sprite tag looks the coin up by this name, so it is registered before
        // the text is made, and the two names must agree.
        SpriteSheet.Default.Add("coin", ScaffoldIcons.Coin);
        var panelSprite = VectorSprite.RoundedRect("panel", 40, Panel, Ink, 6f);
        // Drawn white so that Image.Color decides the final tint: this one becomes the pink
        // button, and the bar sprite below serves both the pale track and the green fill. The
        // panel sprite carries its own colours instead.
        var buttonSprite = VectorSprite.RoundedRect("button", 48, Color.White);
        var barSprite = VectorSprite.RoundedRect("bar", 30, Color.White);

        var canvas = Ui.OverlayCanvas("Interface");
        var root = canvas.Owner;

        // The first vector picks the point of the parent to hang from, with y = 1 at the top, so
        // offsets from there are negative to go down. The button and the ticker hang from y = 0
        // and use positive ones.
        var title = Ui.Object("Title", root).Place(new Vector2(0.5f, 1f), new Vector2(1000f, 200f), new Vector2(0f, -80f));
        var titleText = title.Owner.AddComponent<Text>();
        titleText.Value = "Aisle Royale";
        titleText.FontStyle = FontStyle.Bold;
        titleText.FontSize = 140f;
        titleText.Alignment = TextAnchor.MiddleCenter;
        titleText.OutlineWidth = 16f;
        titleText.OutlineColor = Ink;

        var panel = Ui.Object("Panel", root).Place(new Vector2(0.5f, 1f), new Vector2(960f, 620f), new Vector2(0f, -320f));
        var panelImage = panel.Owner.AddComponent<Image>();
        panelImage.Sprite = panelSprite;
        panelImage.Type = ImageType.Sliced;
        // Being a child of the panel, the paragraph follows its size, less the margins: 860 wide
        // inside the panel's 960.
        var paragraph = Ui.Object("Paragraph", panel.Owner).Stretch(50f, 40f, 50f, 40f);
        var text = paragraph.Owner.AddComponent<Text>();
        text.Value = Paragraph;
        text.FontSize = 48f;
        text.Color = Ink;
        text.Justify = true;
        text.LineSpacing = 1.1f;
        text.Alignment = TextAnchor.MiddleLeft;

        var image = Ui.Object("Cart badge", root).Place(new Vector2(0f, 1f), new Vector2(220f, 220f), new Vector2(70f, -990f));
        var badge = image.Owner.AddComponent<Image>();
        badge.Sprite = ScaffoldIcons.Coin;
        badge.PreserveAspect = true;

        var ring = Ui.Object("Timer", root).Place(new Vector2(1f, 1f), new Vector2(220f, 220f), new Vector2(-70f, -990f));
        var ringImage = ring.Owner.AddComponent<Image>();
        ringImage.Sprite = ScaffoldIcons.Tick;
        // A filled image shows only part of its sprite, here 70 percent of the turn around its
        // centre.
        ringImage.Type = ImageType.Filled;
        ringImage.FillMethod = FillMethod.Radial360;
        ringImage.FillOrigin = 2;
        ringImage.FillAmount = 0.7f;

        var track = Ui.Object("Bar", root).Place(new Vector2(0.5f, 1f), new Vector2(480f, 70f), new Vector2(0f, -1065f));
        var trackImage = track.Owner.AddComponent<Image>();
        trackImage.Sprite = barSprite;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = Track;
        // Inset by 8 on the four sides, so the track shows as a rim. The fill is 464 wide, and its
        // amount of 0.65 reveals about 302 of that; progress changes FillAmount and leaves the
        // rectangle alone.
        var fill = Ui.Object("Fill", track.Owner).Stretch(8f, 8f, 8f, 8f);
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Sprite = barSprite;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.65f;
        fillImage.Color = Good;

        var icons = Ui.Object("Icons", root).Place(new Vector2(0.5f, 1f), new Vector2(980f, 130f), new Vector2(0f, -1280f));
        Sprite[] row = [ScaffoldIcons.Gear, ScaffoldIcons.Coin, ScaffoldIcons.Hand, ScaffoldIcons.Cross, ScaffoldIcons.Tick, ScaffoldIcons.Play, ScaffoldIcons.Double];
        for (var i = 0; i < row.Length; i++)
        {
            // A step of 142 is the icon's 130 plus a gap of 12, so the third icon starts at 284.
            // The pivot set below is on the left edge, which makes the offset count from there.
            var icon = Ui.Object(row[i].Name, icons.Owner).Place(new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(i * 142f, 0f));
            icon.Pivot = new Vector2(0f, 0.5f);
            var iconImage = icon.Owner.AddComponent<Image>();
            iconImage.Sprite = row[i];
            iconImage.PreserveAspect = true;
        }

        var button = Ui.Object("Button", root).Place(new Vector2(0.5f, 0f), new Vector2(640f, 180f), new Vector2(0f, 260f));
        var face = button.Owner.AddComponent<Image>();
        face.Sprite = buttonSprite;
        face.Type = ImageType.Sliced;
        face.Color = Accent;
        // The shadow repeats the face 18 lower in a darker pink, which reads as the button's thick
        // lower edge.
        var lip = button.Owner.AddComponent<Shadow>();
        lip.EffectColor = AccentLip;
        lip.EffectDistance = new Vector2(0f, -18f);
        var clicks = button.Owner.AddComponent<Button>();
        var label = Ui.Object("Label", button.Owner).Stretch(20f, 10f, 20f, 10f);
        var labelText = label.Owner.AddComponent<Text>();
        labelText.FontStyle = FontStyle.Bold;
        labelText.FontSize = 76f;
        labelText.Alignment = TextAnchor.MiddleCenter;
        labelText.OutlineWidth = 9f;
        labelText.OutlineColor = Ink;
        // The label covers most of the button, so it must not catch pointer hits meant for the
        // button beneath.
        labelText.RaycastTarget = false;
        // The listener captures this local, so the count lives as long as the listener does and
        // starts at zero with each Build. The increment comes before the text is formed, so the
        // first click shows 1.
        var count = 0;
        labelText.Value = "Clics : 0";
        clicks.OnClick.AddListener(() => labelText.Value = $"Clics : {++count}");

        var window = Ui.Object("Clipped", root).Place(new Vector2(0.5f, 0f), new Vector2(900f, 90f), new Vector2(0f, 90f));
        window.Owner.AddComponent<Image>().Color = Teal;
        // The mask cuts children to the shape of the image on the same object, so the teal strip
        // is both background and window.
        window.Owner.AddComponent<Mask>();
        // Wider than its window on purpose: measured from the left edge it runs from -120 to 1480,
        // and only 0 to 900 shows, so the clipping is visible at both ends.
        var ticker = Ui.Object("Ticker", window.Owner).Place(new Vector2(0f, 0.5f), new Vector2(1600f, 90f), new Vector2(-120f, 0f));
        ticker.Pivot = new Vector2(0f, 0.5f);
        var tickerText = ticker.Owner.AddComponent<Text>();
        tickerText.Value = "<b>Promo</b> : <color=#FFC83D>×2</color> sur les fruits • Größe, Qualität, perché sì • ¡Oferta!";
        tickerText.FontSize = 50f;
        // Keeps the text on a single line; wrapped lines would not fit the 90 high strip.
        tickerText.Wrap = false;
        tickerText.Alignment = TextAnchor.MiddleLeft;
    }
}
