using System.Numerics;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

internal sealed unsafe partial class GlRenderer
{
    // How long each frame may spend readying the pixel programs of materials not drawn yet.
    private const long PrepareMilliseconds = 4;

    // Whether the view being drawn has a shadow map this frame.
    private bool _shadowsDrawn;

    // Whether the shadow map's way of drawing has been readied, and the stand-in casters that readied it.
    private bool _shadowPassReady;
    private readonly List<Batch> _shadowPrepared = [];

    // The ways of drawing readied so far, and whether this frame has readied anything yet.
    private readonly HashSet<(string Shader, BlendMode Blend, bool Textured, bool Transparent, bool DepthWrite, bool Shadowed)> _readiedWays = [];
    private bool _readiedThisFrame;

    // Which of the two ways, with shadows and as the view draws, the first waiting material is readied in next.
    private int _nextWay;

    // Whether this frame has readied a way of drawing it had not met before, which takes it long enough.
    private bool _readiedNewWay;

    private void DrawView(CameraView view, in FrameLighting lighting)
    {
        var shadows = view.Shadows && lighting.HasSun && view.ShadowCasters.Count > 0;
        _shadowsDrawn = shadows;
        if (shadows)
        {
            DrawShadowMap(view);
        }
        else if (!_shadowPassReady && _toPrepare.Count > 0 && view.Target is null && view.EffectSource is null && (Ahead?.MayReady(_toPrepare[0]) ?? true))
        {
            PrepareShadowPass();
        }

        int areaX, areaY, areaW, areaH;
        if (view.EffectSource is { } effectSource)
        {
            // Image effects rework the picture, so the camera draws it whole into their source first.
            var handle = RenderTargetHandle.For(_gl, effectSource);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle.Framebuffer);
            (areaX, areaY, areaW, areaH) = (0, 0, handle.Width, handle.Height);
        }
        else if (view.Target is { } target)
        {
            var handle = RenderTargetHandle.For(_gl, target);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle.Framebuffer);
            (areaX, areaY, areaW, areaH) = (0, 0, handle.Width, handle.Height);
        }
        else
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _surface.Framebuffer);
            var box = Letterbox;
            (areaX, areaY, areaW, areaH) = (box.X, box.Y, box.Width, box.Height);
        }
        var vp = view.EffectSource is null ? view.Viewport : new Rect(0f, 0f, 1f, 1f);
        var x = areaX + (int)MathF.Round(vp.X * areaW);
        var y = areaY + (int)MathF.Round(vp.Y * areaH);
        var w = Math.Max(1, (int)MathF.Round(vp.Width * areaW));
        var h = Math.Max(1, (int)MathF.Round(vp.Height * areaH));
        _gl.Viewport(x, y, (uint)w, (uint)h);
        _gl.Scissor(x, y, (uint)w, (uint)h);
        _gl.Enable(EnableCap.ScissorTest);
        (_viewX, _viewY, _viewW, _viewH) = (x, y, w, h);

        Clear(view, lighting);
        SetViewUniforms(view, lighting, shadows);

        _batcher.Clear();
        _batcher.AddGrouped(view.Opaque);
        var opaqueCount = _batcher.Batches.Count;
        _batcher.AddInOrder(view.Transparent);
        // The sky is drawn after the opaque world, where the depth test leaves only the pixels that show it.
        var sky = view.Clear == ClearMode.Sky;
        if (_batcher.Batches.Count == 0)
        {
            if (sky)
            {
                DrawSky(view, lighting);
            }
            if (_toPrepare.Count > 0 && view.Target is null && view.EffectSource is null)
            {
                PrepareWithoutDraws();
            }
            return;
        }
        UploadInstances();
        _gl.Enable(EnableCap.DepthTest);
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, _shadowMap.Texture);
        var batches = _batcher.Batches;
        if (_toPrepare.Count > 0 && view.Target is null && view.EffectSource is null)
        {
            Prepare(batches[0]);
        }
        // Software rendering starts to fill pixels only once the triangles it has gathered are flushed; a flush
        // when half of them are in lets its threads fill that half while the rest are set up.
        var half = IndexCount(batches) / 2;
        var submitted = 0L;
        for (var i = 0; i < batches.Count; i++)
        {
            if (sky && i == opaqueCount)
            {
                DrawSky(view, lighting);
                sky = false;
            }
            var batch = batches[i];
            if (batch.Key.Material is not { } material || batch.Key.Mesh.Released)
            {
                continue;
            }
            var mesh = MeshHandle.For(_gl, batch.Key.Mesh, _instanceBuffer);
            if ((uint)batch.Key.SubMesh >= (uint)mesh.SubMeshes.Length)
            {
                continue;
            }
            ApplyMaterial(material, batch.Key, transparent: i >= opaqueCount);
            DrawBatch(batch, mesh);
            var before = submitted;
            submitted += (long)mesh.SubMeshes[batch.Key.SubMesh].Count * batch.Count;
            if (before < half && submitted >= half && i < batches.Count - 1)
            {
                _gl.Flush();
            }
        }
        if (sky)
        {
            DrawSky(view, lighting);
        }
        _gl.BindVertexArray(0);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
    }

    // Draws waiting materials once each, as the view would, on a triangle with no area: nothing shows, but the
    // pixel program for that way of drawing is built now rather than in the middle of play. Building one takes
    // software rendering from a few to some hundred milliseconds, in one go, so a frame readies at most one way of
    // drawing it has not met before, and only as the first thing it readies; materials of ways met already follow
    // while a few milliseconds last. A material readied with shadows and without is readied in two such ways.
    private void Prepare(in Batch any, bool bothShadowWays = false)
    {
        if (_readiedThisFrame)
        {
            return;
        }
        _readiedThisFrame = true;
        var mesh = MeshHandle.For(_gl, _noArea, _instanceBuffer);
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + (System.Diagnostics.Stopwatch.Frequency * PrepareMilliseconds / 1000);
        var shadowsDrawn = _shadowsDrawn;
        var done = 0;
        var readied = false;
        while (done < _toPrepare.Count)
        {
            var material = _toPrepare[done];
            if (Ahead is { } ahead && !ahead.MayReady(material))
            {
                // Waiting for the driver to have it readied ahead.
                break;
            }
            var key = any.Key with { Mesh = _noArea, SubMesh = 0, Material = material, Mirrored = false };
            var way = bothShadowWays ? _nextWay : 1;
            for (; way < 2; way++)
            {
                _shadowsDrawn = way == 0 || shadowsDrawn;
                var drawing = (material.Shader, material.Blend, material.MainTexture is not null, material.IsTransparent, material.DepthWrite, key.ReceiveShadows && _shadowsDrawn);
                if (readied && (System.Diagnostics.Stopwatch.GetTimestamp() >= until || !_readiedWays.Contains(drawing)))
                {
                    break;
                }
                readied = true;
                _readiedNewWay |= _readiedWays.Add(drawing);
                ApplyMaterial(material, key, transparent: material.IsTransparent);
                DrawBatch(new Batch(key, any.First, 1), mesh);
            }
            if (way < 2)
            {
                // Stopped before this material was done: it resumes with the way it stopped at, when that follows
                // one readied already.
                _nextWay = bothShadowWays ? way : 0;
                break;
            }
            _nextWay = 0;
            done++;
        }
        _shadowsDrawn = shadowsDrawn;
        _toPrepare.RemoveRange(0, done);
    }

    // A view with nothing to draw, as a loading screen's, still readies the materials of a scene to come, each
    // with and without shadows, with one plain instance standing in for the view's own.
    private void PrepareWithoutDraws()
    {
        UploadPlainInstance();
        _gl.Enable(EnableCap.DepthTest);
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, _shadowMap.Texture);
        Prepare(new Batch(new BatchKey(_noArea, 0, null, false, ReceiveShadows: true), 0, 1), bothShadowWays: true);
        _gl.BindVertexArray(0);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
    }

    // The first shadow map is drawn as the scene to come is shown; its casters, one-sided and two-sided, are
    // drawn once beforehand on a triangle with no area, so that the way of drawing them is built by then.
    private void PrepareShadowPass()
    {
        // Its programs are built in a frame of their own, before the materials'.
        _shadowPassReady = true;
        _readiedThisFrame = true;
        _readiedNewWay = true;
        UploadPlainInstance();
        var oneSided = new BatchKey(_noArea, 0, null, false, ReceiveShadows: false);
        _shadowPrepared.Clear();
        _shadowPrepared.Add(new Batch(oneSided, 0, 1));
        _shadowPrepared.Add(new Batch(oneSided with { Material = _toPrepare[0] }, 0, 1));
        DrawShadowCasters(_shadowPrepared, Matrix4x4.Identity);
    }

    private void UploadPlainInstance()
    {
        Span<float> instance = stackalloc float[InstanceLayout.FloatsPerInstance];
        instance.Clear();
        instance[0] = instance[5] = instance[10] = instance[15] = 1f;
        instance[16..].Fill(1f);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        fixed (float* p = instance)
        {
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(instance.Length * sizeof(float)), p, BufferUsageARB.StreamDraw);
        }
    }

    private static Mesh NoAreaTriangle()
    {
        var mesh = new Mesh("No area") { Vertices = [Vector3.Zero, Vector3.Zero, Vector3.Zero] };
        mesh.SetTriangles([0, 1, 2], 0);
        return mesh;
    }

    private static long IndexCount(List<Batch> batches)
    {
        var total = 0L;
        foreach (var batch in batches)
        {
            var mesh = batch.Key.Mesh;
            if (!mesh.Released && (uint)batch.Key.SubMesh < (uint)mesh.SubMeshCount)
            {
                total += (long)mesh.GetTriangles(batch.Key.SubMesh).Length * batch.Count;
            }
        }
        return total;
    }

    private void DrawShadowMap(CameraView view)
    {
        _batcher.Clear();
        _batcher.AddGrouped(view.ShadowCasters, depthOnly: true);
        UploadInstances();
        DrawShadowCasters(_batcher.Batches, view.ShadowViewProjection);
    }

    private void DrawShadowCasters(List<Batch> batches, Matrix4x4 shadowViewProjection)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _shadowMap.Framebuffer);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Viewport(0, 0, (uint)_shadowMap.Size, (uint)_shadowMap.Size);
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        // The faces towards the sun cast, which for a closed model are the nearest to it anyway; a slope-scaled
        // offset keeps them from shadowing themselves. A surface seen from both sides casts with both.
        _gl.CullFace(TriangleFace.Back);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 3f);
        Use(_shaders.Shadow);
        _shaders.Shadow.Set("uShadowViewProj", shadowViewProjection);
        foreach (var batch in batches)
        {
            if (batch.Key.Mesh.Released)
            {
                continue;
            }
            var mesh = MeshHandle.For(_gl, batch.Key.Mesh, _instanceBuffer);
            if ((uint)batch.Key.SubMesh < (uint)mesh.SubMeshes.Length)
            {
                if (batch.Key.Material is null)
                {
                    _gl.Enable(EnableCap.CullFace);
                    _gl.FrontFace(batch.Key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
                }
                else
                {
                    _gl.Disable(EnableCap.CullFace);
                }
                DrawBatch(batch, mesh);
            }
        }
        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.BindVertexArray(0);
    }

    private void Clear(CameraView view, in FrameLighting lighting)
    {
        _gl.DepthMask(true);
        switch (view.Clear)
        {
            case ClearMode.Sky:
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.SolidColor:
                var c = view.Background;
                _gl.ClearColor(c.R, c.G, c.B, c.A);
                _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.DepthOnly:
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    // The sky lies on the far plane, behind whatever the view has drawn so far.
    private void DrawSky(CameraView view, in FrameLighting lighting)
    {
        Matrix4x4.Invert(view.View * view.Projection, out var inverse);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        Use(_shaders.Sky);
        _shaders.Sky.Set("uInverseViewProj", inverse);
        _shaders.Sky.Set("uFlat", view.Camera.Orthographic ? 1f : 0f);
        _shaders.Sky.SetRgb("uSkyTop", lighting.SkyTop);
        _shaders.Sky.SetRgb("uSkyHorizon", lighting.SkyHorizon);
        _gl.BindVertexArray(_emptyVertexArray);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gl.BindVertexArray(0);
        _gl.DepthMask(true);
    }

    private void SetViewUniforms(CameraView view, in FrameLighting lighting, bool shadows)
    {
        var sun = lighting.HasSun ? Rgb(lighting.SunColor) * lighting.SunIntensity : Vector3.Zero;
        var sunDirection = lighting.HasSun ? lighting.SunDirection : -Vector3.UnitY;
        var texelSize = ShadowTexelSize(view.ShadowViewProjection, _shadowMap.Size);
        foreach (var program in _shaders.MaterialPrograms)
        {
            Use(program);
            program.Set("uView", view.View);
            program.Set("uProj", view.Projection);
            program.Set("uShadowViewProj", view.ShadowViewProjection);
            program.Set("uCameraPos", view.Position);
            program.Set("uSunDir", sunDirection);
            program.Set("uSunColor", sun);
            program.SetRgb("uAmbientSky", lighting.AmbientSky);
            program.SetRgb("uAmbientGround", lighting.AmbientGround);
            program.SetRgb("uFogColor", lighting.FogColor);
            program.Set("uFog", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.Fog ? 1f : 0f));
            program.Set("uShadowStrength", shadows ? view.ShadowStrength : 0f);
            program.Set("uShadowTexel", 1f / _shadowMap.Size);
            program.Set("uShadowTexelSize", texelSize);
            program.Set("uShadowDistance", view.ShadowDistance);
        }
    }

    /// <summary>
    /// How wide one texel of a square shadow map is in the world: the map spans the two units of clip space across,
    /// and the projection's first column says how fast clip space runs across the world.
    /// </summary>
    private static float ShadowTexelSize(in Matrix4x4 shadowViewProjection, int mapSize)
    {
        var across = new Vector3(shadowViewProjection.M11, shadowViewProjection.M21, shadowViewProjection.M31).Length();
        return across > 0f ? 2f / (across * mapSize) : 0f;
    }

    private void ApplyMaterial(Material material, in BatchKey key, bool transparent)
    {
        var program = _shaders.ForMaterial(material.Shader, key.ReceiveShadows && _shadowsDrawn, material.MainTexture is not null);
        if (ReadiesAhead)
        {
            program = CopyOf(program, material.Blend, material.DepthWrite, TextureOf(material.MainTexture));
        }
        Use(program);
        program.Set("uColor", material.Color);
        program.Set("uTwoSided", material.Cull == CullMode.Off ? 1f : 0f);
        program.Set("uMainTexST", material.MainTextureScaleOffset);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, TextureOf(material.MainTexture));

        var blend = transparent || material.Blend != BlendMode.Opaque ? material.Blend : BlendMode.Opaque;
        switch (blend)
        {
            case BlendMode.Alpha:
                _gl.Enable(EnableCap.Blend);
                _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                _gl.Enable(EnableCap.Blend);
                _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                break;
            default:
                _gl.Disable(EnableCap.Blend);
                break;
        }
        _gl.DepthMask(material.DepthWrite);
        switch (material.Cull)
        {
            case CullMode.Off:
                _gl.Disable(EnableCap.CullFace);
                break;
            case CullMode.Front:
                _gl.Enable(EnableCap.CullFace);
                _gl.CullFace(TriangleFace.Front);
                break;
            default:
                _gl.Enable(EnableCap.CullFace);
                _gl.CullFace(TriangleFace.Back);
                break;
        }
        // Clockwise faces the front; a mirrored world matrix turns the winding around.
        _gl.FrontFace(key.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    private uint TextureOf(Texture? texture) => _sharedTextures is { } shared ? SharedTexture(shared(texture)) : texture switch
    {
        Texture2D { Released: false } t => TextureHandle.For(_gl, t),
        RenderTexture { Released: false } r => RenderTargetHandle.For(_gl, r).Texture,
        _ => _whiteTexture,
    };

    private uint SharedTexture(uint name) => name != 0 ? name : _whiteTexture;
}
