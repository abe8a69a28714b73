using System.Numerics;
using Orvane.Animation.Tweening;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// What the end screens offer: the win's ×2 video above continue, the lose's skip-by-video above retry, and the
/// burst of coins that flies from the winnings to the wallet.
/// </summary>
public static class RewardScreens
{
    public const string WinPlacement = "win_double";
    public const string LosePlacement = "lose_skip";
    public const string SkipLevel = "Skip level";
    public const string SkipLevelId = "LOSE_SKIP";
    public const string WaitingForVideoId = "VIDEO_LOADING";
    public const string WaitingForVideo = "Video on its way";
    public const string Double = "×2";

    private const int MoneyMultiplier = 2;
    private const float VideoButtonWidth = 640f;
    private const float IconSize = 110f;
    private const float CoinSize = 96f;
    private const float SpinSeconds = 0.9f;
    private const int FlyingCoins = 12;

    private const float IconInset = 40f;

    // The label fills the face to the right of the icon; positions are of the left edge.
    private static readonly Vector2 LabelAt = new(IconInset + IconSize + 20f, 0f);
    private static readonly Vector2 LabelSize = new(VideoButtonWidth - LabelAt.X - 30f, 120f);

    private static readonly Vector2 VideoOnWin = new(0f, -455f);
    private static readonly Vector2 ContinueOnWin = new(0f, -650f);
    private static readonly Vector2 VideoOnLose = new(0f, 20f);

    /// <summary>Where the winnings sit on the win screen, from the screen's middle; the coins burst out of them.</summary>
    public static readonly Vector2 Winnings = new(0f, -275f);

