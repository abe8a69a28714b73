/*
 * Opens the rewarded placeholder advert from the win screen in three languages, compares its words
 * with the string table and follows its countdown to the reward. The language is set before the
 * card opens, and the game is the one AdvertBreakTests.Started prepares, with a rewarded advert
 * already loaded.
 */
using Orvane.Kelvara.Ads.EditorFakeAds;
using Orvane.Localization;
using Stage;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>The placeholder adverts speak the game's language, and the rewarded one's stand-in video runs to its end.</summary>
public sealed class AdvertCardTests
{
    [Theory]
    [InlineData(LocalizationLanguage.ENG, "Rewarded video", "Get the reward")]
    [InlineData(LocalizationLanguage.FRA, "Vidéo récompensée", "Récupérer")]
    [InlineData(LocalizationLanguage.GER, "Video mit Belohnung", "Belohnung holen")]
    public void The_rewarded_card_shows_the_words_of_the_language_in_use_and_says_when_the_reward_is_ready(LocalizationLanguage language, string title, string button)
    {
        using var g = AdvertBreakTests.Started(mediation: false);
        LocalizationManager.Instance!.SetLocalizationLanguage(language);
        g.EndLevel(win: true, money: 120);
        g.Tap("Double video");
        var card = g.Test.World.FindObject(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH)!;
        var strings = Resources.Load<LocalizationFile>(LocalizationManager.RESOURCES_FOLDER + language)!;
        // A local function and not a stored list, so that each check reads the card's texts as
        // they are at that moment, before and after the countdown.
        string[] Shown() => [.. card.GetComponentsInChildren<Text>().Select(t => t.Value)];

        var words = card.GetComponentsInChildren<LocalizedText>();
        // Without this count, the check on the next line would pass on a card with no localized
        // words, as it holds for an empty list.
        Assert.True(words.Count >= 6, "the card's words are not taken from the string table");
        Assert.All(words, w => Assert.Equal(strings.GetStringByID(w.m_TextID), w.GetComponent<Text>()!.Value));
        Assert.Contains(title, Shown());
        Assert.Contains(button, Shown());
        Assert.Contains(strings.GetStringByID("ADVERT_WATCH"), Shown());
        Assert.Contains("3 s", Shown());

        // Just past the three seconds shown, so the count stands at "0 s" and the prompt to watch
        // has given way to the ready message.
        g.Seconds(3.2f);
        Assert.Contains(strings.GetStringByID("ADVERT_REWARD_READY"), Shown());
        Assert.DoesNotContain(strings.GetStringByID("ADVERT_WATCH"), Shown());
        Assert.Contains("0 s", Shown());
        g.Tap("RewardButton");
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == Orvane.GameTemplate.State.MENU, 3f));
    }
}
