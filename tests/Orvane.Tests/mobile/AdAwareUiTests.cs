/*
 * Checks that two UI widgets follow the ad state: a rewarded-ad button that can be pressed while
 * its video is ready, and a safe-zone container that makes room for a shown banner. The tests
 * write the ad settings before StartAds, then advance frames or seconds so that loads finish
 * before they look at the widget. Two of them name the mediation platform, whose local version can
 * be told to fail; the third keeps the platform the settings start with.
 */
using System.Numerics;
using Orvane.Kelvara.Ads;
using Orvane.UI.Widgets;
using Stage;
using Stage.Phone;

namespace Orvane.Tests.Mobile;

public sealed class AdAwareUiTests
{
    private const string Mediation = "Orvane.Kelvara.Ads.AppLovinMAX.AppLovinMaxPlatform";

    [Fact]
    public void A_rewarded_video_that_fails_to_display_leaves_the_button_usable_and_the_next_one_reports_once()
    {
        using var s = new PhoneServices();
        s.Ads.MainAdPlatformClassName = Mediation;
        s.Ads.m_Settings["m_AppKey"] = "k";
        s.StartAds();
        s.Test.Frame(3);
        var obj = new SceneObject("Double");
        // The object stays inactive until the placement and the listener are set, so the button
        // first becomes active fully configured. The first frame then finds no loaded video and
        // leaves it disabled.
        obj.SetActive(false);
        var button = obj.AddComponent<RewardedAdButton>();
        button.SetPlacementName("double");
        var completions = new List<bool>();
        button.OnRewardedAdCompleted.AddListener(completions.Add);
        obj.SetActive(true);
        s.Test.Frame();
        Assert.False(button.Interactable);
        s.Seconds(1.1f);
        Assert.True(button.Interactable);

        var mediation = (LocalAdMediation)s.Phone.AdMediation;
        mediation.Faults = MediationFaults.DisplayFailsAtOnce;
        PhoneServices.Press(button);
        s.Test.Frame();
        Assert.True(button.Interactable);
        // A failed display reports neither true nor false, so the single true at the end can come
        // only from the second press.
        Assert.Empty(completions);

        mediation.Faults = MediationFaults.None;
        PhoneServices.Press(button);
        s.Test.Frame();
        Assert.False(button.Interactable);
        // Waits 0.2 s past the reward time before closing, which makes the close report a
        // completed view.
        s.Seconds(LocalAdMediation.RewardSeconds + 0.2f);
        PhoneServices.Press(s.ButtonNamed("Close"));
        s.Test.Frame();
        Assert.Equal([true], completions);
    }

    [Fact]
    public void A_click_without_a_placement_is_an_error_and_shows_nothing()
    {
        using var s = new PhoneServices();
        s.StartAds();
        s.Seconds(2.1f);
        var button = new SceneObject("Video").AddComponent<RewardedAdButton>();
        s.Test.Frame();
        PhoneServices.Press(button);
        Assert.Equal([RewardedAdButton.NoPlacement], s.Test.TakeErrors());
        // The video is still ready, so the refused click did not use it up.
        Assert.True(AdManager.IsAdReady(AdType.RewardedVideo));
    }

    [Fact]
    public void The_safe_zone_lifts_above_a_shown_banner_with_its_strip_and_camera_and_drops_when_it_hides()
    {
        using var s = new PhoneServices();
        s.Ads.MainAdPlatformClassName = Mediation;
        s.Ads.EnableBanners = true;
        s.Ads.ShowBannerOnLoad = true;
        s.Ads.m_Settings["m_AppKey"] = "k";
        s.StartAds();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var canvas = Ui.OverlayCanvas("Screens");
        var zone = Ui.Object("Zone", canvas.Owner).Stretch();
        zone.Owner.SetActive(false);
        var safe = zone.Owner.AddComponent<SafeZoneUIContainer>();
        safe.m_Camera = camera;
        safe.m_HasBottomBackground = true;
        zone.Owner.SetActive(true);
        s.Test.Frame(3);
        // ShowBannerOnLoad alone moves nothing: until the load ends the zone keeps its zero
        // offset.
        Assert.Equal(Vector2.Zero, zone.OffsetMin);
        s.Seconds(1.1f);
        Assert.True(AdManager.IsBannerVisible);
        Assert.Equal(144f, zone.OffsetMin.Y);
        Assert.Equal(144f, safe.BottomBackground!.SizeDelta.Y);
        // The camera gives up the same strip as a fraction of the screen height: 144 / 1920 =
        // 0.075.
        Assert.Equal(144f / 1920f, camera.Viewport.Y, 4);
        AdManager.HideAd(AdType.Banner);
        // No frame passes after HideAd, so the zone, strip and camera must all be reset within
        // that call.
        Assert.Equal(0f, zone.OffsetMin.Y);
        Assert.False(safe.BottomBackground.Owner.ActiveSelf);
        Assert.Equal(0f, camera.Viewport.Y);
    }
}
