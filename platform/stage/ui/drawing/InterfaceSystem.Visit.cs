/*
 * Walks a canvas's tree once per layout, parents before children, and rebuilds the Drawn list that
 * merging and raycasts read. LayoutCanvas clears Drawn, calls Node on the root, and merges
 * afterwards if draw.Dirty is set. Node passes alpha, raycast blocking and clip down by value, so
 * a change reaches an object's descendants but not its siblings. The Seen fields on graphics and
 * rectangles hold the values of the last walk, which is how a difference is noticed.
 */
using System.Numerics;

namespace Stage;

public sealed partial class InterfaceSystem
{
    /// <summary>One walk down a canvas's tree: places rectangles, notes what each graphic looks like, and marks the canvas dirty on a difference.</summary>
    private readonly struct Visit(CanvasDraw draw)
    {
        public void Node(Transform t, in Matrix4x4 parentToCanvas, float alpha, bool blocks, bool clipped, Rect clip, Canvas root, bool isRoot)
        {
            var obj = t.Owner;
            if (!obj.ActiveInHierarchy)
            {
                return;
            }
            RectTransform? rect = null;
            Graphic? graphic = null;
            Mask? mask = null;
            var controls = false;
            // This loop finishes before anything is placed or added, so a group affects a graphic
            // on the same object whichever component comes first.
            foreach (var c in obj.ComponentList)
            {
                switch (c)
                {
                    case RectTransform r:
                        rect = r;
                        break;
                    // A disabled nested canvas drops its whole subtree. The root is exempt because
                    // LayoutAll has already checked it.
                    case Canvas nested when !isRoot && !nested.Enabled:
                        return;
                    case CanvasGroup g when g.IsActiveAndEnabled:
                        // Group alphas multiply down the tree: 0.5 under 0.5 gives 0.25, or 0.5
                        // again if the inner group ignores its parents.
                        alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                        blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                        break;
                    case Graphic gr when graphic is null && gr.IsActiveAndEnabled:
                        graphic = gr;
                        break;
                    case Mask m when m.IsActiveAndEnabled:
                        mask = m;
                        break;
                    case ILayoutController:
                        controls = true;
                        break;
                }
            }
            if (rect is not null)
            {
                // LayoutCanvas has already fitted the root to the screen; every other rectangle is
                // placed after its parent, whose size is settled by then.
                if (!isRoot)
                {
                    rect.Place();
                }
                var size = rect.Size;
                if (size != rect.SeenSize || rect.Pivot != rect.SeenPivot)
                {
                    rect.SeenSize = size;
                    rect.SeenPivot = rect.Pivot;
                    // Graphics are told before the version check below, so a version change made
                    // in response is picked up in this same walk.
                    foreach (var c in obj.ComponentList)
                    {
                        if (c is Graphic g)
                        {
                            g.OnRectSizeChanged();
                        }
                    }
                }
            }
            // Controllers run once this object's own size is known and before its children are
            // visited.
            if (controls)
            {
                LayoutRebuilder.RunControllers(obj);
            }
            // Row vectors are used, so the local matrix goes on the left. The root starts from
            // identity because its own transform is kept in draw.World, and moving the whole
            // canvas therefore changes no graphic's matrix.
            var toCanvas = isRoot ? Matrix4x4.Identity : LocalMatrix(t) * parentToCanvas;
            if (graphic is not null)
            {
                graphic.Canvas = root;
                // Raycast blocking is left out of the comparison: it goes into Drawn on every
                // walk, so a change reaches raycasts without a merge.
                if (graphic.SeenVersion != graphic.Version || graphic.SeenAlpha != alpha || graphic.SeenMatrix != toCanvas
                    || graphic.SeenClipped != clipped || graphic.SeenClip != clip)
                {
                    draw.Dirty = true;
                    graphic.SeenVersion = graphic.Version;
                    graphic.SeenAlpha = alpha;
                    graphic.SeenClipped = clipped;
                    graphic.SeenClip = clip;
                    if (graphic.SeenMatrix != toCanvas)
                    {
                        graphic.SeenMatrix = toCanvas;
                        // The inverse is worked out only when the matrix changes, and raycasts
                        // reuse it. A matrix that cannot be inverted gets identity.
                        graphic.SeenInverse = Matrix4x4.Invert(toCanvas, out var inverse) ? inverse : Matrix4x4.Identity;
                    }
                }
                // Taken before the add, so Depth is the graphic's index in Drawn.
                graphic.Depth = draw.Drawn.Count;
                draw.Drawn.Add(new DrawnGraphic
                {
                    Graphic = graphic,
                    Alpha = alpha,
                    BlocksRaycasts = blocks,
                    Clipped = clipped,
                    Clip = clip,
                    Hidden = mask is { ShowMaskGraphic: false },
                });
            }
            // The clip narrows only after this object's own graphic was added, so a mask clips its
            // descendants and not itself.
            if (mask is not null && rect is not null)
            {
                var bounds = CanvasBounds(rect.Rect, toCanvas);
                clip = clipped ? Intersect(clip, bounds) : bounds;
                clipped = true;
            }
            var children = t.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Node(children[i], toCanvas, alpha, blocks, clipped, clip, root, isRoot: false);
            }
        }

        private static Matrix4x4 LocalMatrix(Transform t)
        {
            var p = t.LocalPosition;
            var q = t.LocalRotation;
            var s = t.LocalScale;
            if (q == Quaternion.Identity)
            {
                // Without rotation the product below reduces to scale on the diagonal and position
                // in the last row, which saves two matrix multiplications.
                return new Matrix4x4(s.X, 0f, 0f, 0f, 0f, s.Y, 0f, 0f, 0f, 0f, s.Z, 0f, p.X, p.Y, p.Z, 1f);
            }
            return Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(p);
        }

        /// <summary>
        /// Gives the upright box around the four transformed corners. A 2 by 2 square turned 45
        /// degrees about its centre becomes a box about 2.83 wide, so a rotated mask clips to more
        /// than its own shape.
        /// </summary>
        private static Rect CanvasBounds(Rect r, in Matrix4x4 m)
        {
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            var c = Vector2.Transform(r.Max, m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.FromMinMax(min, max);
        }

        private static Rect Intersect(Rect a, Rect b)
        {
            // Holding max at or above min keeps the size from going negative: spans 0 to 10 and 20
            // to 30 give 20 to 20, an empty clip.
            var min = Vector2.Max(a.Min, b.Min);
            var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
            return Rect.FromMinMax(min, max);
        }
    }
}
