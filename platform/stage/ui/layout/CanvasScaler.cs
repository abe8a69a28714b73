using System.Numerics;

namespace Stage;

/// <summary>Sets its canvas's scale factor: a constant one, or one that fits a reference resolution to the screen.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The factor of the constant-pixel-size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>0 fits the width, 1 the height, and between them a logarithmic blend of the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor the canvas gets on a screen of the given size.</summary>
    public float FactorFor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }
        var w = MathF.Log2(screen.X / ReferenceResolution.X);
        var h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, w + ((h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f)));
    }

    internal void Apply(Canvas canvas)
    {
        var rect = canvas.PixelRect;
        canvas.ScaleFactor = FactorFor(rect.Size);
    }
}
