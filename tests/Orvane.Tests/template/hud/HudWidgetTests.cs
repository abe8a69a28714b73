/*
 * Checks two widgets of the coin display: the CoinText counter, which follows the wallet and
 * punches its image as coins land, and CoinInstantiator, which scatters coins that fly to the
 * counter. Counter and Scatter build the scene for each widget, and the tests then step frames and
 * compare what is on screen. The wallet record is created before the counter, because the counter
 * reads its first value from it.
 */
using System.Numerics;
using Orvane.GameTemplate;
using Orvane.GameTemplate.UIWidget;
using Orvane.Tests.Core;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.Template.Hud;

public sealed class HudWidgetTests
{
    /// <summary>
    /// The image gets scale 2 before the first frame, so that is the scale the counter finds when
    /// it starts. The placeholder text makes it visible that the counter writes its own value.
    /// Without a spawner no landing coin is reported to it.
    /// </summary>
    private static (CoinText Counter, Text Text, Image Coin) Counter(TestWorld t, SpriteBurstSpawner? spawner = null)
    {
        var coin = new SceneObject("CoinImage").AddComponent<Image>();
        coin.Transform.LocalScale = new Vector3(2f);
        var obj = new SceneObject("Coins");
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent<Text>();
        text.Value = "placeholder";
        var counter = obj.AddComponent<CoinText>();
        counter.m_CoinImage = coin;
        counter.m_SpriteBurstSpawner = spawner;
        t.Frame();
        return (counter, text, coin);
    }

    [Fact]
    public void The_counter_loads_the_wallet_climbs_a_coin_a_frame_and_drops_at_once()
    {
        using var t = new TestWorld();
        var data = new Data { coins = 100 };
        var (_, text, _) = Counter(t);
        t.Frame();
        Assert.Equal("100", text.Value);

        Coins.Gain(20);
        // The text holds still for five frames, then each frame adds one: 101 to 120 fill the
        // first 20 of the 30 samples, and the last 10 must stay at 120.
        t.Frame(5);
        Assert.Equal("100", text.Value);
        var shown = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            t.Frame();
            shown.Add(text.Value);
        }
        var climb = Enumerable.Range(101, 20).Select(n => n.ToString()).ToList();
        Assert.Equal(climb, shown.Take(climb.Count));
        Assert.All(shown.Skip(climb.Count), s => Assert.Equal("120", s));

