/*
 * Follows a coin reward from payment to display: the wallet grows at once, coins fly from a burst
 * spawner to the wallet icon, the icon bumps and the counter climbs. Build assembles that scene
 * and runs one frame so its parts can start; the tests then drive CoinAnimation_Spread and read
 * the text, the icon's scale and the spawner's event. Number formatting depends on the current
 * culture and on a suffix table shared by the process, so tests that compare formatted text set
 * the culture first.
 */
using System.Numerics;
using System.Reflection;
using Orvane.GameTemplate;
using Orvane.Tests.Core;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.Template.Hud;

public sealed class CoinRewardTests
{
    private sealed record Hud(CoinAnimation_Spread Animation, CountingText Counter, Text Text, SceneObject Icon, SpriteBurstSpawner Spawner);

    /// <summary>
    /// The burst is inactive while its coin template and destination are set, so it starts with
    /// both. The animation is not handed the spawner and has to find it in the scene, which is why
    /// the spawner is made first.
    /// </summary>
    private static Hud Build(TestWorld t)
    {
        var wallet = new SceneObject("Wallet");
        wallet.Transform.Position = new Vector3(500f, 1800f, 0f);
        var burst = new SceneObject("Burst");
        burst.Transform.Position = new Vector3(540f, 600f, 0f);
        burst.SetActive(false);
        var spawner = burst.AddComponent<SpriteBurstSpawner>();
        spawner.m_PooledObject = new ObjectTemplate("Coin", () => new SceneObject("Coin"));
        spawner.m_DestinationTransform = wallet.Transform;
        burst.SetActive(true);

        var counterObj = new SceneObject("Counter");
        counterObj.AddComponent<RectTransform>();
        var text = counterObj.AddComponent<Text>();
        var counter = counterObj.AddComponent<CountingText>();
        var icon = new SceneObject("Icon");
        var animation = new SceneObject("CoinAnimation").AddComponent<CoinAnimation_Spread>();
        animation.m_CoinCountingText = counter;
        animation.m_CoinIconToBump = icon;
        t.Frame();
        return new Hud(animation, counter, text, icon, spawner);
    }

    [Fact]
    public void A_reward_pays_at_once_bursts_its_coins_bumps_the_icon_and_counts_up_after_a_second()
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var data = new Data { coins = 50 };
        var hud = Build(t);
        var heard = new List<int>();
        void Heard(int n) => heard.Add(n);
        var shares = new List<double>();
        hud.Spawner.OnSpriteReachedDestination += shares.Add;
        // The event is static and would keep this handler after the test, so the finally block
        // takes it off even when an assertion fails.
        Coins.onChanged += Heard;
        try
        {
            hud.Animation.SetCoinText(data.coins);
            hud.Animation.Play(35);
            // Play has already paid when this argument is read, so the counter is sent towards 85,
            // not 50.
            hud.Animation.IncreaseCoinCount(data.coins);
            Assert.Equal(85, data.coins);
            Assert.Equal([35], heard);
            Assert.Empty(shares);

            var biggest = 1f;
            for (var frame = 1; frame <= 100; frame++)
            {
                t.Frame();
                biggest = MathF.Max(biggest, hud.Icon.Transform.LocalScale.X);
                // Frame 58 lies just before the one second wait ends, so the old balance still
                // shows. Frame 75 must fall inside the climb, strictly between 50 and 85, and by
                // frame 100 it is over.
                if (frame == 58)
                {
                    Assert.Equal("50", hud.Text.Value);
                }
                if (frame == 75)
                {
                    Assert.InRange(hud.Counter.Value, 51, 84);
                }
            }
            Assert.Equal("85", hud.Text.Value);
            Assert.Equal(10, shares.Count);
            // Ten coins carry the 35 between them, 3.5 on average, so the shares are fractions and
            // nothing may be lost to rounding.
            Assert.Equal(35, shares.Sum());
            // In-out-back overshoots the bump factor a little on the way.
            Assert.InRange(biggest, 1.2f, 1.4f);
            Assert.Equal(Vector3.One, hud.Icon.Transform.LocalScale);
        }
        finally
        {
            Coins.onChanged -= Heard;
        }
    }

    /// <summary>
    /// The rows cover rounding to whole coins, the French decimal comma, and the short form, where
    /// 1234567 / 1000000 is cut to two decimals and gets an M. No row shows a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0, false, 1234.4, "1234")]
    [InlineData("fr-FR", 2, false, 1234.56, "1234,56")]
    [InlineData("en-US", 2, true, 1234567.0, "1.23M")]
    public void The_balance_shows_at_once_in_the_counter_s_format(string cultureName, int decimals, bool huge, double amount, string shown)
    {
        using var culture = new CultureScope(cultureName);
        using var t = new TestWorld();
        ForgetHugeMoneySuffixes();
        var hud = Build(t);
        hud.Counter.m_DecimalCount = decimals;
        hud.Counter.m_HugeMoneyMode = huge;
        hud.Animation.SetCoinText(amount);
        Assert.Equal(shown, hud.Text.Value);
    }

    // The suffix table is built once for the whole process; forgetting it makes the counter the first to need it.
    private static void ForgetHugeMoneySuffixes()
    {
        NumberExtensions.HugeMoneySuffixes.Clear();
        // The flag is private, so it is found by its name. If the field is renamed, GetField
        // returns null and this line throws.
        typeof(NumberExtensions).GetField("s_HugeMoneySuffixesInitialized", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, false);
    }

    /// <summary>
    /// Payment must not depend on the visual effect. The error list is compared as a whole, so a
    /// second message would fail the test too.
    /// </summary>
    [Fact]
    public void Without_a_burst_spawner_the_reward_still_pays_and_says_why_nothing_flies()
    {
        using var t = new TestWorld();
        var data = new Data { coins = 0 };
        var animation = new SceneObject("CoinAnimation").AddComponent<CoinAnimation_Spread>();
        t.Frame();
        animation.Play(20);
        Assert.Equal(20, data.coins);
        Assert.Equal(["[CoinAnimation] No SpriteBurstSpawner in the scene"], t.TakeErrors());
    }
}
