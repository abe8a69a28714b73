/*
 * Insets its RectTransform by the safe area and moves the bottom edge as a banner comes and goes.
 * Initialize places the panel, subscribes to the AdManager and starts BannerWatch; the event and
 * the watch both go through AdManager_onAdStatusChanged, which does the whole move.
 * m_BannerOffsetEnabled and m_LatestBannerSize record what was last applied, for the watch to
 * compare. With m_AutoInit off, other code has to call Initialize, after setting the public
 * fields.
 */
using System.Collections;
using System.Numerics;
using Orvane.Kelvara.Ads;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// Keeps a panel inside the screen's safe area and lifts its bottom edge above a banner advert while one shows,
/// optionally with a coloured strip behind the banner and a camera viewport moved up with it.
/// </summary>
public class SafeZoneUIContainer : Component
{
    /// <summary>
    /// Time between two checks, so a change the event did not report is picked up within about five
    /// seconds.
    /// </summary>
    private const float WatchSeconds = 5f;

    public bool m_AutoInit = true;
    public Camera? m_Camera;
    public bool m_HasBottomBackground;
    public Color m_BackgroundColor = Color.White;

    private RectTransform? m_BottomBackground;
    private bool m_BannerOffsetEnabled;
    private bool m_Initialized;
    private float m_LatestBannerSize;

    /// <summary>
    /// On a screen 2000 high with a safe area from 60 to 1900, this is 100 and SafeOffsetBottom is
    /// 60.
    /// </summary>
    public static float SafeOffsetTop => Screen.Height - SafeArea.YMax;

    public static float SafeOffsetBottom => SafeArea.Y;

    public bool BannerOffsetEnabled => m_BannerOffsetEnabled;

    public RectTransform? BottomBackground => m_BottomBackground;

    private static Rect SafeArea => Screen.SafeArea;

    private RectTransform Rect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{this} needs a rectangle");

    public void Initialize()
    {
        // A second pass would subscribe the handler again and run a second watch.
        if (m_Initialized)
        {
            return;
        }
        var rect = Rect;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, SafeOffsetBottom);
        // Negative because the top edge moves down from its anchor, while the bottom edge above
        // moves up.
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, -SafeOffsetTop);
        AdManager.onAdStatusChanged += AdManager_onAdStatusChanged;
        if (m_HasBottomBackground)
        {
            m_BottomBackground = CreateBackgroundObject("BottomBackground", SafeOffsetBottom, 0f, false);
        }
        StartRoutine(BannerWatch());
        // A banner may already be up before this subscription, so its Show is replayed. The strip
        // has to exist by now, because the call sizes and reveals it.
        if (SingletonMonoBehaviour<AdManager>.IsCreated(false) && AdManager.IsBannerVisible)
        {
            AdManager_onAdStatusChanged(AdType.Banner, AdStatus.Show);
        }
        m_Initialized = true;
    }

    public void AdManager_onAdStatusChanged(AdType type, AdStatus status)
    {
        if (type != AdType.Banner)
        {
            return;
        }
        if (status == AdStatus.Show)
        {
            var b = AdManager.BannerYMax;
            m_LatestBannerSize = b;
            m_BannerOffsetEnabled = true;
            // A banner of 150 over an inset of 60 lifts the panel's bottom to 210 and makes the
            // strip 210 high.
            var lift = b + SafeOffsetBottom;
            if (m_BottomBackground is not null)
            {
                m_BottomBackground.Owner.SetActive(true);
                m_BottomBackground.SizeDelta = new Vector2(m_BottomBackground.SizeDelta.X, lift);
            }
            SetBottom(lift);
            if (m_Camera is not null)
            {
                var viewport = m_Camera.Viewport;
                // The viewport's Y is a fraction of the screen height: a lift of 210 on a height
                // of 2100 gives 0.1 at a world scale of 1, and 0.05 at 0.5.
                m_Camera.Viewport = viewport with { Y = lift / Screen.Height * Transform.LossyScale.Y };
            }
        }
        else if (status == AdStatus.Hide)
        {
            m_BannerOffsetEnabled = false;
            SetBottom(SafeOffsetBottom);
            m_BottomBackground?.Owner.SetActive(false);
            if (m_Camera is not null)
            {
                m_Camera.Viewport = m_Camera.Viewport with { Y = 0f };
            }
        }
    }

    public RectTransform CreateBackgroundObject(string name, float sizeY, float yAnchorPos, bool defaultVisibility)
    {
        // Made under this object's parent, beside the panel, so raising the panel's bottom does
        // not move the strip. The anchors span the parent's width, and with yAnchorPos 0 the pivot
        // sits on the bottom edge, so the height grows upwards.
        var strip = Ui.Object(name, Transform.Parent?.Owner);
        // A new child comes last, so the strip draws over its siblings.
        strip.Owner.AddComponent<Image>().Color = m_BackgroundColor;
        strip.AnchorMin = new Vector2(0f, yAnchorPos);
        strip.AnchorMax = new Vector2(1f, yAnchorPos);
        strip.Pivot = new Vector2(0.5f, yAnchorPos);
        strip.Transform.LocalScale = Vector3.One;
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = new Vector2(0f, sizeY);
        strip.Owner.SetActive(defaultVisibility);
        return strip;
    }

    protected override void OnFirstFrame()
    {
        if (m_AutoInit)
        {
            Initialize();
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also works when Initialize has
    /// not run.
    /// </summary>
    protected override void OnDestroyed() => AdManager.onAdStatusChanged -= AdManager_onAdStatusChanged;

    private void SetBottom(float y)
    {
        var rect = Rect;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, y);
    }

    private IEnumerator BannerWatch()
    {
        while (true)
        {
            yield return Wait.Seconds(WatchSeconds);
            var visible = AdManager.IsBannerVisible;
            // Show is applied again when the banner's height changed while it stayed visible, not
            // just when it appeared.
            if (visible && (!m_BannerOffsetEnabled || AdManager.BannerYMax != m_LatestBannerSize))
            {
                AdManager_onAdStatusChanged(AdType.Banner, AdStatus.Show);
            }
            else if (!visible && m_BannerOffsetEnabled)
            {
                AdManager_onAdStatusChanged(AdType.Banner, AdStatus.Hide);
            }
        }
    }
}
