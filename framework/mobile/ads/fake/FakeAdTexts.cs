using Orvane.Localization;
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>
/// The placeholder adverts' words: each an id of the string tables and its English, which a text keeps when no
/// localization manager with a table is running.
/// </summary>
internal static class FakeAdTexts
{
    public static readonly FakeAdText Tag = new("ADVERT_TEST_TAG", "TEST ADVERT");
    public static readonly FakeAdText RewardedTitle = new("ADVERT_REWARDED_TITLE", "Rewarded video");
    public static readonly FakeAdText InterstitialTitle = new("ADVERT_INTERSTITIAL_TITLE", "Interstitial");
    public static readonly FakeAdText BannerTitle = new("ADVERT_BANNER_TITLE", "Banner advert");
    public static readonly FakeAdText VideoHere = new("ADVERT_VIDEO_HERE", "A real video would play here");
    public static readonly FakeAdText PictureHere = new("ADVERT_PICTURE_HERE", "A real advert would show here");
    public static readonly FakeAdText Watch = new("ADVERT_WATCH", "Watch to the end to get your reward");
    public static readonly FakeAdText RewardReady = new("ADVERT_REWARD_READY", "Your reward is ready");
    public static readonly FakeAdText TakeReward = new("ADVERT_TAKE_REWARD", "Get the reward");
    public static readonly FakeAdText CloseToPlay = new("ADVERT_CLOSE_TO_PLAY", "Close it to go on playing");
    public static readonly FakeAdText CloseToBanner = new("ADVERT_CLOSE_TO_BANNER", "Close it to go back to the banner");
    public static readonly FakeAdText NothingSent = new("ADVERT_NOTHING_SENT", "A placeholder, not a real advert: nothing is sent");
    public static readonly FakeAdText BannerStrip = new("ADVERT_BANNER_STRIP", "Test banner · placeholder advert");

    /// <summary>Gives a text its words, and follows the language in use when the localization is there.</summary>
    public static Text Show(this Text text, FakeAdText words)
    {
        text.Value = words.English;
        var localized = text.Owner.GetComponent<LocalizedText>() ?? text.Owner.AddComponent<LocalizedText>();
        localized.m_TextID = words.Id;
        localized.Localize();
        return text;
    }
}

/// <summary>One placeholder advert's text: its string-table id and its English.</summary>
internal readonly record struct FakeAdText(string Id, string English);
