using System.Numerics;

namespace Stage;

/// <summary>A rectangle of a texture drawn as a flat picture, with a pivot and a size in world units.</summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "Sprite")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public Texture Texture { get; }

    /// <summary>The pixels of the texture that the sprite shows.</summary>
    public Rect Rect { get; }

    /// <summary>The point that sits at the object's position, as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Pixels of the border that stay unstretched when the sprite is sliced: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    /// <summary>The texture coordinates of the lower-left and upper-right corners.</summary>
    public (Vector2 Min, Vector2 Max) UvRect => (
        new Vector2(Rect.X / Texture.Width, Rect.Y / Texture.Height),
        new Vector2(Rect.XMax / Texture.Width, Rect.YMax / Texture.Height));

    public static Sprite Whole(Texture texture, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, name ?? texture.Name);
}
