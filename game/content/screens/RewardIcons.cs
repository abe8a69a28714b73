using Stage;

namespace brightfen.VLX.Content;

/// <summary>The icons of the reward and settings screens, drawn from vector paths once, on first use, into the interface atlas.</summary>
public static class RewardIcons
{
    private const float Box = 100f;
    private const int Pixels = 192;
    private const float Line = 7f;
    private static Sprite? s_video;
    private static Sprite? s_spinner;
    private static Sprite? s_speaker;
    private static Sprite? s_vibration;
    private static Sprite? s_shield;

    /// <summary>A film frame with a play mark: the sign of a video to watch.</summary>
    public static Sprite Video => s_video ??= VectorSprite.FromShapes("video", Box, Pixels,
        new VectorShape("M14 24 Q8 24 8 30 L8 70 Q8 76 14 76 L86 76 Q92 76 92 70 L92 30 Q92 24 86 24 Z", Color.White, Palette.Ink, Line),
        new VectorShape("M40 36 L40 64 L66 50 Z", Palette.Accent, Palette.Ink, 5f));

    /// <summary>An open ring, turned by the waiting look while no video is ready.</summary>
    public static Sprite Spinner => s_spinner ??= VectorSprite.FromShapes("spinner", Box, Pixels,
        new VectorShape("M50 14 A36 36 0 1 1 14 50", default, Palette.Ink, 20f),
        new VectorShape("M50 14 A36 36 0 1 1 14 50", default, Color.White, 10f));

    public static Sprite Speaker => s_speaker ??= VectorSprite.FromShapes("speaker", Box, Pixels,
        new VectorShape("M14 38 L32 38 L56 18 L56 82 L32 62 L14 62 Z", Color.White, Palette.Ink, Line),
        new VectorShape("M68 34 Q78 50 68 66 M78 24 Q94 50 78 76", default, Palette.Ink, Line));

    public static Sprite Vibration => s_vibration ??= VectorSprite.FromShapes("vibration", Box, Pixels,
        new VectorShape("M36 12 Q30 12 30 18 L30 82 Q30 88 36 88 L64 88 Q70 88 70 82 L70 18 Q70 12 64 12 Z", Color.White, Palette.Ink, Line),
        new VectorShape("M18 34 L10 42 L18 50 L10 58 L18 66 M82 34 L90 42 L82 50 L90 58 L82 66", default, Palette.Ink, 6f));

    public static Sprite Shield => s_shield ??= VectorSprite.FromShapes("shield", Box, Pixels,
        new VectorShape("M50 10 L84 22 L84 48 Q84 76 50 92 Q16 76 16 48 L16 22 Z", Color.White, Palette.Ink, Line),
        new VectorShape("M34 50 L46 62 L68 38", default, Palette.Good, 10f));
}
