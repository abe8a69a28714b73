using System.Collections;
using System.Numerics;

namespace Stage.Phone;

/// <summary>
/// A full-screen advert of the local network: a plain placeholder card that can be clicked, and a close button;
/// a rewarded one fills a bar first and grants its reward when the bar is full.
/// </summary>
internal sealed class LocalAdvertScreen
{
    private static readonly Vector2 CardSize = new(900f, 1200f);
    private static readonly Vector2 BarSize = new(760f, 48f);

    private readonly Image? _bar;
    private readonly Text? _caption;
    private bool _closed;

    public LocalAdvertScreen(PhoneScreens screens, bool rewarded)
    {
        var root = screens.Overlay(rewarded ? "Rewarded advert" : "Interstitial advert", Theme.Ink);
        Root = root.Owner;
        var card = Ui.Object("Card", Root);
        card.Place(new Vector2(0.5f, 0.5f), CardSize);
        card.Owner.AddComponent<Image>().Color = rewarded ? Theme.Gold : Theme.Teal;
        card.Owner.AddComponent<Button>().OnClick.AddListener(() => Clicked?.Invoke());
        var tag = Widgets.Label(card.Owner, "ADVERT", Theme.HeadingSize, CardSize.X);
        tag.Alignment = TextAnchor.MiddleCenter;
        tag.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardSize.X, 120f), new Vector2(0f, -80f));
        var title = Widgets.Title(card.Owner, rewarded ? "Rewarded video" : "Interstitial", Theme.TitleSize, CardSize.X - 80f);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardSize.X - 80f, 300f), new Vector2(0f, 120f));
        var body = Widgets.Body(card.Owner, "A placeholder from the local test network.\nNo real advert, nothing sent.", Theme.BodySize, CardSize.X - 120f);
        body.Alignment = TextAnchor.MiddleCenter;
        body.Color = Theme.Ink;
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardSize.X - 120f, 200f), new Vector2(0f, -120f));
        if (rewarded)
        {
            var track = Ui.Object("Track", card.Owner);
            track.Place(new Vector2(0.5f, 0f), BarSize, new Vector2(0f, 220f));
            track.Owner.AddComponent<Image>().Color = Theme.Shade;
            var fill = Ui.Object("Fill", track.Owner).Stretch();
            _bar = fill.Owner.AddComponent<Image>();
            _bar.Color = Theme.Go;
            _bar.Type = ImageType.Filled;
            _bar.FillMethod = FillMethod.Horizontal;
            _bar.FillAmount = 0f;
            _caption = Widgets.Body(card.Owner, "Watch to the end for the reward", Theme.BodySize, CardSize.X - 120f);
            _caption.Alignment = TextAnchor.MiddleCenter;
            _caption.Color = Theme.Ink;
            _caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardSize.X - 120f, 90f), new Vector2(0f, 100f));
        }
        var close = Widgets.IconButton(Root, ThemeIcons.Close, ButtonStyle.Neutral);
        close.Owner.Name = "Close";
        var rect = close.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(1f, 1f), rect.SizeDelta, new Vector2(-60f, -60f));
        close.OnClick.AddListener(Close);
    }

    public event Action? Clicked;

    public event Action? Rewarded;

    public event Action? Closed;

    public SceneObject Root { get; }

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

    private void Close()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        Root.Destroy();
        Closed?.Invoke();
    }
}
