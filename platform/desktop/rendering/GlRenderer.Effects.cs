/*
 * Carries out a recorded list of GPU commands: clears, blits through an effect pass, kernels run
 * as fragment programs, and tinted textured rectangles. RunCommands sets the GL state they share,
 * hands each command to its Run method, then puts state back and passes on new entries of the
 * effect library's failure list. A draw is a four-vertex strip with no vertex data: positions are
 * written to _corners and reach the program as uCorners, so the array must be filled before
 * SetCorners. A command whose program is null is skipped. BindTarget chooses the destination and
 * returns the size the shader is told.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

internal sealed unsafe partial class GlRenderer
{
    /// <summary>
    /// Bounds both the draw buffer list and the slots a kernel output may take, 0 to 3.
    /// </summary>
    private const int MaxOutputs = 4;
    private EffectLibrary? _effects;
    /// <summary>
    /// Made by the first dispatch that has a program; 0 until then.
    /// </summary>
    private uint _kernelFramebuffer;
    private readonly GLEnum[] _drawBuffers = new GLEnum[MaxOutputs];
    /// <summary>
    /// Four x, y pairs in clip space, reused by each draw, so they hold the last draw's values
    /// until refilled.
    /// </summary>
    private readonly float[] _corners = new float[8];
    private readonly float[] _taps = new float[8];
    /// <summary>
    /// How many entries of the library's failure list have been passed on already.
    /// </summary>
    private int _reportedFailures;

    private EffectLibrary Effects => _effects ??= new EffectLibrary(_gl);

    /// <summary>Runs recorded GPU commands in order; inside a view's effects a null target is the view's destination.</summary>
    private void RunCommands(GpuCommandList list, CameraView? view)
    {
        // An empty list leaves GL state and _current untouched.
        if (list.Count == 0)
        {
            return;
        }
        // The commands rely on this state instead of setting it themselves; one that changes it,
        // as RunClear and RunDrawTexture do, must put it back for the next.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(false);
        _gl.BindVertexArray(_emptyVertexArray);
        for (var i = 0; i < list.Count; i++)
        {
            var command = list[i];
            switch (command.Kind)
            {
                case GpuCommandKind.Clear:
                    RunClear(command);
                    break;
                case GpuCommandKind.Blit:
                    RunBlit(list, command, view);
                    break;
                case GpuCommandKind.Dispatch:
                    RunDispatch(list, command);
                    break;
                case GpuCommandKind.DrawTexture:
                    RunDrawTexture(command);
                    break;
            }
        }
        _gl.BindVertexArray(0);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        _gl.ActiveTexture(TextureUnit.Texture0);
        // The commands call UseProgram directly rather than through Use, so what _current
        // remembers no longer holds.
        _current = null;
        TellFailures();
    }

    /// <summary>
    /// Needs a target: unlike a blit, a clear has no fallback to the view's destination.
    /// </summary>
    private void RunClear(in GpuCommand command)
    {
        var handle = RenderTargetHandle.For(_gl, command.Target!);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle.Framebuffer);
        _gl.Viewport(0, 0, (uint)handle.Width, (uint)handle.Height);
        var c = command.Color;
        _gl.ClearColor(c.R, c.G, c.B, c.A);
        // A depth clear obeys the depth mask, which RunCommands has turned off, so it is opened
        // for this call only.
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        _gl.DepthMask(false);
    }

    private void RunBlit(GpuCommandList list, in GpuCommand command, CameraView? view)
    {
        // Without a shader of its own the command uses pass 0 of the built-in Blit; RunDrawTexture
        // uses pass 1.
        var program = command.Shader is { } shader ? Effects.Pass(shader, command.Pass) : Effects.Pass("Blit", 0);
        // Checked before BindTarget, so a skipped blit changes neither the bound framebuffer nor
        // the recorded view area.
        if (program is null || command.Source is not { Released: false } source)
        {
            return;
        }
        var (w, h) = BindTarget(command.Target, view);
        _gl.UseProgram(program.Handle);
        FullCorners();
        SetCorners(program);
        SetOutputSize(program, w, h);
        BindSource(program, source);
        if (command.HasTaps)
        {
            // Taps are recorded in source texels and sent as texture coordinates: on a 512 by 256
            // source, a tap of (1, -1) becomes (1/512, -1/256).
            var texelX = 1f / source.Width;
            var texelY = 1f / source.Height;
            (_taps[0], _taps[1]) = (command.Tap0.X * texelX, command.Tap0.Y * texelY);
            (_taps[2], _taps[3]) = (command.Tap1.X * texelX, command.Tap1.Y * texelY);
            (_taps[4], _taps[5]) = (command.Tap2.X * texelX, command.Tap2.Y * texelY);
            (_taps[6], _taps[7]) = (command.Tap3.X * texelX, command.Tap3.Y * texelY);
            fixed (float* p = _taps)
            {
                _gl.Uniform2(program.Uniform("uTaps"), 4, p);
            }
        }
        var color = command.Color;
        _gl.Uniform4(program.Uniform("uColor"), color.R, color.G, color.B, color.A);
        // Comes after uColor and uOutputSize, so a recorded parameter of the same name wins.
        SetParameters(list, command, program);
        // Unit 0 holds the source, so further textures start at 1.
        var unit = 1;
        for (var i = 0; i < command.BindingCount; i++)
        {
            var binding = list.Binding(command, i);
            BindSampler(program, binding.Name, binding.Texture, ref unit);
        }
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    /// <summary>
    /// Runs a kernel by drawing over its output textures: bindings that name a fragment output
    /// become colour attachments, those that don't are bound as samplers, and the rasteriser takes
    /// the place of the thread grid.
    /// </summary>
    private void RunDispatch(GpuCommandList list, in GpuCommand command)
    {
        var program = Effects.Kernel(command.Shader!, command.Kernel!);
        if (program is null)
        {
            return;
        }
        if (_kernelFramebuffer == 0)
        {
            _kernelFramebuffer = _gl.GenFramebuffer();
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _kernelFramebuffer);
        _gl.UseProgram(program.Handle);
        var outputs = 0;
        // Starts at the largest value so that the first output sets the size and later ones can
        // only shrink it to the area they share.
        int width = int.MaxValue, height = int.MaxValue;
        var unit = 0;
        for (var i = 0; i < command.BindingCount; i++)
        {
            var binding = list.Binding(command, i);
            var slot = program.Output(binding.Name);
            if (slot is >= 0 and < MaxOutputs && binding.Texture is RenderTexture { Released: false } target)
            {
                var handle = RenderTargetHandle.For(_gl, target);
                _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0 + slot, TextureTarget.Texture2D, handle.Texture, 0);
                // The highest slot plus one, not a count: outputs in slots 0 and 2 give 3.
                outputs = Math.Max(outputs, slot + 1);
                width = Math.Min(width, handle.Width);
                height = Math.Min(height, handle.Height);
            }
            else if (slot < 0)
            {
                // Only a name that is no output is sampled; one with a slot but no live render
                // texture is passed over.
                BindSampler(program, binding.Name, binding.Texture, ref unit);
            }
        }
        // Nothing was attached in this case, so there is nothing to detach either.
        if (outputs == 0)
        {
            return;
        }
        for (var i = 0; i < MaxOutputs; i++)
        {
            _drawBuffers[i] = i < outputs ? GLEnum.ColorAttachment0 + i : GLEnum.None;
        }
        fixed (GLEnum* p = _drawBuffers)
        {
            _gl.DrawBuffers((uint)outputs, p);
        }
        // One fragment per thread: the groups cover the part of the outputs the kernel writes.
        var runW = Math.Min(width, command.GroupsX * ComputeShader.GroupSize);
        // If the groups come to 104 rows and the outputs have 100, 100 are drawn; if they come to
        // 64, the rows above stay as they were. The shader is still told the full output size.
        var runH = Math.Min(height, command.GroupsY * ComputeShader.GroupSize);
        _gl.Viewport(0, 0, (uint)runW, (uint)runH);
        FullCorners();
        SetCorners(program);
        SetOutputSize(program, width, height);
        SetParameters(list, command, program);
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        // The framebuffer is shared by all kernels. An attachment left behind would stay on for
        // the next one, which may use fewer outputs or sample this very texture.
        for (var i = 0; i < outputs; i++)
        {
            _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0 + i, TextureTarget.Texture2D, 0, 0);
        }
    }

    private void RunDrawTexture(in GpuCommand command)
    {
        var program = Effects.Pass("Blit", 1);
        if (program is null || command.Source is not { Released: false } source)
        {
            return;
        }
        // With no view, a missing target means the whole letterboxed area of the surface.
        var (w, h) = BindTarget(command.Target, null);
        _gl.UseProgram(program.Handle);
        // Pixels with y from the top, moved by the transform, then into clip space.
        var r = command.Rect;
        // Same strip order as FullCorners: bottom left, bottom right, top left, top right. As y
        // counts downwards here, the bottom edge is Y + Height.
        Corner(0, new Vector2(r.X, r.Y + r.Height), command.Transform, w, h);
        Corner(1, new Vector2(r.X + r.Width, r.Y + r.Height), command.Transform, w, h);
        Corner(2, new Vector2(r.X, r.Y), command.Transform, w, h);
        Corner(3, new Vector2(r.X + r.Width, r.Y), command.Transform, w, h);
        SetCorners(program);
        SetOutputSize(program, w, h);
        BindSource(program, source);
        var tint = command.Color;
        _gl.Uniform4(program.Uniform("uColor"), tint.R, tint.G, tint.B, tint.A);
        // Laid over what the target holds by source alpha, then switched off again because blits
        // and kernels overwrite.
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        _gl.Disable(EnableCap.Blend);
    }

    private void Corner(int i, Vector2 pixel, in Matrix4x4 transform, int w, int h)
    {
        var p = Vector2.Transform(pixel, transform);
        // On a 200 by 100 target, pixel (50, 25) lands at (-0.5, 0.5).
        _corners[i * 2] = (p.X / w * 2f) - 1f;
        // The rectangle's first pixel row is the top of the target; texture row 0 is its bottom.
        _corners[(i * 2) + 1] = 1f - (p.Y / h * 2f);
    }

    /// <summary>
    /// Tries the command's target, then the view's, then the surface; a released texture counts as
    /// missing. The view's viewport applies only to the last two, since a command's own target is
    /// filled whole.
    /// </summary>
    private (int Width, int Height) BindTarget(RenderTexture? target, CameraView? view)
    {
        if (target is { Released: false })
        {
            var handle = RenderTargetHandle.For(_gl, target);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle.Framebuffer);
            _gl.Viewport(0, 0, (uint)handle.Width, (uint)handle.Height);
            return (handle.Width, handle.Height);
        }
        // The camera's own destination: its render texture or its part of the letterboxed screen.
        int areaX, areaY, areaW, areaH;
        if (view?.Target is { Released: false } own)
        {
            var handle = RenderTargetHandle.For(_gl, own);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle.Framebuffer);
            (areaX, areaY, areaW, areaH) = (0, 0, handle.Width, handle.Height);
        }
        else
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _surface.Framebuffer);
            var box = Letterbox;
            (areaX, areaY, areaW, areaH) = (box.X, box.Y, box.Width, box.Height);
        }
        // DrawView fills an effect source whole, so it is here that the picture is placed into the
        // camera's viewport. A viewport of (0.5, 0, 0.5, 1) in an 800 by 600 area at the origin
        // gives x 400 and width 400.
        var vp = view?.Viewport ?? new Rect(0f, 0f, 1f, 1f);
        var x = areaX + (int)MathF.Round(vp.X * areaW);
        var y = areaY + (int)MathF.Round(vp.Y * areaH);
        // At least one pixel, which also keeps the reciprocals in SetOutputSize finite.
        var w = Math.Max(1, (int)MathF.Round(vp.Width * areaW));
        var h = Math.Max(1, (int)MathF.Round(vp.Height * areaH));
        _gl.Viewport(x, y, (uint)w, (uint)h);
        (_viewX, _viewY, _viewW, _viewH) = (x, y, w, h);
        return (w, h);
    }

    private void FullCorners()
    {
        (_corners[0], _corners[1]) = (-1f, -1f);
        (_corners[2], _corners[3]) = (1f, -1f);
        (_corners[4], _corners[5]) = (-1f, 1f);
        (_corners[6], _corners[7]) = (1f, 1f);
    }

    private void SetCorners(EffectProgram program)
    {
        fixed (float* p = _corners)
        {
            _gl.Uniform2(program.Uniform("uCorners"), 4, p);
        }
    }

    /// <summary>
    /// Size first, reciprocals second: 200 by 100 gives (200, 100, 0.005, 0.01). _MainTex_TexelSize
    /// has them the other way round.
    /// </summary>
    private void SetOutputSize(EffectProgram program, int w, int h) =>
        _gl.Uniform4(program.Uniform("uOutputSize"), w, h, 1f / w, 1f / h);

    private void BindSource(EffectProgram program, Texture source)
    {
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, TextureOf(source));
        _gl.Uniform1(program.Uniform("_MainTex"), 0);
        _gl.Uniform4(program.Uniform("_MainTex_TexelSize"), 1f / source.Width, 1f / source.Height, source.Width, source.Height);
    }

    /// <summary>
    /// Takes a unit only when the program uses the name, so unused bindings leave no gaps; from
    /// unit 16 on, bindings are dropped.
    /// </summary>
    private void BindSampler(EffectProgram program, string name, Texture? texture, ref int unit)
    {
        var location = program.Uniform(name);
        if (location < 0 || unit >= 16)
        {
            return;
        }
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(TextureTarget.Texture2D, TextureOf(texture));
        _gl.Uniform1(location, unit);
        unit++;
    }

    private void SetParameters(GpuCommandList list, in GpuCommand command, EffectProgram program)
    {
        for (var i = 0; i < command.ParameterCount; i++)
        {
            var p = list.Parameter(command, i);
            var location = program.Uniform(p.Name);
            if (location < 0)
            {
                continue;
            }
            // GL wants the call to match the uniform's declared type, so a parameter recorded as a
            // float must meet a float in the shader, and any other a vec4.
            if (p.IsFloat)
            {
                _gl.Uniform1(location, p.Float);
            }
            else
            {
                _gl.Uniform4(location, p.Value.X, p.Value.Y, p.Value.Z, p.Value.W);
            }
        }
    }

    private void TellFailures()
    {
        // Reads the field, not the Effects property, so that asking creates no library.
        var failed = _effects?.Failed;
        if (failed is null || failed.Count == _reportedFailures)
        {
            return;
        }
        // Relies on the list only growing: with 1 reported and 3 listed, entries 1 and 2 are
        // marked.
        for (var i = _reportedFailures; i < failed.Count; i++)
        {
            World.Current.System<GraphicsSystem>().MarkUnsupported(failed[i]);
        }
        _reportedFailures = failed.Count;
    }

    /// <summary>Reads a render texture's colour as RGBA floats, rows from the bottom.</summary>
    public float[] ReadRenderTexture(RenderTexture texture)
    {
        var handle = RenderTargetHandle.For(_gl, texture);
        // Four floats a pixel in a new array for each call, so a 2 by 2 texture gives 16.
        var values = new float[handle.Width * handle.Height * 4];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, handle.Framebuffer);
        _gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
        // Set here because the screen readback leaves it at 1; rows of floats are multiples of 4
        // bytes, so no padding appears.
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (float* p = values)
        {
            _gl.ReadPixels(0, 0, (uint)handle.Width, (uint)handle.Height, PixelFormat.Rgba, PixelType.Float, p);
        }
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        return values;
    }

    /// <summary>
    /// Either may never have been made, when no effect or kernel ran.
    /// </summary>
    private void DisposeEffects()
    {
        _effects?.Dispose();
        if (_kernelFramebuffer != 0)
        {
            _gl.DeleteFramebuffer(_kernelFramebuffer);
        }
    }
}
