using System.Numerics;

namespace Stage;

/// <summary>
/// Something an interface draws in its rectangle: a colour, whether pointers hit it, an optional material, and
/// geometry that is filled again only when marked dirty.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeElapsed;
    private float _fadeDuration;
    private bool _fadeUnscaled;
    private bool _verticesDirty = true;

    internal readonly InterfaceMesh Mesh = new();

    // What the canvas saw at its last merge; a difference means the canvas merges again.
    internal Matrix4x4 SeenMatrix;
    internal Matrix4x4 SeenInverse;
    internal float SeenAlpha = -1f;
    internal int SeenVersion = -1;
    internal Rect SeenClip;
    internal bool SeenClipped;

    /// <summary>Counts changes to what the graphic draws.</summary>
    internal int Version { get; private set; }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether pointers hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A material to draw with in place of the interface's own.</summary>
    public Material? Material
    {
        get;
        set
        {
            field = value;
            SetMaterialDirty();
        }
    }

    /// <summary>The texture the graphic draws from; white when none.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The colour a cross-fade has reached; it multiplies <see cref="Color"/> when drawn.</summary>
    public Color FadeColor { get; private set; } = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>The root canvas that drew the graphic at the last layout.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Where the graphic stands among its canvas's graphics, from the back.</summary>
    public int Depth { get; internal set; } = -1;

    public void SetVerticesDirty()
    {
        _verticesDirty = true;
        Version++;
    }

    public void SetMaterialDirty() => Version++;

    public void SetAllDirty() => SetVerticesDirty();

    /// <summary>Fades the drawn colour to a target over a time; with <paramref name="useAlpha"/> false only red, green and blue move.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        var from = FadeColor;
        var to = new Color(useRgb ? target.R : from.R, useRgb ? target.G : from.G, useRgb ? target.B : from.B, useAlpha ? target.A : from.A);
        StartFade(from, to, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(FadeColor, FadeColor with { A = alpha }, duration, ignoreTimeScale);

    /// <summary>Whether a point on the screen hits this graphic, its rectangle already known to hold it.</summary>
    public virtual bool Raycast(Vector2 localPoint) => true;

    /// <summary>Fills the graphic's triangles in its own space.</summary>
    protected virtual void OnPopulateMesh(InterfaceMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.SetTexture(MainTexture);
        mesh.AddQuad(r.Min, r.Max, Vector2.Zero, Vector2.One, Color);
    }

    /// <summary>Called when the rectangle's size changed.</summary>
    protected internal virtual void OnRectSizeChanged() => SetVerticesDirty();

    protected internal override void OnEnabled()
    {
        SetAllDirty();
        if (GetComponent<RectTransform>() is null)
        {
            AddComponent<RectTransform>();
        }
        Owner.World.System<InterfaceSystem>().GraphicsChanged();
    }

    protected internal override void OnDisabled()
    {
        Canvas?.SetDirty();
        Owner.World.GetSystem<InterfaceSystem>()?.GraphicsChanged();
    }

    /// <summary>The graphic's geometry, filled again if it was dirty, with the effects on its object applied.</summary>
    internal InterfaceMesh RebuiltMesh()
    {
        if (!_verticesDirty)
        {
            return Mesh;
        }
        _verticesDirty = false;
        Mesh.Clear();
        OnPopulateMesh(Mesh);
        foreach (var c in Owner.ComponentList)
        {
            if (c is IMeshModifier modifier && c.IsActiveAndEnabled)
            {
                modifier.ModifyMesh(Mesh);
            }
        }
        return Mesh;
    }

    /// <summary>Moves a running cross-fade on; true while it runs.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        _fadeElapsed += _fadeUnscaled ? unscaledDelta : scaledDelta;
        var t = _fadeDuration <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        FadeColor = Color.Lerp(_fadeFrom, _fadeTo, t);
        Version++;
        return t < 1f;
    }

    private void StartFade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            FadeColor = to;
            Version++;
            return;
        }
        _fadeFrom = from;
        _fadeTo = to;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
        _fadeUnscaled = ignoreTimeScale;
        Owner.World.System<InterfaceSystem>().StartFade(this);
    }
}
