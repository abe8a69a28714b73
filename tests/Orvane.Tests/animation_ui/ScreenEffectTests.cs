/*
 * Checks effects laid over the screen or a figure: the flash, the shaker, the shine sweep, the
 * screenshot region and the sprite override. Each test builds a small scene in a TestWorld, starts
 * the effect and steps frames of 1/60 s to see its middle and its end, including that what it
 * borrowed is put back. The screenshot test also swaps the static ScreenPixels.Reader for a fake
 * screen whose pixels encode their own coordinates, and must put the former reader back.
 */
using System.Numerics;
using Orvane.Rendering;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.AnimationUi;

public sealed class ScreenEffectTests
{
    [Fact]
    public void A_flash_shows_at_once_fades_linearly_and_hides_its_canvas()
    {
        using var t = new TestWorld();
        var obj = FlashEffectTemplate.Create().Instantiate();
        var flash = obj.GetComponent<FlashEffect>()!;
        var canvas = obj.GetComponent<Canvas>()!;
        var image = obj.GetComponent<Image>()!;
        // The instantiated flash begins with its canvas off, so it covers nothing until Flash is
        // called.
        Assert.False(canvas.Enabled);

        flash.Flash();
        // Read before a frame runs: Flash itself switches the canvas on and sets full alpha.
        Assert.True(canvas.Enabled);
        Assert.Equal(1f, image.Color.A, 3);
        t.Frame(15);
        Assert.Equal(0.5f, image.Color.A, 1);
        // 35 frames in all are 0.58 s. Alpha was at half after 0.25 s, so a straight fade is over
        // by 0.5 s.
        t.Frame(20);
        Assert.False(canvas.Enabled);
        Assert.Equal(0f, image.Color.A, 3);
    }

    [Fact]
    public void The_global_flash_is_made_from_the_resource_with_white_and_a_falling_line()
    {
        using var t = new TestWorld();
        // GlobalFlash makes its object from a registered resource, so registration has to come
        // first.
        FrameworkResources.Register(t.World);
        Assert.False(FlashEffect.IsCreated(search: true));

        FlashEffect.GlobalFlash();
        var flash = Assert.Single(t.World.FindAll<FlashEffect>());
        var image = flash.GetComponent<Image>()!;
        Assert.Equal(Color.White, image.Color);
        // Red is set on the shared flash to show that the next global flash is white whatever
        // colour was left on the component.
        flash.m_Color = Color.Red;

#pragma warning disable CS0618
        // The deprecated call is made on purpose. It logs one warning and reuses the existing
        // flash, so the world still holds a single one.
        FlashEffect.StaticFlash(1f);
#pragma warning restore CS0618
        Assert.Single(t.World.FindAll<FlashEffect>());
        Assert.Equal(["[Flash] FlashEffect.StaticFlash method is deprecated, call FlashEffect.GlobalFlash instead"], t.Warnings);
        Assert.Equal(Color.White, image.Color);
        // 30 frames are half of the 1 s passed above, which puts the falling line at 0.5.
        t.Frame(30);
        Assert.Equal(0.5f, image.Color.A, 1);
    }

    [Fact]
    public void A_shake_sums_its_offsets_and_ends_exactly_where_it_began()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Shaken");
        // Values such as 0.1 have no exact binary form. Adding offsets and subtracting them again
        // could leave a rounding error, and the last check asks for exact equality.
        obj.Transform.LocalPosition = new Vector3(0.1f, 0.7f, 3f);
        var start = obj.Transform.LocalPosition;
        var shaker = obj.AddComponent<Shaker>();
        // Without the projection matrix the shake moves the object's transform, which is what this
        // test reads.
        shaker.m_UseProjectionMatrix = false;

