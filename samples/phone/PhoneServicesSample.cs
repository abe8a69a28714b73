/*
 * Builds the whole scene in one call to Build. The ad settings are registered first, ahead of the
 * start-up component that is added after the camera. The interface follows: background, title, a
 * column for buttons and a status text whose PhoneServicesReport receives the buttons' messages.
 * Add creates each button and wires its click to a service call.
 */
using System.Numerics;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.GDPR;
using Orvane.Kelvara.Native;
using Stage;
using Startup = Orvane.Kelvara.Kelvara;

namespace Orvane.Samples.Phone;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// The phone services from a fresh install: the start-up asks for consent, then the three placeholder adverts,
/// a native dialog and the privacy panel are a button away, with what the services report shown below.
/// </summary>
public static class PhoneServicesSample
{
    public const string SceneName = "Phone services";

    private const float ButtonWidth = 760f;
    private const float Gap = 30f;

    public static void Build()
    {
        // The sample shows the banner too, which the game's shipped settings keep off.
        World.Current.Resources.Register(AdSettings.RESOURCES_PATH, SampleAdSettings);

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();

        var services = new SceneObject("Kelvara");
        var startup = services.AddComponent<Startup>();
        // Makes the start-up ask for consent, which the report shows as not given until it is
        // answered.
        startup.m_ShouldAskGDPR = true;
        startup.m_SceneToLoad = 0;

        var canvas = Ui.OverlayCanvas("Phone services");
        var root = canvas.Owner;
        var sky = Ui.Object("Sky", root).Stretch();
        sky.Owner.AddComponent<Image>().Color = Theme.SkyTop;
        var title = Widgets.Title(root, "Phone services");
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 160f), new Vector2(0f, -80f));

        var column = Ui.Object("Buttons", root);
        column.Place(new Vector2(0.5f, 1f), new Vector2(ButtonWidth, 1000f), new Vector2(0f, -290f));
        var layout = column.Owner.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Gap;
        // The layout sets the heights without stretching the buttons to fill the 1000-unit column,
        // so they stack from the top with Gap between them.
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;

        var status = Widgets.Body(root, string.Empty, Theme.BodySize, 960f);
        status.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(960f, 420f), new Vector2(0f, 220f));
        status.Alignment = TextAnchor.UpperCenter;
        status.Color = Theme.Ink;
        // Created before the buttons because their click handlers capture it.
        var report = status.Owner.AddComponent<PhoneServicesReport>();
        report.m_Text = status;

        // ShowAd answers whether an advert was shown, so a press before one is ready leaves a
        // message instead of passing silently.
        Add(column, "Interstitial", ButtonStyle.Accent, () => report.Note(AdManager.ShowAd(AdType.Interstitial) ? "Interstitial shown" : "No interstitial to show yet"));
        Add(column, "Rewarded video", ButtonStyle.Gold, () => report.Note(AdManager.ShowAd(AdType.RewardedVideo) ? "Rewarded video shown" : "No rewarded video to show yet"));
        Add(column, "Banner on / off", ButtonStyle.Neutral, () =>
        {
            // The manager's own visibility decides the direction, so no separate flag can drift
            // from what is on screen.
            if (AdManager.IsBannerVisible)
            {
                AdManager.HideAd(AdType.Banner);
            }
            else
            {
                AdManager.ShowAd(AdType.Banner);
            }
        });
        // The callback receives the index of the pressed button, and the note replaces the
        // report's last message.
        Add(column, "Dialog", ButtonStyle.Neutral, () => XRMNative.Dialogs.ShowDialog(
            "A native dialog", "Three buttons, each answering with its index.", "First", "Second", "Third", i => report.Note($"The dialog answered {i}")));
        Add(column, "Privacy", ButtonStyle.Go, GDPR.ChangeGDPRSettings);
    }

    private static void Add(RectTransform column, string label, ButtonStyle style, Action click)
    {
        var button = Widgets.Button(column.Owner, label, style, ButtonWidth);
        // Gives the button the height that the column's layout works with; the width was set when
        // it was created.
        button.GetComponent<RectTransform>()!.Sized(height: Theme.ButtonHeight);
        button.OnClick.AddListener(click);
    }

    /// <summary>
    /// Passed to Register as a factory, not called in Build. All three advert kinds are enabled, so
    /// each button has something to ask for.
    /// </summary>
    private static AdSettings SampleAdSettings()
    {
        var settings = new AdSettings
        {
            MainAdPlatformClassName = string.Empty,
            EnableBanners = true,
            EnableInterstitials = true,
            EnableRewardedVideos = true,
        };
        return settings;
    }
}
