using System.Collections;
using System.Numerics;

namespace Stage.Phone;

/// <summary>
/// An advert of the local network over the game: a plain placeholder card that can be clicked, and a close button.
/// A full-screen one hides the game; a rewarded one fills a bar first and grants its reward when the bar is full.
/// An opened banner is a smaller card over the game, which shows through around it.
/// </summary>
internal sealed class LocalAdvertScreen
{
    private static readonly Vector2 CardSize = new(900f, 1200f);
    private static readonly Vector2 BannerCardSize = new(900f, 1000f);
    private static readonly Vector2 BarSize = new(760f, 48f);
    private const string Disclaimer = "A placeholder from the local test network.\nNo real advert, nothing sent.";

    private readonly Image? _bar;
    private readonly Text? _caption;
    private bool _closed;

    /// <summary>A full-screen advert: an interstitial, or a rewarded video.</summary>
    public LocalAdvertScreen(PhoneScreens screens, bool rewarded)
        : this(
            screens.Overlay(rewarded ? "Rewarded advert" : "Interstitial advert", Theme.Ink),
            rewarded ? "Rewarded video" : "Interstitial",
            Disclaimer,
            rewarded ? Theme.Gold : Theme.Teal,
            CardSize,
            closeOnCard: false)
    {
        if (!rewarded)
        {
            return;
        }
        var card = Card;
        var track = Ui.Object("Track", card);
        track.Place(new Vector2(0.5f, 0f), BarSize, new Vector2(0f, 220f));
        track.Owner.AddComponent<Image>().Color = Theme.Shade;
        var fill = Ui.Object("Fill", track.Owner).Stretch();
        _bar = fill.Owner.AddComponent<Image>();
        _bar.Color = Theme.Go;
        _bar.Type = ImageType.Filled;
        _bar.FillMethod = FillMethod.Horizontal;
        _bar.FillAmount = 0f;
        _caption = Widgets.Body(card, "Watch to the end for the reward", Theme.BodySize, CardSize.X - 120f);
        _caption.Alignment = TextAnchor.MiddleCenter;
        _caption.Color = Theme.Ink;
        _caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardSize.X - 120f, 90f), new Vector2(0f, 100f));
    }

    private LocalAdvertScreen(RectTransform root, string title, string body, Color face, Vector2 size, bool closeOnCard)
    {
        Root = root.Owner;
        var card = Ui.Object("Card", Root);
        card.Place(new Vector2(0.5f, 0.5f), size);
        card.Owner.AddComponent<Image>().Color = face;
        card.Owner.AddComponent<Button>().OnClick.AddListener(() => Clicked?.Invoke());
        Card = card.Owner;
        var tag = Widgets.Label(card.Owner, "ADVERT", Theme.HeadingSize, size.X);
        tag.Alignment = TextAnchor.MiddleCenter;
        tag.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(size.X, 120f), new Vector2(0f, -80f));
        var heading = Widgets.Title(card.Owner, title, Theme.TitleSize, size.X - 80f);
        heading.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size.X - 80f, 300f), new Vector2(0f, 120f));
        var text = Widgets.Body(card.Owner, body, Theme.BodySize, size.X - 120f);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Theme.Ink;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size.X - 120f, 200f), new Vector2(0f, -120f));
        // Over a card that leaves the game in view, the close button sits on the card's corner, so it reads as
        // the card's own; a full-screen advert keeps it in the screen's corner.
        var close = Widgets.IconButton(closeOnCard ? card.Owner : Root, ThemeIcons.Close, ButtonStyle.Neutral);
        close.Owner.Name = "Close";
        var rect = close.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(1f, 1f), rect.SizeDelta, closeOnCard ? new Vector2(-20f, -20f) : new Vector2(-60f, -60f));
        close.OnClick.AddListener(Close);
    }

    /// <summary>A banner opened by a tap: a larger card over the game, closed to go back to the strip.</summary>
    public static LocalAdvertScreen OpenedBanner(PhoneScreens screens, string adUnitId) => new(
        screens.Overlay("Banner " + adUnitId + " opened", Theme.Shade),
        "Banner advert",
        Disclaimer + "\nClose it to go back to the banner.",
        Theme.Teal,
        BannerCardSize,
        closeOnCard: true);

    public event Action? Clicked;

    public event Action? Rewarded;

    public event Action? Closed;

    public SceneObject Root { get; }

    private SceneObject Card { get; }

    /// <summary>Fills the bar over real seconds, then grants the reward, unless the advert was closed first.</summary>
    public IEnumerator Countdown(float seconds)
    {
        var start = Time.RealtimeSinceStartup;
        while (!_closed)
        {
            var share = (float)((Time.RealtimeSinceStartup - start) / seconds);
            if (share >= 1f)
            {
                _bar!.FillAmount = 1f;
                _caption!.Value = "Reward earned: close to collect it";
                Rewarded?.Invoke();
                yield break;
            }
            _bar!.FillAmount = share;
            yield return null;
        }
    }

    /// <summary>Takes the advert off the screen without a report, as when its banner is hidden.</summary>
    public void Remove()
    {
        _closed = true;
        Root.Destroy();
    }

    private void Close()
    {
        if (_closed)
        {
            return;
        }
        Remove();
        Closed?.Invoke();
    }
}
