using System.Numerics;

namespace Stage;

/// <summary>
/// Lays out the world's canvases, merges each one's graphics into batches when something under it changed, and
/// hands them to the frame's draw list; it also finds the graphics under a point on the screen.
/// </summary>
public sealed partial class InterfaceSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _roots = [];
    private readonly List<Graphic> _fading = [];
    private bool _graphicsChanged = true;

    public override int Order => 900;

    /// <summary>How many canvases merged their geometry again at the last layout.</summary>
    public int RebuiltLastFrame { get; private set; }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
        _graphicsChanged = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _graphicsChanged = true;
    }

    /// <summary>A graphic, mask or canvas came or went: every canvas merges again.</summary>
    internal void GraphicsChanged() => _graphicsChanged = true;

    internal void StartFade(Graphic graphic)
    {
        if (!_fading.Contains(graphic))
        {
            _fading.Add(graphic);
        }
    }

    protected internal override void Animate()
    {
        var time = World.Time;
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var g = _fading[i];
            if (!g.StepFade(time.DeltaTime, time.UnscaledDeltaTime) || g.Destroyed)
            {
                _fading.RemoveAt(i);
            }
        }
    }

    protected internal override void Layout() => LayoutAll(World.Drawing.LastFrame);

    /// <summary>Lays out and merges every canvas now, as the layout phase does.</summary>
    public void LayoutAll(RenderFrame frame)
    {
        _roots.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                _roots.Add(canvas);
            }
        }
        // A stable order: overlays by sorting order, ties in the order they came.
        InsertionSort(_roots);
        var changed = _graphicsChanged;
        _graphicsChanged = false;
        RebuiltLastFrame = 0;
        frame.Canvases.Clear();
        foreach (var canvas in _roots)
        {
            if (changed)
            {
                canvas.SetDirty();
            }
            try
            {
                LayoutCanvas(canvas);
            }
            catch (Exception e)
            {
                Log.Exception(e, canvas);
            }
            frame.Canvases.Add(canvas.Draw);
        }
    }

    /// <summary>
    /// Fits the root canvases among objects coming alive to the screen and places every rectangle below them,
    /// before any of their components is created.
    /// </summary>
    internal static void LayOutBeforeCreation(List<SceneObject> activated, int start)
    {
        for (var i = start; i < activated.Count; i++)
        {
            if (activated[i].GetComponent<Canvas>() is not { IsRootCanvas: true } canvas || canvas.GetComponent<RectTransform>() is null)
            {
                continue;
            }
            try
            {
                if (canvas.GetComponent<CanvasScaler>() is { Enabled: true } scaler)
                {
                    scaler.Apply(canvas);
                }
                canvas.FitToScreen();
                LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.RectTransform);
            }
            catch (Exception e)
            {
                Log.Exception(e, canvas);
            }
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is Graphic g)
        {
            _fading.Remove(g);
        }
        if (component is Canvas c)
        {
            _canvases.Remove(c);
        }
    }

    private void LayoutCanvas(Canvas canvas)
    {
        if (canvas.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
        {
            scaler.Apply(canvas);
        }
        canvas.FitToScreen();
        var draw = canvas.Draw;
        var visit = new Visit(draw);
        draw.Drawn.Clear();
        visit.Node(canvas.Transform, Matrix4x4.Identity, 1f, true, false, default, canvas, isRoot: true);
        var camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
        draw.Mode = canvas.RenderMode == RenderMode.ScreenSpaceCamera && camera is null ? RenderMode.ScreenSpaceOverlay : canvas.RenderMode;
        draw.Camera = camera;
        draw.World = canvas.Transform.LocalToWorld;
        draw.SortingOrder = canvas.SortingOrder;
        draw.Layer = canvas.Owner.Layer;
        if (draw.Dirty)
        {
            Merge(draw);
            RebuiltLastFrame++;
        }
    }

    private static void InsertionSort(List<Canvas> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SortingOrder > item.SortingOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
