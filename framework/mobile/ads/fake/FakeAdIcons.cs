using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>The placeholder adverts' pictures, in the themed icons' style: white shapes on an ink outline.</summary>
internal static class FakeAdIcons
{
    private const float Box = 100f;
    private const int Pixels = 256;

    private static Sprite? s_play;
    private static Sprite? s_picture;

    /// <summary>A play mark in a ring, where the video would be.</summary>
    public static Sprite Play => s_play ??= VectorSprite.FromShapes("advert play", Box, Pixels,
        new VectorShape("M50 8 A42 42 0 1 1 49.9 8 Z", default, Theme.Ink, 14f),
        new VectorShape("M50 8 A42 42 0 1 1 49.9 8 Z", default, Color.White, 7f),
        new VectorShape("M40 30 Q36 28 36 33 L36 67 Q36 72 40 70 L69 53 Q73 50 69 47 Z", Color.White, Theme.Ink, 5f));

    /// <summary>A framed landscape with a sun, where the advert's picture would be.</summary>
    public static Sprite Picture => s_picture ??= VectorSprite.FromShapes("advert picture", Box, Pixels,
        new VectorShape("M14 22 Q10 22 10 26 L10 74 Q10 78 14 78 L86 78 Q90 78 90 74 L90 26 Q90 22 86 22 Z", default, Theme.Ink, 14f),
        new VectorShape("M14 22 Q10 22 10 26 L10 74 Q10 78 14 78 L86 78 Q90 78 90 74 L90 26 Q90 22 86 22 Z", default, Color.White, 7f),
        new VectorShape("M18 70 L38 44 L52 60 L62 50 L82 70 Z", Color.White, Theme.Ink, 5f),
        new VectorShape("M70 30 A7 7 0 1 1 69.9 30 Z", Theme.Gold, Theme.Ink, 4f));
}