        Coins.Spend(40);
        // Falling by one a frame would have reached 113 at best after seven frames, so 80 shows
        // that a loss is not counted down.
        t.Frame(7);
        Assert.Equal("80", text.Value);
        Assert.Equal(80, data.coins);
    }

    [Fact]
    public void A_landing_coin_punches_the_image_from_its_first_scale_and_a_destroyed_counter_stops_listening()
    {
        using var t = new TestWorld();
        _ = new Data { coins = 3 };
        var burst = new SceneObject("Burst");
        burst.SetActive(false);
        var spawner = burst.AddComponent<SpriteBurstSpawner>();
        spawner.m_PooledObject = new ObjectTemplate("Flying Coin", () => new SceneObject("Flying Coin"));
        spawner.m_DestinationTransform = new SceneObject("Wallet").Transform;
        burst.SetActive(true);
        var (counter, text, coin) = Counter(t, spawner);
        // The scale is moved away from 2 on purpose. The punch must first put back the scale
        // remembered from the start; taking the current one as its base would let overlapping
        // punches make the image grow.
        coin.Transform.LocalScale = new Vector3(5f);
        counter.UIAnimation(1);
        Assert.Equal(new Vector3(2f), coin.Transform.LocalScale);
        t.Frame(3);
        Assert.NotEqual(new Vector3(2f), coin.Transform.LocalScale);
        // Fifteen frames after the punch, a quarter of a second, the image must be back at its
        // first scale.
        t.Frame(12);
        Assert.Equal(2f, coin.Transform.LocalScale.X, 3);

        t.Frame();
        Assert.Equal("3", text.Value);
        counter.Owner.Destroy();
        t.Frame();
        // A scale of 5 is the marker here: any punch would reset it to 2. The landed count proves
        // that the event really fired three times, so an unchanged scale and text mean that the
        // destroyed counter no longer listens.
        coin.Transform.LocalScale = new Vector3(5f);
        var landed = 0;
        spawner.OnSpriteReachedDestination += _ => landed++;
        spawner.Spawn(3, 1);
        Coins.Gain(5);
        t.Frame(120);
        Assert.Equal(3, landed);
        Assert.Equal(new Vector3(5f), coin.Transform.LocalScale);
        Assert.Equal("3", text.Value);
    }

    /// <summary>
    /// Coins shown are the amount divided by ten, rounded down and capped: 9 gives 0, 250 gives 25,
    /// and 5000 would give 500 but stops at 100. With the switch on, 9 coins show as 9.
    /// </summary>
    public static TheoryData<int, bool, int> Scatters => new()
    {
        { 9, false, 0 },
        { 250, false, 25 },
        { 5000, false, 100 },
        { 9, true, 9 },
    };

    [Theory]
    [MemberData(nameof(Scatters))]
    public void A_scatter_shows_a_coin_for_every_ten_up_to_its_maximum_and_each_ends_at_the_counter(int coins, bool every, int shown)
    {
        using var t = new TestWorld();
        var (spawner, hud, source) = Scatter();
        spawner.m_DisplayEveryObject = every;
        spawner.InstantiateObject(coins, source);
        var flying = hud.Transform.Children.Where(c => c.Owner.Name == "Coin").ToList();
        Assert.Equal(shown, flying.Count);
        Assert.All(flying, c => Assert.Equal(source.Transform.Position, c.Position));

        // The last coin leaves 0.02 s after the one before it and flies for a second.
        t.Frame(200);
        // The largest case needs 99 × 0.02 + 1 = 2.98 s, and 200 frames last 3.33 s. By then each
        // coin must have left the HUD, with only the counter remaining.
        Assert.Equal(["Counter"], hud.Transform.Children.Select(c => c.Owner.Name));
    }

    [Fact]
    public void Without_a_source_the_coins_start_at_the_marker_or_where_the_camera_sees_a_world_object()
    {
        using var t = new TestWorld();
        var (spawner, hud, _) = Scatter();
        // Ten coins make exactly one flying coin, which Single relies on.
        spawner.InstantiateObject(10);
        var coin = hud.Transform.Children.Single(c => c.Owner.Name == "Coin");
        Assert.Equal(spawner.m_Instanciator!.Position, coin.Position);

        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The pickup has no RectTransform, unlike the source in Scatter. Its position is in world
        // space and has to go through the main camera to become a place on the screen.
        var pickup = new SceneObject("Pickup");
        pickup.Transform.Position = new Vector3(1f, 2f, 0f);
        spawner.InstantiateObject(10, pickup);
        // The first coin is still in flight, since no frame has run; the newest child is the last
        // one.
        var second = hud.Transform.Children.Last();
        Assert.Equal(camera.WorldToScreenPoint(pickup.Transform.Position), second.Position);
    }

    /// <summary>
    /// Coins appear beside the counter as children of the HUD, which is where the tests look for
    /// them. Marker, source and counter stand at different positions, so a coin's position tells
    /// which one it started from.
    /// </summary>
    private static (CoinInstantiator Spawner, SceneObject Hud, SceneObject Source) Scatter()
    {
        var hud = new SceneObject("HUD");
        hud.AddComponent<RectTransform>();
        var counter = new SceneObject("Counter");
        counter.Transform.SetParent(hud.Transform);
        var holder = counter.AddComponent<RectTransform>();
        counter.Transform.Position = new Vector3(900f, 1800f, 0f);
        var marker = new SceneObject("Marker");
        marker.Transform.Position = new Vector3(100f, 200f, 0f);
        var origin = new SceneObject("Origin");
        var source = new SceneObject("Source");
        source.AddComponent<RectTransform>();
        source.Transform.Position = new Vector3(300f, 400f, 0f);
        var spawner = new SceneObject("Scatter").AddComponent<CoinInstantiator>();
        spawner.m_UIHolder = holder;
        spawner.m_Instanciator = marker.Transform;
        spawner.m_ObjectInstantiator = origin;
        spawner.m_Prefab = new ObjectTemplate("Coin", () =>
        {
            var coin = new SceneObject("Coin");
            coin.AddComponent<RectTransform>();
            return coin;
        });
        return (spawner, hud, source);
    }
}
