using Stage;

namespace Orvane.Demos;

/// <summary>The demonstrations' vector pictures, drawn once.</summary>
public static class DemoSprites
{
    private const float Box = 100f;
    private const int Pixels = 128;

    private static Sprite? s_coin;

    public static Sprite Coin => s_coin ??= VectorSprite.FromShapes("DEMO_Coin", Box, Pixels,
        new VectorShape("M50 6 A44 44 0 1 1 49.99 6 Z", Theme.Gold, Theme.Ink, 7f),
        new VectorShape("M50 22 A28 28 0 1 1 49.99 22 Z", Color.FromHex("#FFE08A"), Theme.Darker(Theme.Gold), 5f),
        new VectorShape("M50 34 L55 46 L68 46 L58 54 L62 67 L50 59 L38 67 L42 54 L32 46 L45 46 Z", Color.White, Theme.Darker(Theme.Gold), 3f));
}
