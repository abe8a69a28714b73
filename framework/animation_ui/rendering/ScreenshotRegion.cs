using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.Rendering;

/// <summary>Copies the screen pixels under its rectangle into one texture, fixed at the first capture.</summary>
public class ScreenshotRegion : Component
{
    private Texture2D? m_Texture;
    private (int X, int Y, int Width, int Height) m_ScreenshotRect;

    /// <summary>The screen rectangle in pixels, fixed with the texture.</summary>
    public (int X, int Y, int Width, int Height) ScreenshotRect => m_ScreenshotRect;

    /// <summary>Captures the region now; the same texture every time. Without screen pixels it keeps what it held.</summary>
    public Texture2D TakeScreenshot()
    {
        if (m_Texture is null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            var rect = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Owner.Path} has no rectangle to capture");
            rect.GetWorldCorners(corners);
            var canvas = Owner.GetComponentInParent<Canvas>();
            if (canvas is { RenderMode: RenderMode.ScreenSpaceCamera, WorldCamera: { } camera })
            {
                var o = camera.OrthographicSize;
                var a = camera.Aspect;
                for (var i = 0; i < 4; i++)
                {
                    corners[i] = new Vector3(
                        (corners[i].X + (o * a)) / (2f * o * a) * Screen.Width,
                        (corners[i].Y + o) / (2f * o) * Screen.Height,
                        corners[i].Z);
                }
            }
            var x = (int)corners[0].X;
            var y = (int)corners[0].Y;
            m_ScreenshotRect = (x, y, (int)corners[2].X - x, (int)corners[2].Y - y);
            m_Texture = new Texture2D(Math.Max(1, m_ScreenshotRect.Width), Math.Max(1, m_ScreenshotRect.Height), Name + " screenshot", mipmaps: false);
        }
        if (ScreenPixels.Reader.ReadPixels(m_ScreenshotRect.X, m_ScreenshotRect.Y, m_ScreenshotRect.Width, m_ScreenshotRect.Height, m_Texture))
        {
            m_Texture.Apply();
        }
        return m_Texture;
    }

    /// <summary>A routine for the caller to start: at the end of the frame it captures and hands the texture over.</summary>
    public IEnumerator TakeScreenshotWithCallback(Action<Texture2D> callback)
    {
        yield return Wait.EndOfFrame;
        callback(TakeScreenshot());
    }
}
