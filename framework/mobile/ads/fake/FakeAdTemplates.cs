using System.Numerics;
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// The framework's own look of the three placeholder adverts. A game that registers a template under one of
/// these names after the framework uses its own look instead.
/// </summary>
public static class FakeAdTemplates
{
    /// <summary>Adverts draw over every screen of the game and the consent panels.</summary>
    public const int SortingOrder = 800;

    private const float BannerHeight = 135f;
    private const float CardWidth = 900f;
    private const float Inset = 60f;
    private const float InnerWidth = CardWidth - 2f * Inset;
    private const float SmallSize = 36f;
    private const float BarHeight = 44f;
    private const float CountdownWidth = 130f;
    private const float RewardButtonWidth = 700f;
    private const float RewardButtonLift = 150f;
    private const float CardLift = 60f;
    private const float OpenedBannerLift = 80f;

    private static readonly Vector2 CardSize = new(CardWidth, 1200f);
    private static readonly Vector2 OpenedBannerSize = new(CardWidth, 1080f);
    private static readonly Vector2 TagSize = new(440f, 84f);

    // Each card is a stack from its top: the test mark, the kind of advert, a dark screen where the real advert
    // would be, the bar or the words under it, and the small print. Offsets are from the card's top edge.
    private const float TagTop = 56f;
    private const float TitleTop = 160f;
    private const float TitleHeight = 140f;
    private const float ScreenTop = 330f;
    private const float ScreenHeight = 440f;
    private const float BarTop = 812f;
    private const float CaptionTop = 880f;
    private const float CaptionHeight = 130f;
    private const float SmallPrintHeight = 110f;
    private const float SmallPrintBottom = 50f;

    public static void Register(World world)
    {
        world.Resources.Register(EditorFakeBannerAd.PREFAB_RESOURCE_PATH, () => new ObjectTemplate(EditorFakeBannerAd.PREFAB_RESOURCE_PATH, Banner));
        world.Resources.Register(EditorFakeInterstitialAd.PREFAB_RESOURCE_PATH, () => new ObjectTemplate(EditorFakeInterstitialAd.PREFAB_RESOURCE_PATH, Interstitial));
        world.Resources.Register(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH, () => new ObjectTemplate(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH, Rewarded));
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
        var label = Widgets.Label(card.Owner, string.Empty, Theme.BodySize, 1000f).Show(FakeAdTexts.BannerStrip);
        label.RectTransform.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        // The strip's button is the first in the template: the unit reports its presses as clicks.
        var tap = strip.Owner.AddComponent<Button>();

        // A tapped strip opens as a larger card over the game, which shows through the veil around it.
        var opened = Ui.Object("Opened", canvas.Owner).Stretch();
        opened.Owner.AddComponent<Image>().Color = Theme.Shade;
        var face = Card(opened.Owner, OpenedBannerSize, OpenedBannerLift, Theme.Teal, FakeAdTexts.BannerTitle);
        Screen(face, FakeAdIcons.Picture, FakeAdTexts.PictureHere);
        Caption(face, FakeAdTexts.CloseToBanner, CaptionTop - 90f);
        SmallPrint(face);
        var close = Close(face.Owner, new Vector2(-20f, -20f));
        opened.Owner.SetActive(false);
        tap.OnClick.AddListener(() => opened.Owner.SetActive(true));
        close.OnClick.AddListener(() => opened.Owner.SetActive(false));
        canvas.Owner.AddComponent<FakeBannerCard>().m_Opened = opened.Owner;
        return canvas.Owner;
    }

    private static SceneObject Interstitial()
    {
        var root = FullScreen(EditorFakeInterstitialAd.PREFAB_RESOURCE_PATH);
        var face = Card(root, CardSize, CardLift, Theme.SkyTop, FakeAdTexts.InterstitialTitle);
        Screen(face, FakeAdIcons.Picture, FakeAdTexts.PictureHere);
        Caption(face, FakeAdTexts.CloseToPlay, CaptionTop - 40f);
        SmallPrint(face);
        Close(root, new Vector2(-Inset, -Inset));
        return root;
    }

