using Stage;

namespace Orvane.Demos;

/// <summary>The demonstrations' vector pictures, drawn once.</summary>
public static class DemoSprites
{
    private const float Box = 100f;
    private const int Pixels = 128;

    private static Sprite? s_coin;
    private static Sprite? s_buzzer;

    public static Sprite Coin => s_coin ??= VectorSprite.FromShapes("DEMO_Coin", Box, Pixels,
        new VectorShape("M50 6 A44 44 0 1 1 49.99 6 Z", Theme.Gold, Theme.Ink, 7f),
        new VectorShape("M50 22 A28 28 0 1 1 49.99 22 Z", Color.FromHex("#FFE08A"), Theme.Darker(Theme.Gold), 5f),
        new VectorShape("M50 34 L55 46 L68 46 L58 54 L62 67 L50 59 L38 67 L42 54 L32 46 L45 46 Z", Color.White, Theme.Darker(Theme.Gold), 3f));

    /// <summary>A round buzzer seen from above: a teal case around a white weight with a dark hub.</summary>
    public static Sprite Buzzer => s_buzzer ??= VectorSprite.FromShapes("DEMO_Buzzer", Box, Pixels,
        new VectorShape("M50 6 A44 44 0 1 1 49.99 6 Z", Theme.Teal, Theme.Ink, 7f),
        new VectorShape("M50 24 A26 26 0 1 1 49.99 24 Z", Color.White, Theme.Darker(Theme.Teal), 5f),
        new VectorShape("M50 42 A8 8 0 1 1 49.99 42 Z", Theme.Ink, Theme.Ink, 1f));
}
