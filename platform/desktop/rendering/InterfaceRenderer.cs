using System.Numerics;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// Draws the interface's canvases: each one's merged geometry, uploaded again only after the canvas rebuilt it,
/// one draw per batch, with masks as scissor rectangles. Vertex colours are straight alpha; textures and the result are premultiplied.
/// </summary>
internal sealed unsafe class InterfaceRenderer(GL gl, ShaderProgram program, ShaderProgram worldProgram) : IDisposable
{
    private readonly Dictionary<CanvasDraw, CanvasBuffers> _buffers = [];
    private readonly List<CanvasDraw> _stale = [];
    private int _frame;

    // The textures the interface has drawn with, those of them readied in the world's picture as a world canvas
    // draws there, through the depth test, and the triangle with no area that readies them.
    private readonly HashSet<uint> _textures = [];
    private readonly HashSet<uint> _readied = [];
    private readonly HashSet<uint> _taken = [];
    private CanvasBuffers? _noArea;

    /// <summary>Draws one canvas with a world-to-clip matrix, inside a viewport given in framebuffer pixels.</summary>
    public void Draw(CanvasDraw canvas, in Matrix4x4 viewProjection, int vx, int vy, int vw, int vh, bool depthTest, Func<Texture?, uint> textureOf)
    {
        if (canvas.IndexCount == 0 || canvas.Batches.Count == 0)
        {
            return;
        }
        var buffers = Buffers(canvas);
        var worldViewProj = canvas.World * viewProjection;
        Begin(depthTest ? worldProgram : program, worldViewProj, depthTest);
        gl.BindVertexArray(buffers.VertexArray);
        var batches = canvas.Batches;
        var previous = 0u;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Clipped)
            {
                var (sx, sy, sw, sh) = Scissor(batch.Clip, worldViewProj, vx, vy, vw, vh);
                if (sw <= 0 || sh <= 0)
                {
                    continue;
                }
                gl.Scissor(sx, sy, (uint)sw, (uint)sh);
            }
            else
            {
                gl.Scissor(vx, vy, (uint)vw, (uint)vh);
            }
            var texture = textureOf(batch.Texture);
            if (texture != previous)
            {
                // Most of a canvas draws from one atlas: it is noted once, not for each batch.
                _textures.Add(texture);
                previous = texture;
            }
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.DrawElements(PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, (void*)(batch.FirstIndex * sizeof(int)));
        }
        gl.Scissor(vx, vy, (uint)vw, (uint)vh);
        End();
    }

    /// <summary>
    /// Draws a triangle with no area into the bound picture, as a world canvas would, with one of the textures the
    /// interface has drawn with that has not been readied there: nothing shows, but software rendering builds that
    /// way of drawing now, while a scene waits, rather than in the first frame that shows a world canvas. One a
    /// call, as building one takes it tens of milliseconds, and none while the renderer readying ahead has yet to
    /// ready the next; false when none is left.
    /// </summary>
    public bool ReadyOne(int vx, int vy, int vw, int vh, ReadyingAhead? ahead)
    {
        foreach (var texture in _textures)
        {
            if (_readied.Contains(texture))
            {
                continue;
            }
            if (ahead is not null && !ahead.MayReadyInWorld(texture))
            {
                // Waiting for it to be readied ahead.
                return true;
            }
            _readied.Add(texture);
            ReadyInWorld(worldProgram, texture, vx, vy, vw, vh);
            return true;
        }
        return false;
    }

    /// <summary>The textures the interface has drawn with since the last call, if any; null when there are none.</summary>
    public uint[]? TakeNewTextures()
    {
        if (_textures.Count == _taken.Count)
        {
            return null;
        }
        var taken = new uint[_textures.Count - _taken.Count];
        var i = 0;
        foreach (var texture in _textures)
        {
            if (_taken.Add(texture))
            {
                taken[i++] = texture;
            }
        }
        return taken;
    }

    /// <summary>Draws the triangle with no area as a world canvas would, with a given program and texture.</summary>
    public void ReadyInWorld(ShaderProgram with, uint texture, int vx, int vy, int vw, int vh)
    {
        _noArea ??= NoAreaTriangle(gl);
        Begin(with, Matrix4x4.Identity, depthTest: true);
        gl.BindVertexArray(_noArea.VertexArray);
        gl.Scissor(vx, vy, (uint)vw, (uint)vh);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);
        End();
    }

    // The state every canvas draws in: premultiplied blending over what is there, both faces, no depth written.
    private void Begin(ShaderProgram with, in Matrix4x4 worldViewProj, bool depthTest)
    {
        with.Use();
        with.Set("uWorldViewProj", worldViewProj);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        if (depthTest)
        {
            gl.Enable(EnableCap.DepthTest);
        }
        else
        {
            gl.Disable(EnableCap.DepthTest);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void End()
    {
        gl.BindVertexArray(0);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    private static CanvasBuffers NoAreaTriangle(GL gl)
    {
        var buffers = new CanvasBuffers(gl);
        var vertices = stackalloc UiVertex[3];
        var indices = stackalloc int[] { 0, 1, 2 };
        buffers.Upload(gl, vertices, 3, indices, 3);
        return buffers;
    }

    /// <summary>Frees the buffers of canvases that were not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
        {
            return;
        }
        foreach (var (canvas, buffers) in _buffers)
        {
            if (_frame - buffers.LastUsed > 120)
            {
                _stale.Add(canvas);
            }
        }
        foreach (var canvas in _stale)
        {
            _buffers[canvas].Free(gl);
            _buffers.Remove(canvas);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var b in _buffers.Values)
        {
            b.Free(gl);
        }
        _buffers.Clear();
        _noArea?.Free(gl);
        _noArea = null;
    }

    private CanvasBuffers Buffers(CanvasDraw canvas)
    {
        if (!_buffers.TryGetValue(canvas, out var buffers))
        {
            buffers = new CanvasBuffers(gl);
            _buffers[canvas] = buffers;
        }
        buffers.LastUsed = _frame;
        if (buffers.Version != canvas.Version)
        {
            buffers.Upload(gl, canvas);
        }
        return buffers;
    }

    // The clip rectangle's corners through the canvas's matrices, as a window rectangle inside the viewport.
    private static (int X, int Y, int W, int H) Scissor(Rect clip, in Matrix4x4 worldViewProj, int vx, int vy, int vw, int vh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = [clip.Min, new(clip.XMin, clip.YMax), clip.Max, new(clip.XMax, clip.YMin)];
        foreach (var c in corners)
        {
            var p = Vector4.Transform(new Vector4(c, 0f, 1f), worldViewProj);
            if (p.W <= 1e-6f)
            {
                return (vx, vy, vw, vh);
            }
            var ndc = new Vector2(p.X / p.W, p.Y / p.W);
            var px = new Vector2(vx + ((ndc.X + 1f) * 0.5f * vw), vy + ((ndc.Y + 1f) * 0.5f * vh));
            min = Vector2.Min(min, px);
            max = Vector2.Max(max, px);
        }
        var x0 = Math.Max(vx, (int)MathF.Round(min.X));
        var y0 = Math.Max(vy, (int)MathF.Round(min.Y));
        var x1 = Math.Min(vx + vw, (int)MathF.Round(max.X));
        var y1 = Math.Min(vy + vh, (int)MathF.Round(max.Y));
        return (x0, y0, x1 - x0, y1 - y0);
    }

    private sealed class CanvasBuffers
    {
        public CanvasBuffers(GL gl)
        {
            VertexArray = gl.GenVertexArray();
            VertexBuffer = gl.GenBuffer();
            IndexBuffer = gl.GenBuffer();
            gl.BindVertexArray(VertexArray);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, VertexBuffer);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, IndexBuffer);
            const uint stride = UiVertex.FloatCount * sizeof(float);
            Attribute(gl, 0, 3, stride, 0);
            Attribute(gl, 1, 2, stride, 3);
            Attribute(gl, 2, 4, stride, 5);
            Attribute(gl, 3, 2, stride, 9);
            gl.BindVertexArray(0);
        }

        public uint VertexArray { get; }

        public uint VertexBuffer { get; }

        public uint IndexBuffer { get; }

        public int Version { get; private set; } = -1;

        public int LastUsed { get; set; }

        public void Upload(GL gl, CanvasDraw canvas)
        {
            fixed (UiVertex* vertices = canvas.Vertices)
            fixed (int* indices = canvas.Indices)
            {
                Upload(gl, vertices, canvas.VertexCount, indices, canvas.IndexCount);
            }
            Version = canvas.Version;
        }

        public void Upload(GL gl, UiVertex* vertices, int vertexCount, int* indices, int indexCount)
        {
            gl.BindVertexArray(VertexArray);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, VertexBuffer);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertexCount * sizeof(UiVertex)), vertices, BufferUsageARB.DynamicDraw);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indexCount * sizeof(int)), indices, BufferUsageARB.DynamicDraw);
            gl.BindVertexArray(0);
        }

        public void Free(GL gl)
        {
            gl.DeleteVertexArray(VertexArray);
            gl.DeleteBuffer(VertexBuffer);
            gl.DeleteBuffer(IndexBuffer);
        }

        private static void Attribute(GL gl, uint location, int size, uint stride, int offsetFloats)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, stride, (void*)(offsetFloats * sizeof(float)));
        }
    }
}