        shaker.Shake(additiveShakes: true);
        shaker.Shake(additiveShakes: true);
        Assert.Equal(2, shaker.ShakesInProgress);
        t.Frame(3);
        Assert.NotEqual(start, obj.Transform.LocalPosition);
        Assert.Equal(start.Z, obj.Transform.LocalPosition.Z);
        // A shake that isn't additive replaces the two in progress, so the count falls to 1. Their
        // offsets must go as well, or the object would not end at its start.
        shaker.Shake();
        Assert.Equal(1, shaker.ShakesInProgress);
        t.Frame(40);
        Assert.Equal(0, shaker.ShakesInProgress);
        Assert.Equal(start, obj.Transform.LocalPosition);
    }

    [Fact]
    public void A_camera_shake_shifts_the_projection_obliquely_and_puts_the_default_back()
    {
        using var t = new TestWorld();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var shaker = camera.AddComponent<Shaker>();

        Shaker.OffsetCameraObliqueness(camera, 0.01f, 0f);
        // A positive x offset puts a point straight ahead left of the centre, as a projection looking along −z does.
        var clip = Vector4.Transform(new Vector4(0f, 0f, 10f, 1f), camera.Projection);
        Assert.True(clip.X / clip.W < 0f);
        // Clears the offset set by hand, so that a custom projection found later can come from the
        // shake alone.
        camera.ResetProjection();

        shaker.Shake(0.2f);
        t.Frame(2);
        // Two of the shake's 12 frames have run. The projection carries the movement, and the
        // camera's own position stays at zero.
        Assert.True(camera.HasCustomProjection);
        Assert.Equal(camera.Transform.Position, Vector3.Zero);
        t.Frame(20);
        Assert.False(camera.HasCustomProjection);
    }

    [Fact]
    public void The_shine_raises_its_event_once_per_sweep_half_way_through()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(300f, 100f), new Vector2(0.5f, 0.5f));
        // The shine is set up while the panel is off, so that its first sweep starts with the
        // duration and trigger given here.
        panel.Owner.SetActive(false);
        var shine = panel.Owner.AddComponent<ShinyEffect>();
        shine.m_EndEventTrigger = 0.5f;
        shine.m_Duration = 1f;
        var star = Ui.Object("Star", panel.Owner).Owner.AddComponent<ShinyStar>();
        star.m_ShinyEffect = shine;
        var raised = new List<int>();
        shine.OnFinished += () => raised.Add(Time.FrameCount);
        panel.Owner.SetActive(true);

        Assert.Equal(400f, shine.SpanX);
        Assert.Equal("Panel" + panel.Owner.Id, shine.GetID());
        // 25 frames are 0.42 s, before the trigger at half of the 1 s sweep; ten more make 0.58 s
        // and pass it once.
        t.Frame(25);
        Assert.Empty(raised);
        t.Frame(10);
        Assert.Single(raised);
        // 95 frames are 1.58 s, just past the middle of the second sweep at 1.5 s.
        t.Frame(60);
        Assert.Equal(2, raised.Count);
        // The events lie one sweep of 60 frames apart, with two frames of slack for rounding in
        // the summed time.
        Assert.InRange(raised[1] - raised[0], 58, 62);

        panel.Owner.SetActive(false);
        // Two sweep lengths with the panel off must raise nothing more.
        t.Frame(120);
        Assert.Equal(2, raised.Count);
    }

    /// <summary>A screen whose every pixel tells where it lies, and which picture of the screen it belongs to.</summary>
    private sealed class CoordinateScreen : IScreenPixelReader
    {
        /// <summary>
        /// Goes into the alpha of each pixel, so a test can tell which reading of the screen a
        /// texture holds.
        /// </summary>
        public byte Picture { get; set; }

        public bool CanRead => true;

        /// <summary>
        /// Red and green hold x and y modulo 256, and blue holds both quotients, x in the low four
        /// bits and y in the high four. At(440, 910, 1) gives red 184, green 142, blue 1 + 16 × 3 =
        /// 49 and alpha 1. Positions stay distinct while both coordinates are below 4096.
        /// </summary>
        public static Color32 At(int x, int y, byte picture) => new((byte)(x % 256), (byte)(y % 256), (byte)((x / 256) + (16 * (y / 256))), picture);

        public bool ReadPixels(int x, int y, int width, int height, Texture2D into)
        {
            for (var j = 0; j < into.Height; j++)
            {
                for (var i = 0; i < into.Width; i++)
                {
                    // Spreads the requested area over the texture, rounding down. When both have
                    // the same size, pixel i comes from x + i.
                    into.SetPixel(i, j, At(x + (i * width / into.Width), y + (j * height / into.Height), Picture));
                }
            }
            return true;
        }
    }

    [Fact]
    public void A_screenshot_copies_the_pixels_under_its_rectangle_into_one_texture_and_keeps_it_without_screen_pixels()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        var region = panel.Owner.AddComponent<ScreenshotRegion>();
        // The reader is static and outlives this test's world, so the old one is kept for the
        // finally block.
        var headless = ScreenPixels.Reader;
        var screen = new CoordinateScreen { Picture = 1 };
        ScreenPixels.Reader = screen;
        try
        {
            var first = region.TakeScreenshot();
            // The panel's middle is (540, 960), and taking off half its size, 100 and 50, gives
            // the corner (440, 910).
            Assert.Equal((440, 910, 200, 100), region.ScreenshotRect);
            Assert.Equal((200, 100), (first.Width, first.Height));
            Assert.Equal(CoordinateScreen.At(440, 910, 1), first.GetPixel(0, 0));
            // The last pixel is 440 + 199 = 639 across and 910 + 99 = 1009 up, so the copy is
            // neither shifted nor scaled.
            Assert.Equal(CoordinateScreen.At(639, 1009, 1), first.GetPixel(199, 99));

            screen.Picture = 2;
            // A second shot writes into the same texture, so code that holds the first one sees
            // the new picture.
            Assert.Same(first, region.TakeScreenshot());
            Assert.Equal(CoordinateScreen.At(540, 960, 2), first.GetPixel(100, 50));

            // This reader can't read pixels. The region then hands back its texture with picture 2
            // still in it, not a blank one.
            ScreenPixels.Reader = headless;
            Assert.False(ScreenPixels.Reader.CanRead);
            Assert.Same(first, region.TakeScreenshot());
            Assert.Equal(CoordinateScreen.At(540, 960, 2), first.GetPixel(100, 50));
        }
        finally
        {
            // Runs even if a check above fails, so the fake screen can't leak into other tests.
            ScreenPixels.Reader = headless;
        }
    }

    [Fact]
    public void Sprite_sheet_override_swaps_sprites_by_name_and_complains_without_a_dictionary()
    {
        using var t = new TestWorld();
        var texture = new Texture2D(4, 4);
        var walk = Sprite.Whole(texture, "walk_0");
        var other = Sprite.Whole(texture, "walk_0_red");
        var root = new SceneObject("Figure");
        var child = new SceneObject("Body", root).AddComponent<SpriteRenderer>();
        child.Sprite = walk;
        var over = root.AddComponent<AnimationSpriteSheetOverride>();
        var map = Programming.Serialization.StringSpriteDictionary.New<Programming.Serialization.StringSpriteDictionary>();
        // The key is the name of the sprite now shown. The renderer sits on a child, so the
        // override has to look below its own object.
        map.Add("walk_0", other);
        over.m_SpriteOverrideDictionary = map;
        t.Frame();
        Assert.Same(other, child.Sprite);

        new SceneObject("Empty").AddComponent<AnimationSpriteSheetOverride>();
        // Two frames run but one message is expected, so the complaint isn't repeated each frame.
        t.Frame(2);
        Assert.Equal(["Object Empty has no sprite dictionary attached. Please build it in the editor"], t.TakeErrors());
    }
}