    /// <summary>The win screen's texts, its ×2 video button, and continue moved below it.</summary>
    public static void Win(SceneObject content, Button next)
    {
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, Theme.ButtonHeight), ContinueOnWin);
        next.OnClick.AddListener(Continue);
        var (button, claim) = VideoButton(content, "Double video", WinPlacement, VideoOnWin);
        var amount = Ui.Object("Reward", claim).Place(new Vector2(0f, 0.5f), LabelSize, LabelAt);
        var text = amount.Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(text, "0", 72f);
        // The reward's prefix quotes the sprite's name typographically, and rich text keeps such quotes in the name.
        var coin = GameIcons.Coin;
        text.SpriteSheet = new SpriteSheet("Reward sprites").Add("Coins", coin).Add("“Coins”", coin);
        // Centred in the room right of the icon, as the lose screen's label is, rather than huddled against it.
        text.Alignment = TextAnchor.MiddleCenter;
        // The badge sits over the button's corner, clear of its label.
        var badge = Ui.Object("Badge", button.Owner).Place(new Vector2(1f, 1f), new Vector2(150f, 96f), new Vector2(50f, 40f));
        var badgeBack = badge.Owner.AddComponent<Image>();
        badgeBack.Sprite = ThemeSprites.Pill;
        badgeBack.Type = ImageType.Sliced;
        badgeBack.Color = Palette.Accent;
        badgeBack.RaycastTarget = false;
        var badgeText = Ui.Object("Label", badge.Owner).Stretch().Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(badgeText, Double, 58f);
        var texts = content.AddComponent<WinCanvas>();
        texts.m_RewardText = text;
        texts.m_MultiplierValue = MoneyMultiplier;
    }

    /// <summary>The lose screen's skip-by-video button above retry, which now goes through the interface manager.</summary>
    public static void Lose(SceneObject content, Button retry)
    {
        retry.OnClick.AddListener(Continue);
        var (_, claim) = VideoButton(content, "Skip video", LosePlacement, VideoOnLose);
        var label = Ui.Object("Label", claim).Place(new Vector2(0f, 0.5f), LabelSize, LabelAt);
        var skip = label.Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(skip, SkipLevel, 64f);
        skip.Localized(SkipLevelId);
    }

    /// <summary>The coins that burst from the winnings and fly to the wallet's icon.</summary>
    public static SpriteBurstSpawner CoinBurst(SceneObject root, CoinAnimation_Spread animation)
    {
        var burst = Ui.Object("Coin burst", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Winnings);
        var spawner = burst.Owner.AddComponent<SpriteBurstSpawner>();
        spawner.m_PooledObject = new ObjectTemplate("Flying coin", FlyingCoin);
        spawner.m_DestinationTransform = animation.m_CoinIconToBump?.Transform;
        spawner.m_InitialCount = FlyingCoins;
        spawner.m_BurstRadiusMin = 90f;
        spawner.m_BurstRadiusMax = 240f;
        spawner.m_BurstDurationMin = 0.25f;
        spawner.m_BurstDurationMax = 0.35f;
        spawner.m_TravelDurationMin = 0.7f;
        spawner.m_TravelDurationMax = 0.9f;
        spawner.m_BurstSoundEvent = (int)AudioEvents.Coin_Spawn;
        spawner.m_ReachSoundEvent = (int)AudioEvents.Coin_Reach;
        animation.m_AmountToSpawn = FlyingCoins;
        animation.m_CountingText_Coin_Delay = 0.6f;
        animation.m_CountingText_Coin_Duration = 0.6f;
        return spawner;
    }

    private static void Continue() => InterfaceManager.Instance?.RequestAd();

    private static SceneObject FlyingCoin()
    {
        var coin = Ui.Object("Flying coin");
        coin.SizeDelta = new Vector2(CoinSize, CoinSize);
        var image = coin.Owner.AddComponent<Image>();
        image.Sprite = GameIcons.Coin;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return coin.Owner;
    }

    /// <summary>A chunky gold button that shows a rewarded video: a claim face while one is ready, a waiting face otherwise.</summary>
    private static (RewardedAdButton Button, SceneObject Claim) VideoButton(SceneObject content, string name, string placement, Vector2 position)
    {
        var size = new Vector2(VideoButtonWidth, Theme.ButtonHeight);
        var rect = Ui.Object(name, content).Place(new Vector2(0.5f, 0.5f), size, position);
        var lip = Rounded(rect.Owner, "Lip", Theme.LipOf(ButtonStyle.Gold));
        lip.RectTransform.Stretch(0f, 0f, 0f, Theme.LipDepth);
        var face = Rounded(rect.Owner, "Face", Theme.FaceOf(ButtonStyle.Gold));
        face.RectTransform.Stretch(0f, Theme.LipDepth, 0f, 0f);
        var shine = Rounded(face.Owner, "Shine", Color.White with { A = 0.22f });
        shine.RectTransform.Stretch(size.Y * 0.12f, size.Y * 0.5f, size.Y * 0.12f, size.Y * 0.07f);
        shine.RaycastTarget = false;
        var button = rect.Owner.AddComponent<RewardedAdButton>();
        button.TargetGraphic = face;
        button.Colors = Widgets.Tints;
        button.SetPlacementName(placement);
        var sink = rect.Owner.AddComponent<PressSink>();
        sink.Face = face.RectTransform;
        sink.Depth = Theme.LipDepth;

        var claim = Ui.Object("Claim", face.Owner).Stretch();
        Icon(claim.Owner, RewardIcons.Video);

        var waiting = Ui.Object("Waiting", face.Owner).Stretch();
        var spinner = Icon(waiting.Owner, RewardIcons.Spinner);
        // The spinner turns about its own middle, where the video icon stands, rather than about its left edge,
        // which would swing it out across the button's lower edge.
        var spin = spinner.GetComponent<RectTransform>()!;
        spin.Pivot = new Vector2(0.5f, 0.5f);
        spin.AnchoredPosition = new Vector2(IconInset + (IconSize / 2f), 0f);
        var loop = spinner.AddComponent<DOTweenLoop>();
        loop.m_AnimationType = DOTweenLoop.AnimationType.Rotate;
        loop.m_Axis = new Vector3(0f, 0f, -1f);
        loop.m_Amplitude = 360f;
        loop.m_Duration = SpinSeconds;
        loop.m_AutoStart = false;
        var note = Ui.Object("Label", waiting.Owner).Place(new Vector2(0f, 0.5f), LabelSize, LabelAt);
        var waitingText = note.Owner.AddComponent<Text>();
        Widgets.OutlinedStyle(waitingText, WaitingForVideo, 50f);
        waitingText.Localized(WaitingForVideoId);
        waiting.Owner.SetActive(false);

        var look = rect.Owner.AddComponent<AdsButton>();
        look.m_RewardedAdButton = button;
        look.m_ClaimAds = claim.Owner;
        look.m_NoClaimAds = waiting.Owner;
        look.m_Loading = loop;
        return (button, claim.Owner);
    }

    private static SceneObject Icon(SceneObject parent, Sprite sprite)
    {
        var icon = Ui.Object("Icon", parent).Place(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(IconInset, 0f));
        var image = icon.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return icon.Owner;
    }

    private static Image Rounded(SceneObject parent, string name, Color colour)
    {
        var image = Ui.Object(name, parent).Owner.AddComponent<Image>();
        image.Sprite = ThemeSprites.Rounded;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }
}