    private static SceneObject Rewarded()
    {
        var root = FullScreen(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH);
        var face = Card(root, CardSize, CardLift, Theme.Gold, FakeAdTexts.RewardedTitle);
        Screen(face, FakeAdIcons.Play, FakeAdTexts.VideoHere);
        var progress = root.AddComponent<FakeVideoProgress>();

        var track = Ui.Object("Track", face.Owner);
        track.Place(new Vector2(0f, 1f), new Vector2(InnerWidth - CountdownWidth, BarHeight), new Vector2(Inset, -BarTop));
        var groove = track.Owner.AddComponent<Image>();
        groove.Sprite = ThemeSprites.Pill;
        groove.Type = ImageType.Sliced;
        groove.Color = Theme.Darker(Theme.Gold, 0.22f);
        var fill = Ui.Object("Fill", track.Owner).Stretch(6f, 6f, 6f, 6f);
        progress.m_Fill = fill.Owner.AddComponent<Image>();
        progress.m_Fill.Color = Theme.Go;
        progress.m_Fill.Type = ImageType.Filled;
        progress.m_Fill.FillMethod = FillMethod.Horizontal;
        progress.m_Fill.FillAmount = 0f;
        var countdown = Widgets.Title(face.Owner, "3 s", Theme.HeadingSize, CountdownWidth);
        countdown.Owner.Name = "Countdown";
        countdown.Alignment = TextAnchor.MiddleRight;
        countdown.RectTransform.Place(new Vector2(1f, 1f), new Vector2(CountdownWidth, BarHeight * 2f), new Vector2(-Inset, -BarTop + BarHeight * 0.5f));
        progress.m_Countdown = countdown;
        progress.m_Caption = Caption(face, FakeAdTexts.Watch, CaptionTop);
        SmallPrint(face);

        Close(root, new Vector2(-Inset, -Inset));
        var reward = Widgets.Button(root, string.Empty, ButtonStyle.Go, RewardButtonWidth);
        reward.Owner.Name = "RewardButton";
        // The template is built asleep, so its label is found among inactive objects.
        reward.Owner.GetComponentInChildren<Text>(includeInactive: true)!.Show(FakeAdTexts.TakeReward);
        var rect = reward.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0f), new Vector2(RewardButtonWidth, Theme.ButtonHeight), new Vector2(0f, RewardButtonLift));
        // It grows from its middle when it pops at the end of the video.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, RewardButtonLift + Theme.ButtonHeight * 0.5f);
        progress.m_RewardButton = reward;
        progress.m_RewardFade = reward.Owner.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>The dark veil over the whole game; a press anywhere on it is a click on the advert.</summary>
    private static SceneObject FullScreen(string name)
    {
        var canvas = Ui.OverlayCanvas(name, SortingOrder);
        var root = canvas.Owner;
        Ui.Object("Back", root).Stretch().Owner.AddComponent<Image>().Color = Theme.Ink;
        root.AddComponent<Button>();
        return root;
    }

    /// <summary>A card of the advert's colour with the test mark and the kind of advert at its top.</summary>
    private static RectTransform Card(SceneObject parent, Vector2 size, float lift, Color colour, FakeAdText title)
    {
        var card = Ui.Object("Card", parent);
        card.Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, lift));
        var face = card.Owner.AddComponent<Image>();
        face.Sprite = ThemeSprites.Panel;
        face.Type = ImageType.Sliced;
        face.Color = colour;

        var tag = Ui.Object("Tag", card.Owner);
        tag.Place(new Vector2(0.5f, 1f), TagSize, new Vector2(0f, -TagTop));
        var pill = tag.Owner.AddComponent<Image>();
        pill.Sprite = ThemeSprites.Pill;
        pill.Type = ImageType.Sliced;
        pill.Color = Theme.Ink;
        var mark = Widgets.Label(tag.Owner, string.Empty, Theme.BodySize, TagSize.X - 40f).Show(FakeAdTexts.Tag);
        mark.Color = Theme.White;
        mark.Alignment = TextAnchor.MiddleCenter;
        mark.RectTransform.Stretch(20f, 0f, 20f, 0f);

        var heading = Widgets.Title(card.Owner, string.Empty, Theme.TitleSize, InnerWidth).Show(title);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(InnerWidth, TitleHeight), new Vector2(0f, -TitleTop));
        return card;
    }

    /// <summary>The dark screen where the real advert would be: its picture and a line that says so.</summary>
    private static void Screen(RectTransform card, Sprite icon, FakeAdText words)
    {
        var screen = Ui.Object("Screen", card.Owner);
        screen.Place(new Vector2(0.5f, 1f), new Vector2(InnerWidth, ScreenHeight), new Vector2(0f, -ScreenTop));
        var face = screen.Owner.AddComponent<Image>();
        face.Sprite = ThemeSprites.Rounded;
        face.Type = ImageType.Sliced;
        face.Color = Theme.Ink;
        face.RaycastTarget = false;
        var picture = Ui.Object("Picture", screen.Owner);
        picture.Place(new Vector2(0.5f, 0.5f), new Vector2(230f, 230f), new Vector2(0f, 50f));
        var image = picture.Owner.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var line = Widgets.Body(screen.Owner, string.Empty, Theme.BodySize * 0.85f, InnerWidth - 60f).Show(words);
        line.Color = Theme.Mist;
        line.Alignment = TextAnchor.MiddleCenter;
        line.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(InnerWidth - 60f, 100f), new Vector2(0f, 30f));
        OneLine(line);
    }

    private static Text Caption(RectTransform card, FakeAdText words, float top)
    {
        var caption = Widgets.Body(card.Owner, string.Empty, Theme.BodySize, InnerWidth).Show(words);
        caption.Owner.Name = "Caption";
        caption.FontStyle = FontStyle.Bold;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(InnerWidth, CaptionHeight), new Vector2(0f, -top));
        OneLine(caption);
        return caption;
    }

    private static void SmallPrint(RectTransform card)
    {
        var print = Widgets.Body(card.Owner, string.Empty, SmallSize, InnerWidth).Show(FakeAdTexts.NothingSent);
        print.Owner.Name = "Small print";
        print.Color = Theme.Ink with { A = 0.7f };
        print.Alignment = TextAnchor.MiddleCenter;
        print.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(InnerWidth, SmallPrintHeight), new Vector2(0f, SmallPrintBottom));
        OneLine(print);
    }

    /// <summary>Keeps a line whole, shrinking it to fit, since a longer language would leave one word on a line of its own.</summary>
    private static void OneLine(Text text)
    {
        text.Wrap = false;
        text.AutoSize = true;
        text.MaxSize = text.FontSize;
        text.MinSize = text.FontSize * 0.6f;
    }

    /// <summary>The round close button, named as the units look it up, pinned in its parent's top right corner.</summary>
    private static Button Close(SceneObject parent, Vector2 offset)
    {
        var close = Widgets.IconButton(parent, ThemeIcons.Close, ButtonStyle.Neutral);
        close.Owner.Name = "CloseButton";
        var rect = close.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(1f, 1f), rect.SizeDelta, offset);
        return close;
    }
}
