/*
 * Drives the counting text, the sprite burst, the floating texts and the slider and version texts
 * in a bare world, with objects put together by hand instead of a game scene. Time moves only
 * through TestWorld.Frame, a sixtieth of a second each, so the frame counts stand for durations.
 * Errors a widget is meant to log are taken with TakeErrors, as any left over fail the test when
 * the world is disposed.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Tests.Core;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.AnimationUi;

public sealed class FeedbackWidgetTests
{
    /// <summary>
    /// Text is added before the counter that writes to it. A TestWorld must already exist when this
    /// is called.
    /// </summary>
    private static CountingText Counter(int decimals = 0)
    {
        var obj = new SceneObject("Counter");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Text>();
        var counter = obj.AddComponent<CountingText>();
        counter.m_DecimalCount = decimals;
        return counter;
    }

    [Fact]
    public void A_count_writes_its_start_first_and_its_target_exactly_last()
    {
        // Number formatting depends on the culture, so it is pinned to keep the decimal point the
        // same on every machine.
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var counter = Counter();
        var text = counter.GetComponent<Text>()!;
        counter.CountFromTo(0, 100, 1f);
        // The start value must be there at once, before any frame has run.
        Assert.Equal("0", text.Value);
        t.Frame(30);
        // Thirty frames are half of the one-second count, so the value should be near 50; the
        // range leaves room for rounding.
        Assert.InRange(counter.Value, 45, 55);
        // Seventy frames in all, ten past the end, so an overshoot would show.
        t.Frame(40);
        Assert.Equal("100", text.Value);
        Assert.Equal(100, counter.Value);

        // A duration of zero must write the target within the call.
        counter.CountTo(20, 0f);
        Assert.Equal("20", text.Value);

        var decimals = Counter(2);
        decimals.SetValue(3.5);
        // Two decimals are the most shown, not a fixed number: 3.5 gets no trailing zero.
        Assert.Equal("3.5", decimals.GetComponent<Text>()!.Value);
        decimals.StringModifier = s => s + " coins";
        decimals.SetValue(3);
        Assert.Equal("3 coins", decimals.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Counting_on_without_a_value_logs_and_changes_nothing()
    {
        using var t = new TestWorld();
        var counter = Counter();
        counter.CountTo(10, 1f);
        Assert.Equal(["[CountingText] No value set. Set a value first or use CountFromTo"], t.TakeErrors());
        // Reading the value is an error too until one has been set, and the refused count must not
        // have set it.
        Assert.Throws<InvalidOperationException>(() => counter.Value);
        Assert.Equal("", counter.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The shares match the steps between running totals rounded down: 10 over 4 runs 2.5, 5, 7.5,
    /// 10, which become 2, 5, 7, 10 and give 2, 3, 2, 3. A share can be 0, as with 2 over 3, and a
    /// single sprite carries 7.5 whole.
    /// </summary>
    [Theory]
    [InlineData(3, 10.0, new[] { 3.0, 3.0, 4.0 })]
    [InlineData(4, 10.0, new[] { 2.0, 3.0, 2.0, 3.0 })]
    [InlineData(1, 7.5, new[] { 7.5 })]
    [InlineData(3, 2.0, new[] { 0.0, 1.0, 1.0 })]
    public void A_burst_splits_its_value_and_reports_the_last_arrival_after_the_others(int amount, double value, double[] shares)
    {
        using var t = new TestWorld();
        var sprite = new ObjectTemplate("Coin", () => new SceneObject("Coin"));
        var destination = new SceneObject("Wallet");
        destination.Transform.Position = new Vector3(500f, 900f, 0f);
        var obj = new SceneObject("Spawner");
        // Kept inactive while its fields are set, so the spawner first becomes active with its
        // template and destination in place.
        obj.SetActive(false);
        var spawner = obj.AddComponent<SpriteBurstSpawner>();
        spawner.m_PooledObject = sprite;
        // Fewer than the three or four sprites some rows ask for, so those bursts go beyond the
        // initial count.
        spawner.m_InitialCount = 2;
        spawner.m_DestinationTransform = destination.Transform;
        // Equal flight times keep the arrivals in spawn order.
        spawner.m_TravelDurationMax = spawner.m_TravelDurationMin;
        obj.SetActive(true);
        var journal = new List<string>();
        spawner.OnSpriteReachedDestination += s => journal.Add(s.ToString(CultureInfo.InvariantCulture));
        spawner.OnAllSpritesReachedDestination += () => journal.Add("all");

        spawner.Spawn(amount, value);
        t.Frame(100);

        Assert.Equal([.. shares.Select(s => s.ToString(CultureInfo.InvariantCulture)), "all"], journal);
        // Checks the row itself: its shares must add up to the value.
        Assert.Equal(shares.Sum(), value);
    }

    [Fact]
    public void A_burst_of_nothing_raises_nothing_and_sprites_fly_to_a_moving_destination()
    {
        using var t = new TestWorld();
        var destination = new SceneObject("Wallet");
        var obj = new SceneObject("Spawner");
        obj.SetActive(false);
        var spawner = obj.AddComponent<SpriteBurstSpawner>();
        spawner.m_PooledObject = new ObjectTemplate("Coin", () => new SceneObject("Coin"));
        spawner.m_InitialCount = 1;
        spawner.m_DestinationTransform = destination.Transform;
        obj.SetActive(true);
        var events = 0;
        spawner.OnAllSpritesReachedDestination += () => events++;
        // With no sprites there is no last arrival, so the closing event must stay silent.
        spawner.Spawn(0, 10);
        t.Frame(5);
        Assert.Equal(0, events);

        spawner.Spawn(1, 10);
        var coin = obj.Transform.Children.Select(c => c.Owner).Single(o => o.Name.StartsWith("Coin", StringComparison.Ordinal));
        t.Frame(40);
        // The destination moves while the coin is in flight, so a path fixed at the start would
        // end in the wrong place.
        destination.Transform.Position = new Vector3(300f, 300f, 0f);
        Vector3 last = default;
        // Keeps the position from before each frame, so the last one kept is where the coin was
        // just before it was switched off. The limit of 60 ends the loop if it never arrives.
        for (var i = 0; i < 60 && coin.ActiveSelf; i++)
        {
            last = coin.Transform.Position;
            t.Frame();
        }
        Assert.Equal(1, events);
        // The position is a frame old, hence the tolerance of 20. A coin that had landed before
        // the move would leave the default, some 424 away, and fail.
        Assert.True(Vector3.Distance(last, destination.Transform.Position) < 20f);
    }

    [Fact]
    public void Without_stacking_floating_texts_show_one_after_the_other_in_call_order()
    {
        using var t = new TestWorld();
        var template = new ObjectTemplate("Float", () =>
        {
            var o = new SceneObject("Float");
            o.AddComponent<RectTransform>();
            o.AddComponent<Text>();
            o.AddComponent<FloatingText>();
            return o;
        });
        var obj = new SceneObject("Spawner");
        obj.SetActive(false);
        var spawner = obj.AddComponent<FloatingTextSpawner>();
        spawner.m_TextTemplate = template;
        spawner.m_Duration = 0.5f;
        obj.SetActive(true);

        spawner.Spawn("one");
        spawner.Spawn("two", Color.Red);
        spawner.Spawn("three");
        var shown = new List<string>();
        // Three texts of half a second each need 1.5 seconds; 150 frames give 2.5.
        for (var i = 0; i < 150; i++)
        {
            t.Frame();
            foreach (var text in obj.GetComponentsInChildren<Text>())
            {
                // A text is noted only when it differs from the last one noted, so one that stays
                // for many frames counts once. Overlapping texts would alternate and add extra
                // entries.
                if (shown.Count == 0 || shown[^1] != text.Value)
                {
                    shown.Add(text.Value);
                }
            }
        }
        Assert.Equal(["one", "two", "three"], shown);
    }

    [Fact]
    public void Slider_and_version_texts()
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld(version: "2.3.4");
        var obj = new SceneObject("Slider");
        var text = obj.AddComponent<Text>();
        var slider = obj.AddComponent<SliderText>();
        slider.SetValue(0.25f);
        // One decimal is shown, and the halfway value 0.25 goes up.
        Assert.Equal("0.3", text.Value);

        var version = new SceneObject("Version").AddComponent<UI.WidgetsText.VersionText>();
        version.text = version.Owner.AddComponent<Text>();
        t.Frame();
        Assert.Equal("V 2.3.4", version.text.Value);

        // With no Text beside it the slider text must log its error as soon as it is added,
        // without a frame.
        new SceneObject("Bare").AddComponent<SliderText>();
        Assert.Equal(["[SliderText] Missing Text Component or TextMeshPro Component"], t.TakeErrors());
    }
}
