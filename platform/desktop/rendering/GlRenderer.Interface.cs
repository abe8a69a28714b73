using System.Numerics;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Behind the interface when no camera drew the world: the sky's horizon colour.</summary>
    private static readonly Color NoWorldColor = Color.FromHex("#DFF4FF");

    /// <summary>Camera canvases of this view's camera, and world canvases it sees, over the world it drew.</summary>
    private void DrawViewCanvases(CameraView view, RenderFrame frame)
    {
        // Once a scene to come has its materials readied, the ways its world canvases draw in the world's picture
        // follow, one a frame, in frames that readied nothing new of their own.
        if (_readyingInterface && _toPrepare.Count == 0 && !_readiedNewWay && view.Target is null && view.EffectSource is null)
        {
            _readyingInterface = _interface.ReadyOne(_viewX, _viewY, _viewW, _viewH, Ahead);
            _current = null;
        }
        var canvases = frame.Canvases;
        if (canvases.Count == 0)
        {
            return;
        }
        var viewProjection = view.View * view.Projection;
        var mask = view.Camera.CullingMask;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var world = canvas.Mode == RenderMode.WorldSpace && (canvas.Camera is null || canvas.Camera == view.Camera) && (mask & (1 << canvas.Layer)) != 0;
            var camera = canvas.Mode == RenderMode.ScreenSpaceCamera && canvas.Camera == view.Camera;
            if (world || camera)
            {
                _interface.Draw(canvas, viewProjection, _viewX, _viewY, _viewW, _viewH, depthTest: world, _textureOf);
            }
        }
        _current = null;
    }

    /// <summary>Overlay canvases over everything, in sorting order, in screen pixels, into the window's back buffer.</summary>
    private void DrawOverlays(RenderFrame frame)
    {
        var canvases = frame.Canvases;
        if (canvases.Count == 0)
        {
            _interface.EndFrame();
            return;
        }
        var box = Letterbox;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(box.X, box.Y, (uint)box.Width, (uint)box.Height);
        _gl.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
        _gl.Enable(EnableCap.ScissorTest);
        var toClip = Matrix4x4.CreateScale(2f / _screenWidth, 2f / _screenHeight, 1f / 10000f) * Matrix4x4.CreateTranslation(-1f, -1f, 0f);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == RenderMode.ScreenSpaceOverlay)
            {
                _interface.Draw(canvas, toClip, box.X, box.Y, box.Width, box.Height, depthTest: false, _textureOf);
            }
        }
        _current = null;
        _interface.EndFrame();
    }
}
