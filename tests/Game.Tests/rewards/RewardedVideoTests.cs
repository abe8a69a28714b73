/*
 * Ends levels in a running game and checks what the rewarded video on the end screen pays, with
 * the mediation's adverts and with the placeholder's. A test gets its game from
 * AdvertBreakTests.Started, calls EndLevel, then drives the screen by taps on named objects and by
 * counted frames. Where money matters, the coins are noted after EndLevel and later compared with
 * that note. Watch stays with a video until its reward, while a tap on the close button before
 * then leaves without one. The game is read through PhoneGame's static members, so the checks must
 * run before the using disposes it.
 */
using System.Numerics;
using Orvane.GameTemplate;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Ads.AppLovinMAX;
using Orvane.Kelvara.Ads.EditorFakeAds;
using Stage;
using Stage.Phone;

namespace brightfen.VLX.Tests.Rewards;

/// <summary>The end screens' rewarded videos: a win doubled once, a loss skipped, and a failed video that strands nobody.</summary>
public sealed class RewardedVideoTests
{
    // The placeholder's stand-in video, as its countdown shows it.
    private const float PlaceholderVideoSeconds = 3f;

    /// <summary>
    /// The four cases cross both advert platforms with both orders of the two buttons. With 120
    /// earned, Continue first must pay 120 and the video first 240; paying both would show as 360.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_rewarded_video_doubles_a_win_once_whether_continue_comes_before_or_after(bool mediation, bool continueFirst)
    {
        using var g = AdvertBreakTests.Started(mediation);
        g.EndLevel(win: true, money: 120);
        var reward = g.Test.World.FindFirst<WinCanvas>()!;
        Assert.Equal(WinCanvas.REWARD_TEXT_PREFIX + "240", reward.m_RewardText!.Value);
        // Noted after the level has ended but before either button is pressed, when the 120 is
        // shown but not yet paid. The checks below therefore measure only what the buttons add.
        var coins = PhoneGame.Game.data.coins;

        if (continueFirst)
        {
            g.Tap("Button Continue");
            g.Tap("Double video");
            // The screen no longer takes presses: no video was asked for, and the plain money alone is paid.
            Assert.Null(g.Test.World.FindObject(AdvertBreakTests.CloseOf(mediation)));
            // The plain payout is followed by the advert break.
            Assert.True(g.RunUntil(() => PhoneGame.Ui.m_SecurityOnPlayBeforeInterFinished, 3f));
            g.Test.Frame(2);
            g.Tap(AdvertBreakTests.CloseOf(mediation));
            Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 1f));
            Assert.Equal(coins + 120, PhoneGame.Game.data.coins);
            return;
        }
        g.Tap("Double video");
        Watch(g, mediation);
        // Continue is pressed although the double has been earned, to show that it does not add
        // the plain 120 to the 240.
        g.Tap("Button Continue");
        Assert.Equal(coins + 240, PhoneGame.Game.data.coins);
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 3f));
        // The double goes on without an advert break.
        Assert.False(PhoneGame.Ui.m_SecurityOnPlayBeforeInterFinished);
        // Two more seconds in the menu give a late second payment time to appear before the coins
        // are compared again.
        g.Seconds(2f);
        Assert.Equal(coins + 240, PhoneGame.Game.data.coins);
        Assert.Equal(3, PhoneGame.Game.data.level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_completed_video_skips_a_loss_and_one_closed_early_leaves_the_screen_as_it_was(bool mediation)
    {
        using var g = AdvertBreakTests.Started(mediation);
        g.EndLevel(win: false, money: 80);
        var coins = PhoneGame.Game.data.coins;
        // The video is closed straight after it opens, before its reward is due, so the loss must
        // stand and the screen must still take presses.
        g.Tap("Skip video");
        g.Tap(AdvertBreakTests.CloseOf(mediation));
        g.Seconds(0.5f);
        Assert.Equal(State.LOSE, PhoneGame.Game.GetState());
        Assert.True(PhoneGame.Ui.m_MainCanvasGroup!.Interactable);

        // The video closed early is spent, so the second attempt has to wait for another to load.
        // The 0.2 seconds that follow are 12 frames in which the button can leave its waiting face
        // before it is tapped.
        Assert.True(g.RunUntil(() => AdManager.IsAdReady(AdType.RewardedVideo), 8f));
        g.Seconds(0.2f);
        g.Tap("Skip video");
        Watch(g, mediation);
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 1f));
        Assert.Equal(3, PhoneGame.Game.data.level);
        // Skipping a loss raises the level but pays nothing: the 80 of the lost level is not added
        // either.
        Assert.Equal(coins, PhoneGame.Game.data.coins);
    }

    [Theory]
    [InlineData(MediationFaults.DisplayFailsAtOnce)]
    [InlineData(MediationFaults.DisplayFailsLater)]
    [InlineData(MediationFaults.ExpiresBeforeShow)]
    public void A_video_that_fails_to_display_leaves_the_win_usable_and_a_later_one_pays_once(MediationFaults fault)
    {
        using var g = AdvertBreakTests.Started(mediation: true);
        g.EndLevel(win: true, money: 50);
        var coins = PhoneGame.Game.data.coins;
        // The fault is set before the tap, since it must be in force when the video is asked for,
        // and it stays for 12 frames so that a delayed failure falls inside it too. It is lifted
        // before the next video is awaited.
        g.Mediator.Faults = fault;
        g.Tap("Double video");
        g.Seconds(0.2f);
        g.Mediator.Faults = MediationFaults.None;
        Assert.Equal(State.WIN, PhoneGame.Game.GetState());
        Assert.True(PhoneGame.Ui.m_MainCanvasGroup!.Interactable);
        Assert.Equal(coins, PhoneGame.Game.data.coins);
        // Assert.All accepts an empty list, so a fault may pass without an error, but an error
        // with any other text fails the test.
        Assert.All(g.Test.TakeErrors(), e => Assert.Equal(ALMRewardedVideoAd.FlowError, e));

        Assert.True(g.RunUntil(() => AdManager.IsAdReady(AdType.RewardedVideo), 8f), "no video loaded again");
        g.Seconds(0.2f);
        g.Tap("Double video");
        // This second video displays properly but is closed early and must pay nothing. Only the
        // third is watched, so the total is 2 x 50 = 100; a payment for both would give 200.
        g.Tap("Close");
        Assert.True(g.RunUntil(() => AdManager.IsAdReady(AdType.RewardedVideo), 8f));
        g.Seconds(0.2f);
        g.Tap("Double video");
        Watch(g, mediation: true);
        Assert.Equal(coins + 100, PhoneGame.Game.data.coins);
        Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 3f));
        Assert.Equal(coins + 100, PhoneGame.Game.data.coins);
    }

    [Fact]
    public void The_waiting_spinner_turns_on_the_spot_where_the_video_icon_stands_inside_its_button()
    {
        using var g = AdvertBreakTests.Started(mediation: false);
        g.EndLevel(win: false, money: 80);
        var button = g.Test.World.FindObject("Skip video")!.Transform;
        var face = Child(button, "Face");
        // Measured while the button still shows its video icon, as the fixed point the spinner is
        // compared with once the faces have changed.
        var icon = Centre(Child(Child(face, "Claim"), "Icon"));
        // Closed early, the video is spent and the button waits for the next one with its spinner turning.
        g.Tap("Skip video");
        g.Tap(AdvertBreakTests.CloseOf(mediation: false));
        var waiting = Child(face, "Waiting");
        Assert.True(g.RunUntil(() => waiting.Owner.ActiveInHierarchy, 1f), "the button never showed its waiting face");
        var spinner = Child(waiting, "Icon");
        var corners = new Vector3[4];
        face.Owner.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var turns = new HashSet<int>();
        // Samples up to 60 frames and stops sooner if the next video loads and hides the waiting
        // face.
        for (var frame = 0; frame < 60 && waiting.Owner.ActiveInHierarchy; frame++)
        {
            var at = Centre(spinner);
            Assert.True(Vector2.Distance(at, icon) < 1f, $"the spinner's middle is at {at}, the video icon's at {icon}");
            Assert.InRange(at.Y, corners[0].Y, corners[2].Y);
            // Counts the distinct 30 degree steps the spinner passes through: angles of 10, 40, 70
            // and 100 fall in steps 0, 1, 2 and 3, which is just enough for the check after the
            // loop.
            turns.Add((int)(spinner.LocalEulerAngles.Z / 30f));
            g.Test.Frame();
        }
        Assert.True(turns.Count > 3, "the spinner did not turn");
    }

    /// <summary>
    /// Searches direct children only. Single throws when the name is missing or occurs twice, so a
    /// changed button layout fails here and not in a wrong measurement.
    /// </summary>
    private static Transform Child(Transform parent, string name) => parent.Children.Single(c => c.Name == name);

    private static Vector2 Centre(Transform rect)
    {
        // The midpoint of two opposite corners stays the middle of the rectangle however it is
        // turned, which the spinner needs. Corners at (0, 0) and (40, 20) give (20, 10).
        var corners = new Vector3[4];
        rect.Owner.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
    }

    [Fact]
    public void The_placeholder_video_offers_its_reward_only_once_it_has_played_and_closing_it_before_pays_nothing()
    {
        using var g = AdvertBreakTests.Started(mediation: false);
        g.EndLevel(win: false, money: 80);
        var (level, coins) = (PhoneGame.Game.data.level, PhoneGame.Game.data.coins);
        var closes = new List<bool>();
        void Closed(bool rewarded) => closes.Add(rewarded);
        // The event is static and outlives this game, so the finally block must remove the
        // handler, or closes in later tests would still reach this list.
        BaseRewardedAd.onAfterClose += Closed;
        try
        {
            g.Tap("Skip video");
            g.Seconds(1f);
            var reward = g.Test.World.FindObject("RewardButton")!.GetComponent<Stage.Button>()!;
            Assert.False(reward.IsInteractable());
            Assert.True(reward.GetComponent<Stage.CanvasGroup>()!.Alpha < 1f, "the waiting reward button looks as available as a ready one");
            // One second into a three second video the reward button must ignore the tap: the
            // video stays up and no close is reported.
            g.Tap("RewardButton");
            Assert.NotNull(g.Test.World.FindObject(EditorFakeRewardedAd.PREFAB_RESOURCE_PATH));
            Assert.Empty(closes);
            g.Tap(AdvertBreakTests.CloseOf(mediation: false));
            g.Seconds(0.5f);
            Assert.Equal([false], closes);
            Assert.Equal((State.LOSE, level, coins), (PhoneGame.Game.GetState(), PhoneGame.Game.data.level, PhoneGame.Game.data.coins));

            Assert.True(g.RunUntil(() => AdManager.IsAdReady(AdType.RewardedVideo), 8f));
            g.Seconds(0.2f);
            g.Tap("Skip video");
            g.Seconds(PlaceholderVideoSeconds + 0.2f);
            // Looked up again because this is a second showing of the video, and the button found
            // before belonged to the first.
            reward = g.Test.World.FindObject("RewardButton")!.GetComponent<Stage.Button>()!;
            Assert.True(reward.IsInteractable());
            Assert.Equal(1f, reward.GetComponent<Stage.CanvasGroup>()!.Alpha);
            g.Tap("RewardButton");
            Assert.Equal([false, true], closes);
            Assert.True(g.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 1f));
            Assert.Equal(level + 1, PhoneGame.Game.data.level);
        }
        finally
        {
            BaseRewardedAd.onAfterClose -= Closed;
        }
    }

    /// <summary>Watches the video to its reward and leaves it, as each platform lets the player.</summary>
    private static void Watch(PhoneGame g, bool mediation)
    {
        // A video must already be showing, as Tap throws when it finds no object of that name. The
        // mediation's video is left by its close button once the reward time has passed, the
        // placeholder's by the reward button itself; both waits run 0.2 seconds over so as not to
        // land on the boundary.
        if (mediation)
        {
            g.Seconds(LocalAdMediation.RewardSeconds + 0.2f);
            g.Tap("Close");
        }
        else
        {
            g.Seconds(PlaceholderVideoSeconds + 0.2f);
            g.Tap("RewardButton");
        }
    }
}
