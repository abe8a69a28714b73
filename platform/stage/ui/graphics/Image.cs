using System.Numerics;

namespace Stage;

/// <summary>Draws a sprite, or a plain colour, in its rectangle: whole, nine-sliced or partly filled.</summary>
public class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SetVerticesDirty();
            }
        }
    }

    public ImageType Type
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (whole and filled images).</summary>
    public bool PreserveAspect
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether a sliced image draws its middle piece.</summary>
    public bool FillCenter
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    } = true;

    public FillMethod FillMethod
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    } = FillMethod.Radial360;

    /// <summary>Where the fill starts; what each number means depends on <see cref="FillMethod"/>.</summary>
    public int FillOrigin
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The fraction shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v != _fillAmount)
            {
                _fillAmount = v;
                SetVerticesDirty();
            }
        }
    }

    public bool FillClockwise
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    } = true;

    /// <summary>Scales the sliced borders: 2 draws them at half their size.</summary>
    public float PixelsPerUnitMultiplier
    {
        get;
        set
        {
            field = value;
            SetVerticesDirty();
        }
    } = 1f;

    public override Texture? MainTexture => Sprite?.Texture;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => Sprite is { } s ? s.Rect.Size / SpriteScale(s) : Vector2.Zero;

    public float PreferredWidth => NativeSize.X;

    public float PreferredHeight => NativeSize.Y;

    protected override void OnPopulateMesh(InterfaceMesh mesh)
    {
        mesh.SetTexture(MainTexture);
        var r = RectTransform.Rect;
        var (uvMin, uvMax) = Sprite?.UvRect ?? (Vector2.Zero, Vector2.One);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border: var b } && b != Vector4.Zero:
                ImageGeometry.Sliced(mesh, r, Sprite, b / SpriteScale(Sprite) / PixelsPerUnitMultiplier, FillCenter, Color);
                break;
            case ImageType.Filled when FillMethod is FillMethod.Horizontal or FillMethod.Vertical && Sprite is { Border: var fb } && fb != Vector4.Zero:
                // A bar of a sliced sprite keeps its rounded ends as it fills.
                ImageGeometry.Sliced(mesh, ImageGeometry.Cropped(r, FillMethod, FillOrigin, FillAmount), Sprite, fb / SpriteScale(Sprite) / PixelsPerUnitMultiplier, FillCenter, Color);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, Fitted(r), uvMin, uvMax, FillMethod, FillOrigin, FillAmount, FillClockwise, Color);
                break;
            default:
                var d = Fitted(r);
                mesh.AddQuad(d.Min, d.Max, uvMin, uvMax, Color);
                break;
        }
    }

    private Rect Fitted(Rect r)
    {
        if (!PreserveAspect || Sprite is not { } s || s.Rect.Height <= 0f || r.Height <= 0f)
        {
            return r;
        }
        var spriteAspect = s.Rect.Width / s.Rect.Height;
        var pivot = RectTransform.Pivot;
        if (r.Width / r.Height > spriteAspect)
        {
            var w = r.Height * spriteAspect;
            return new Rect(r.X + ((r.Width - w) * pivot.X), r.Y, w, r.Height);
        }
        var h = r.Width / spriteAspect;
        return new Rect(r.X, r.Y + ((r.Height - h) * pivot.Y), r.Width, h);
    }

    // Sprite pixels per canvas unit.
    private float SpriteScale(Sprite s) => s.PixelsPerUnit / (Canvas?.ReferencePixelsPerUnit ?? 100f);
}
