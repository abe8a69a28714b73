using System.Numerics;

namespace Stage;

/// <summary>
/// Text in a rectangle: plain or with tags (bold, colour, size, inline sprites), wrapped at spaces, aligned nine
/// ways or justified, with line spacing, an optional fit between two sizes and a round outline.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private bool _layoutDirty = true;
    private Color _parsedColor;
    private float _layoutWidth = float.NaN;

    public string Value
    {
        get;
        set
        {
            value ??= string.Empty;
            if (field != value)
            {
                field = value;
                Changed();
            }
        }
    } = string.Empty;

    /// <summary>The plain weight; bold text and &lt;b&gt; use <see cref="BoldFont"/>.</summary>
    public Font? Font { get => field; set => SetAndChange(ref field, value); }

    public Font? BoldFont { get => field; set => SetAndChange(ref field, value); }

    public FontStyle FontStyle { get => field; set => SetAndChange(ref field, value); }

    public float FontSize { get => field; set => SetAndChange(ref field, value); } = 40f;

    public TextAnchor Alignment { get => field; set => SetAndChange(ref field, value); } = TextAnchor.UpperLeft;

    /// <summary>Stretches the spaces of every wrapped line to fill the width.</summary>
    public bool Justify { get => field; set => SetAndChange(ref field, value); }

    /// <summary>Baseline distance as a multiple of the font's own.</summary>
    public float LineSpacing { get => field; set => SetAndChange(ref field, value); } = 1f;

    public bool RichText { get => field; set => SetAndChange(ref field, value); } = true;

    /// <summary>Wraps at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get => field; set => SetAndChange(ref field, value); } = true;

    /// <summary>Drops the lines that do not fit the rectangle's height.</summary>
    public bool Truncate { get => field; set => SetAndChange(ref field, value); }

    /// <summary>Picks the largest size between the minimum and maximum at which the text fits, words whole.</summary>
    public bool AutoSize { get => field; set => SetAndChange(ref field, value); }

    public float MinSize { get => field; set => SetAndChange(ref field, value); } = 10f;

    public float MaxSize { get => field; set => SetAndChange(ref field, value); } = 80f;

    /// <summary>The outline's width in canvas units; 0 for none. A fifth of the font size at most.</summary>
    public float OutlineWidth { get => field; set => SetAndChange(ref field, value); }

    public Color OutlineColor { get => field; set => SetAndChange(ref field, value); } = Color.FromHex("#2B2350");

    /// <summary>Where &lt;sprite name="…"&gt; finds its sprites; the default sheet when none.</summary>
    public SpriteSheet? SpriteSheet { get => field; set => SetAndChange(ref field, value); }

    public override Texture? MainTexture => PlainFont.Texture;

    /// <summary>The size the text was last set at, after fitting.</summary>
    public float ShownSize => FontSize * _layout.Scale;

    public int LineCount
    {
        get
        {
            UpdateLayout();
            return _layout.Lines.Count;
        }
    }

    /// <summary>The width of one line, without trailing spaces.</summary>
    public float GetLineWidth(int line)
    {
        UpdateLayout();
        return _layout.Lines[line].Width;
    }

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            _layout.Break(float.PositiveInfinity, false, LineSpacing, 1f, PlainFont, FontSize);
            var width = _layout.Width + OutlineWidth * 2f;
            _layoutWidth = float.NaN;
            return width;
        }
    }

    /// <summary>The height the text takes, wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            Parse();
            _layout.Break(RectTransform.Rect.Width, Wrap, LineSpacing, 1f, PlainFont, FontSize);
            var height = _layout.Height;
            _layoutWidth = float.NaN;
            return height;
        }
    }

    /// <summary>
    /// Both weights of the text's typeface, whichever its style draws with now: its plain one, and the bold one that
    /// bold runs and a bold style use. A screen that sets every text bold still shows the plain weight elsewhere.
    /// </summary>
    internal IEnumerable<Font> Fonts => [Font ?? Font.Medium, BoldWeight];

    private Font PlainFont => FontStyle == FontStyle.Bold ? BoldWeight : Font ?? Font.Medium;

    private Font BoldWeight => BoldFont ?? Font.Bold;

    /// <summary>Lays the text out for the rectangle now, if anything changed.</summary>
    public void UpdateLayout()
    {
        var width = RectTransform.Rect.Width;
        if (!_layoutDirty && _parsedColor == Color && width == _layoutWidth)
        {
            return;
        }
        Parse();
        var font = PlainFont;
        var height = RectTransform.Rect.Height;
        var scale = 1f;
        if (AutoSize && FontSize > 0f)
        {
            scale = FitScale(width, height, font);
        }
        _layout.Break(width, Wrap, LineSpacing, scale, font, FontSize);
        _layoutWidth = width;
    }

    protected internal override void OnRectSizeChanged()
    {
        _layoutDirty = true;
        base.OnRectSizeChanged();
    }

    protected override void OnPopulateMesh(InterfaceMesh mesh)
    {
        UpdateLayout();
        var font = PlainFont;
        mesh.SetTexture(font.Texture);
        if (OutlineWidth > 0f)
        {
            Emit(mesh, font, outline: true);
        }
        Emit(mesh, font, outline: false);
    }

    private void Emit(InterfaceMesh mesh, Font font, bool outline)
    {
        var r = RectTransform.Rect;
        var lines = _layout.Lines;
        var runs = _layout.Runs;
        var scale = _layout.Scale;
        var shown = lines.Count;
        var total = _layout.Height;
        if (Truncate)
        {
            total = 0f;
            shown = 0;
            while (shown < lines.Count && (shown == 0 || total + lines[shown].Height <= r.Height + 0.01f))
            {
                total += lines[shown].Height;
                shown++;
            }
        }
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var y = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + (total / 2f),
            _ => r.YMin + total,
        };
        for (var l = 0; l < shown; l++)
        {
            var line = lines[l];
            var baseline = y - (line.Height / 2f) - ((font.Ascent - font.Descent) * line.Size / 2f);
            y -= line.Height;
            var extraPerSpace = 0f;
            var width = line.Width;
            if (Justify && line.Wrapped && line.Spaces > 0 && Wrap)
            {
                extraPerSpace = (r.Width - line.Width) / line.Spaces;
                width = r.Width;
            }
            var x = column switch
            {
                0 => r.XMin,
                1 => r.Center.X - (width / 2f),
                _ => r.XMax - width,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var run = runs[i];
                var size = run.Size * scale;
                var advance = run.Advance * scale;
                if (run.Sprite is { } sprite)
                {
                    if (!outline)
                    {
                        var (uvMin, uvMax) = sprite.UvRect;
                        var bottom = baseline - (run.Font.Descent * size * 0.5f);
                        var gap = size * 0.04f;
                        mesh.SetTexture(sprite.Texture);
                        mesh.AddQuad(new Vector2(x + gap, bottom), new Vector2(x + advance - gap, bottom + (size * TextLayout.SpriteHeight)), uvMin, uvMax, Color.White with { A = run.Color.A });
                        mesh.SetTexture(font.Texture);
                    }
                }
                else if (!run.IsSpace && !run.IsBreak)
                {
                    var g = run.Font.GetGlyph(run.CodePoint);
                    if (g.HasPicture)
                    {
                        var min = new Vector2(x, baseline) + (g.Min * size);
                        var max = new Vector2(x, baseline) + (g.Max * size);
                        var edge = 0.5f;
                        var color = run.Color;
                        if (outline)
                        {
                            var reach = Math.Min(OutlineWidth, size * 0.2f) / size * Font.PictureSize;
                            edge = MathF.Max(0.02f, 0.5f - (reach / (2f * Font.Spread)));
                            color = OutlineColor with { A = OutlineColor.A * run.Color.A };
                        }
                        mesh.AddQuad(min, max, g.UvMin, g.UvMax, color, 1f, edge);
                    }
                }
                x += advance;
                if (run.IsSpace)
                {
                    x += extraPerSpace;
                }
            }
        }
    }

    private float FitScale(float width, float height, Font font)
    {
        var lo = MathF.Max(1f, MinSize);
        var hi = MathF.Max(lo, MaxSize);
        if (Fits(hi, width, height, font))
        {
            return hi / FontSize;
        }
        for (var step = 0; step < 12 && hi - lo > 0.5f; step++)
        {
            var mid = (lo + hi) / 2f;
            if (Fits(mid, width, height, font))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return MathF.Floor(lo) / FontSize;
    }

    private bool Fits(float size, float width, float height, Font font)
    {
        _layout.Break(width, Wrap, LineSpacing, size / FontSize, font, FontSize);
        return !_layout.CutWord && _layout.Height <= height + 0.01f && (Wrap || _layout.Width <= width + 0.01f);
    }

    private void Parse()
    {
        if (!_layoutDirty && _parsedColor == Color)
        {
            return;
        }
        ParseRuns();
        _layoutDirty = false;
    }

    private void ParseRuns()
    {
        var regular = PlainFont;
        var bold = BoldWeight;
        _parsedColor = Color;
        Stage.RichText.Parse(Value, RichText, regular, bold, FontSize, Color, SpriteSheet ?? SpriteSheet.Default, _layout.Runs);
        _layout.Measure();
        _layoutWidth = float.NaN;
    }

    private void Changed()
    {
        _layoutDirty = true;
        _layoutWidth = float.NaN;
        SetVerticesDirty();
    }

    private void SetAndChange<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }
}
