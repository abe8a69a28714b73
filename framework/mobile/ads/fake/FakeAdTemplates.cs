using System.Numerics;
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>
/// The framework's own look of the three placeholder adverts. A game that registers a template under one of
/// these names after the framework uses its own look instead.
/// </summary>
public static class FakeAdTemplates
{
    /// <summary>Adverts draw over every screen of the game and the consent panels.</summary>
    public const int SortingOrder = 800;

    private const float BannerHeight = 135f;
    private static readonly Vector2 CardSize = new(900f, 1200f);

    // The interstitial has no button below its words, so its card is shorter and holds them without an empty foot.
    private static readonly Vector2 InterstitialCardSize = new(900f, 940f);

    public static void Register(World world)
    {
        world.Resources.Register(EditorFakeBannerAd.PREFAB_RESOURCE_PATH, () => new ObjectTemplate(EditorFakeBannerAd.PREFAB_RESOURCE_PATH, Banner));
        world.Resources.Register(EditorFakeInterstitialAd.PREFAB_RESOURCE_PATH, () => new ObjectTemplate(EditorFakeInterstitialAd.PREFAB_RESOURCE_PATH, () => FullScreen(rewarded: false)));
        world.Resources.Register(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH, () => new ObjectTemplate(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH, () => FullScreen(rewarded: true)));
    }

    private static SceneObject Banner()
    {
        var canvas = Ui.OverlayCanvas(EditorFakeBannerAd.PREFAB_RESOURCE_PATH, SortingOrder);
        var strip = Ui.Object("Strip", canvas.Owner);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, BannerHeight);
        strip.Owner.AddComponent<Image>().Color = Theme.White;
        var card = Ui.Object("Card", strip.Owner).Stretch(12f, 12f, 12f, 12f);
        var image = card.Owner.AddComponent<Image>();
        image.Sprite = ThemeSprites.Rounded;
        image.Type = ImageType.Sliced;
        image.Color = Theme.Teal;
        var label = Widgets.Label(card.Owner, "Test banner · placeholder advert", Theme.BodySize, 1000f);
        label.RectTransform.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        strip.Owner.AddComponent<Button>();
        return canvas.Owner;
    }

    private static SceneObject FullScreen(bool rewarded)
    {
        var name = rewarded ? EditorFakeRewardedAd.PREFAB_RESOURCE_PATH : EditorFakeInterstitialAd.PREFAB_RESOURCE_PATH;
        var canvas = Ui.OverlayCanvas(name, SortingOrder);
        var root = canvas.Owner;
        Ui.Object("Back", root).Stretch().Owner.AddComponent<Image>().Color = Theme.Ink;
        root.AddComponent<Button>();
        var card = Ui.Object("Card", root);
        card.Place(new Vector2(0.5f, 0.5f), rewarded ? CardSize : InterstitialCardSize, new Vector2(0f, 60f));
        var face = card.Owner.AddComponent<Image>();
        face.Sprite = ThemeSprites.Panel;
        face.Type = ImageType.Sliced;
        face.Color = rewarded ? Theme.Gold : Theme.SkyTop;
        var tag = Widgets.Label(card.Owner, "TEST ADVERT", Theme.HeadingSize, CardSize.X - 80f);
        tag.Alignment = TextAnchor.MiddleCenter;
        tag.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardSize.X - 80f, 120f), new Vector2(0f, -90f));
        var title = Widgets.Title(card.Owner, rewarded ? "Rewarded video" : "Interstitial", Theme.TitleSize, CardSize.X - 80f);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardSize.X - 80f, 260f), new Vector2(0f, 150f));
        var body = Widgets.Body(card.Owner, rewarded
            ? "A placeholder in place of a video.\nTake the reward, or close to skip it."
            : "A placeholder in place of an advert.\nClose it to go on playing.", Theme.BodySize, CardSize.X - 120f);
        body.Alignment = TextAnchor.MiddleCenter;
        body.Color = Theme.Ink;
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardSize.X - 120f, 220f), new Vector2(0f, -110f));
        var close = Widgets.IconButton(root, ThemeIcons.Close, ButtonStyle.Neutral);
        close.Owner.Name = "CloseButton";
        var closeRect = close.GetComponent<RectTransform>()!;
        closeRect.Place(new Vector2(1f, 1f), closeRect.SizeDelta, new Vector2(-60f, -60f));
        if (rewarded)
        {
            var reward = Widgets.Button(root, "Take the reward", ButtonStyle.Go, 700f);
            reward.Owner.Name = "RewardButton";
            reward.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(700f, Theme.ButtonHeight), new Vector2(0f, 150f));
        }
        return root;
    }
}
