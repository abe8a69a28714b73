using System.Numerics;

namespace Stage;

/// <summary>
/// The root of an interface: its graphics are laid out, merged into few batches and drawn together, over the
/// screen, in front of a camera or in the world. A canvas inside another only hides its part when disabled.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode
    {
        get;
        set
        {
            field = value;
            SetDirty();
        }
    } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Overlay canvases draw in rising order; higher is in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera of a screen-with-camera canvas; without one it draws as an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a screen-with-camera canvas lies.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit; a scaler sets it.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            if (value > 0f && field != value)
            {
                field = value;
                SetDirty();
            }
        }
    } = 1f;

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The canvas that draws this one's graphics: itself at the top, or the nearest one above.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.Owner.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }
            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>Whether the canvas's picture stands in screen pixels (an overlay, or a camera canvas without its camera).</summary>
    public bool IsOverlay => RenderMode == RenderMode.ScreenSpaceOverlay || (RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera is null);

    /// <summary>The screen rectangle the canvas covers, in screen pixels.</summary>
    public Rect PixelRect => RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera is { } camera
        ? camera.PixelRect
        : new Rect(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Batches and geometry of this canvas, kept between frames.</summary>
    internal CanvasDraw Draw { get; } = new();

    /// <summary>Asks for the canvas's geometry to be merged again at the next layout.</summary>
    public void SetDirty() => Draw.Dirty = true;

    protected internal override void OnCreated()
    {
        if (GetComponent<RectTransform>() is null)
        {
            AddComponent<RectTransform>();
        }
    }

    protected internal override void OnEnabled()
    {
        SetDirty();
        Owner.World.System<InterfaceSystem>().Register(this);
        Owner.World.System<EventSystem>();
    }

    protected internal override void OnDisabled()
    {
        Owner.World.GetSystem<InterfaceSystem>()?.Unregister(this);
        // A nested canvas that is switched off hides its part of the root.
        if (Transform.Parent?.Owner.GetComponentInParent<Canvas>() is { } parent)
        {
            parent.RootCanvas.SetDirty();
        }
    }

    /// <summary>Fits a root canvas to the screen or its camera; changes the transform only when something moved.</summary>
    internal void FitToScreen()
    {
        var rect = RectTransform;
        switch (RenderMode)
        {
            case RenderMode.WorldSpace:
                return;
            case RenderMode.ScreenSpaceCamera when WorldCamera is { } camera:
                FitToCamera(rect, camera);
                return;
        }
        var size = new Vector2(Screen.Width, Screen.Height);
        Fit(rect, size / ScaleFactor, new Vector3(size.X / 2f, size.Y / 2f, 0f), Quaternion.Identity, ScaleFactor);
    }

    private void FitToCamera(RectTransform rect, Camera camera)
    {
        var pixels = camera.PixelRect;
        var t = camera.Transform;
        var height = camera.Orthographic
            ? camera.OrthographicSize * 2f
            : 2f * PlaneDistance * MathF.Tan(camera.FieldOfView * VectorMath.Deg2Rad * 0.5f);
        var unit = height / pixels.Height * ScaleFactor;
        Fit(rect, pixels.Size / ScaleFactor, t.Position + (t.Forward * PlaneDistance), t.Rotation, unit);
    }

    private static void Fit(RectTransform rect, Vector2 size, Vector3 position, Quaternion rotation, float scale)
    {
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
        }
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        var t = rect.Transform;
        if (t.Position != position)
        {
            t.Position = position;
        }
        if (t.Rotation != rotation)
        {
            t.Rotation = rotation;
        }
        var s = new Vector3(scale, scale, scale);
        if (t.LocalScale != s)
        {
            t.LocalScale = s;
        }
    }
}
