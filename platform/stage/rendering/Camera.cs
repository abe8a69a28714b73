using System.Numerics;

namespace Stage;

/// <summary>What a camera paints before it draws.</summary>
public enum ClearMode
{
    /// <summary>The sky gradient of the scene's environment.</summary>
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>
/// A view of the world, perspective or orthographic, looking along its object's forward axis. Screen positions
/// are pixels of the phone screen from its bottom left; viewport positions run 0 to 1 over the camera's rectangle.
/// </summary>
public sealed class Camera : Component
{
    private Matrix4x4? _customProjection;

    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The part of the screen (or target) the camera draws into, as fractions.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Cameras draw in rising depth; a higher one draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per layer: only objects on a set layer are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public ClearMode Clear { get; set; } = ClearMode.Sky;

    public Color Background { get; set; } = Color.FromHex("#DFF4FF");

    /// <summary>Draws into this texture instead of the screen when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => World.Current.Drawing.MainCamera;

    /// <summary>The camera's rectangle in pixels of its target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Rect(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    public float PixelWidth => PixelRect.Width;

    public float PixelHeight => PixelRect.Height;

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to view space; view space looks along +z with y up.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// View to clip space (row vectors, OpenGL depth from -1 to 1). Setting it fixes the projection until
    /// <see cref="ResetProjection"/>.
    /// </summary>
    public Matrix4x4 Projection
    {
        get => _customProjection ?? DefaultProjection;
        set => _customProjection = value;
    }

    public bool HasCustomProjection => _customProjection.HasValue;

    public Matrix4x4 DefaultProjection => Orthographic
        ? OrthographicMatrix(OrthographicSize, Aspect, NearClip, FarClip)
        : PerspectiveMatrix(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 WorldToClip => WorldToCamera * Projection;

    public void ResetProjection() => _customProjection = null;

    public static Matrix4x4 PerspectiveMatrix(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * VectorMath.Deg2Rad * 0.5f);
        var range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    public static Matrix4x4 OrthographicMatrix(float halfHeight, float aspect, float near, float far)
    {
        var range = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }

    /// <summary>Screen pixels of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + (v.X * r.Width), r.Y + (v.Y * r.Height), v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCamera);
        var clip = Vector4.Transform(new Vector4(view, 1f), Projection);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, view.Z);
    }

    /// <summary>The world point at a screen position, z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        var distance = MathF.Abs(along) < 1e-7f ? viewport.Z : (viewport.Z - Vector3.Dot(ray.Origin - Transform.Position, forward)) / along;
        return ray.GetPoint(distance);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        return ViewportPointToRay(new Vector2((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (!Matrix4x4.Invert(WorldToClip, out var inverse))
        {
            return new Ray(Transform.Position, Transform.Forward);
        }
        var x = (viewport.X * 2f) - 1f;
        var y = (viewport.Y * 2f) - 1f;
        var near = Vector4.Transform(new Vector4(x, y, -1f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, (b - a).SafeNormalized());
    }

    protected internal override void OnEnabled() => Owner.World.Drawing.Register(this);

    protected internal override void OnDisabled() => Owner.World.Drawing.Unregister(this);

    private (float Width, float Height) TargetSize => TargetTexture is { } t
        ? (t.Width, t.Height)
        : (Screen.Width, Screen.Height);
}
