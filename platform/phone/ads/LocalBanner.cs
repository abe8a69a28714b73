using System.Numerics;

namespace Stage.Phone;

/// <summary>
/// One banner of the local network: a strip across the screen's edge, shown and hidden on request. A tap on the
/// strip reports the click and opens the banner as a larger card over the game; closing the card puts the banner
/// back to its strip and reports the collapse, while the strip stays up.
/// </summary>
internal sealed class LocalBanner(string adUnitId, BannerPosition position, MediationCallbacks callbacks)
{
    private static readonly Color Face = Theme.Teal;

    private SceneObject? _strip;
    private LocalAdvertScreen? _opened;

    public Color Background { get; set; } = Color.White;

    public bool Shown => _strip.IsAlive();

    /// <summary>The banner is open over the game, waiting to be closed back to its strip.</summary>
    public bool Expanded => _opened is not null && _opened.Root.IsAlive();

    private MediationAdInfo Info => new(adUnitId, LocalAdMediation.NetworkName);

    /// <summary>Puts the strip up; false when it was up already.</summary>
    public bool Show(PhoneScreens screens)
    {
        if (Shown)
        {
            return false;
        }
        var height = LocalAdMediation.BannerLayout.Height * Screen.Width / LocalAdMediation.BannerLayout.Width;
        var top = position is BannerPosition.TopLeft or BannerPosition.TopCenter or BannerPosition.TopRight;
        var root = screens.Overlay("Banner " + adUnitId, Color.Clear, order: -1);
        root.Owner.GetComponentInChildren<Image>()!.RaycastTarget = false;
        var edge = top ? 1f : 0f;
        var strip = Ui.Object("Strip", root.Owner);
        strip.AnchorMin = new Vector2(0f, edge);
        strip.AnchorMax = new Vector2(1f, edge);
        strip.Pivot = new Vector2(0.5f, edge);
        strip.SizeDelta = new Vector2(0f, height);
        strip.Owner.AddComponent<Image>().Color = Background;
        var card = Ui.Object("Card", strip.Owner).Stretch(12f, 12f, 12f, 12f);
        card.Owner.AddComponent<Image>().Color = Face;
        var label = Widgets.Label(card.Owner, "Banner advert · placeholder", Theme.BodySize, Screen.Width - 48f);
        label.RectTransform.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        var button = strip.Owner.AddComponent<Button>();
        button.OnClick.AddListener(() => Tapped(screens));
        _strip = root.Owner;
        return true;
    }

    /// <summary>Takes the strip down, and the opened card with it; the hide is the caller's to report.</summary>
    public void Hide()
    {
        _opened?.Remove();
        _opened = null;
        _strip?.Destroy();
        _strip = null;
    }

    private void Tapped(PhoneScreens screens)
    {
        if (!Shown || Expanded)
        {
            return;
        }
        callbacks.RaiseClicked(Info);
        // The click's listeners may have hidden the banner.
        if (!Shown)
        {
            return;
        }
        var opened = LocalAdvertScreen.OpenedBanner(screens, adUnitId);
        opened.Clicked += () => callbacks.RaiseClicked(Info);
        opened.Closed += () =>
        {
            _opened = null;
            callbacks.RaiseCollapsed(Info);
        };
        _opened = opened;
    }
}
