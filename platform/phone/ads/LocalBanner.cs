using System.Numerics;

namespace Stage.Phone;

/// <summary>One banner of the local network: a strip across the screen's edge, shown and hidden on request.</summary>
internal sealed class LocalBanner(string adUnitId, BannerPosition position, MediationCallbacks callbacks)
{
    private static readonly Color Face = Theme.Teal;

    private SceneObject? _strip;

    public Color Background { get; set; } = Color.White;

    public bool Shown => _strip.IsAlive();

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
        button.OnClick.AddListener(() => callbacks.RaiseClicked(new MediationAdInfo(adUnitId, LocalAdMediation.NetworkName)));
        _strip = root.Owner;
        return true;
    }

    public void Hide()
    {
        _strip?.Destroy();
        _strip = null;
    }
}
