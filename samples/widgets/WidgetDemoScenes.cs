/*
 * Assembles two demo screens from code. BuildCountingText makes a number, a whole-number field, a
 * duration slider and a button, and passes them to DEMO_CountingText, whose Go reads field and
 * slider at the click. BuildSpriteBurst makes a wallet, a burst origin and a coin spawner; a click
 * spawns coins at the origin, and SpriteBurstDemo adds each share to the wallet as it lands.
 */
using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>The counting text and the sprite burst, each on a screen of its own.</summary>
public static class WidgetDemoScenes
{
    public const string CountingTextScene = "DEMO_CountingText";
    public const string SpriteBurstScene = "DEMO_SpriteBurst";

    /// <summary>
    /// The caption of the burst screen spells out 12 sprites and 120 coins as plain text, so a
    /// change to either constant has to be made there too.
    /// </summary>
    private const float BurstCount = 12;
    private const double BurstValue = 120;

    public static void BuildCountingText()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        var panel = Widgets.Panel(canvas.Owner, new Vector2(900f, 980f), "Counter");
        panel.ParentRect!.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 980f), new Vector2(0f, 180f));
        var shown = Widgets.Title(panel.Owner, "0", Theme.TitleSize * 1.6f, 760f);
        shown.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 220f), new Vector2(0f, -70f));
        var counting = shown.Owner.AddComponent<CountingText>();

        var target = Widgets.InputField(panel.Owner, "Target", 560f, ContentType.IntegerNumber);
        target.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(560f, Theme.FieldHeight), new Vector2(0f, -340f));
        // A valid whole number from the start, so Count works before anything is typed.
        target.SetTextWithoutNotify("1000");
        var slider = Widgets.Slider(panel.Owner, 560f, 0.5f, 5f, 2.5f);
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(560f, Theme.SliderHeight), new Vector2(-80f, -520f));
        var duration = Widgets.Label(panel.Owner, string.Empty, Theme.HeadingSize * 0.8f, 160f);
        // The slider, 560 wide around -80, ends at 200; the label, 160 wide around 300, begins at
        // 220. Widening either by more than a little makes them overlap.
        duration.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(160f, 90f), new Vector2(300f, -525f));
        var go = ButtonKey.Bind(Widgets.Button(panel.Owner, "Count", ButtonStyle.Go, 480f), KeyCode.Return);
        go.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.ButtonHeight), new Vector2(0f, 70f));

        var demo = canvas.Owner.AddComponent<DEMO_CountingText>();
        demo.m_TargetValue = target;
        demo.m_Duration = slider;
        demo.m_DurationText = duration;
        demo.m_CountingText = counting;
        // Adding the listener doesn't call it, so the label is filled once by hand; otherwise it
        // would stay empty until the slider is first moved. The value 2.5 reads "2.5s" in a
        // culture with a decimal point.
        demo.SetDurationText(slider.Value);
        slider.OnValueChanged.AddListener(demo.SetDurationText);
        go.OnClick.AddListener(demo.Go);

        DemoScene.Caption(canvas, "A counting text runs up or down to its target", "Type a whole number, drag the duration, then click Count or press Enter");
    }

    public static void BuildSpriteBurst()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        var wallet = Widgets.Panel(canvas.Owner, new Vector2(520f, 170f), "Wallet");
        wallet.ParentRect!.Place(new Vector2(0.5f, 1f), new Vector2(520f, 170f), new Vector2(0f, -60f));
        var icon = Ui.Object("Coin icon", wallet.Owner).Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(30f, 0f));
        icon.Owner.AddComponent<Image>().Sprite = DemoSprites.Coin;
        var money = Widgets.Title(wallet.Owner, "0", Theme.HeadingSize * 1.2f, 330f);
        money.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(330f, 130f), new Vector2(-30f, 0f));
        var counting = money.Owner.AddComponent<CountingText>();

        var origin = Ui.Object("Burst origin", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 60f));
        var spawnerObject = Ui.Object("Coin burst", canvas.Owner).Stretch();
        // The object stays inactive until the spawner's fields are filled, so start-up work that
        // waits for activation finds the template, counts and ranges in place. Assign further
        // fields before SetActive(true) as well.
        spawnerObject.Owner.SetActive(false);
        var spawner = spawnerObject.Owner.AddComponent<SpriteBurstSpawner>();
        // Each call of the factory builds a separate coin, with no parent given here.
        spawner.m_PooledObject = new ObjectTemplate("DEMO_CoinSprite", () =>
        {
            var coin = Ui.Object("DEMO_CoinSprite");
            coin.SizeDelta = new Vector2(110f, 110f);
            var image = coin.Owner.AddComponent<Image>();
            image.Sprite = DemoSprites.Coin;
            // Coins in flight take no clicks, so one passing over the Burst button doesn't block
            // it.
            image.RaycastTarget = false;
            return coin.Owner;
        });
        // Three bursts of 12 need 36 coins, which stays within this starting number.
        spawner.m_InitialCount = 40;
        spawner.m_DestinationTransform = icon.Transform;
        spawner.m_BurstRadiusMin = 120f;
        spawner.m_BurstRadiusMax = 260f;
        spawner.m_BurstDurationMin = 0.25f;
        spawner.m_BurstDurationMax = 0.4f;
        spawner.m_TravelDurationMin = 0.6f;
        spawner.m_TravelDurationMax = 0.9f;
        spawnerObject.Owner.SetActive(true);

        var demo = canvas.Owner.AddComponent<SpriteBurstDemo>();
        demo.m_Spawner = spawner;
        demo.m_Money = counting;

        var burst = ButtonKey.Bind(Widgets.Button(canvas.Owner, "Burst", ButtonStyle.Gold, 480f), KeyCode.Space);
        burst.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(480f, Theme.ButtonHeight), new Vector2(0f, 360f));
        // The origin's position is read inside the lambda, so a burst starts from where the origin
        // stands at the click, not where it stood while the scene was being built.
        burst.OnClick.AddListener(() => spawner.Spawn((int)BurstCount, BurstValue, origin.Transform.Position));

        DemoScene.Caption(canvas, "A sprite burst splits 120 coins over 12 flying sprites", "Click Burst or press Space; the wallet counts each share as it lands");
    }
}
