using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// Fits a portrait canvas whole into any window: by its width while the window is as tall as the reference or
/// taller, and by its height in a window wider than that, where fitting the width would push its top and bottom
/// off the screen and onto each other.
/// </summary>
public class PortraitCanvasFit : Component
{
    protected override void OnCreated() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (GetComponent<CanvasScaler>() is not { } scaler || Screen.Height <= 0)
        {
            return;
        }
        var reference = scaler.ReferenceResolution;
        var wider = Screen.Width * reference.Y > Screen.Height * reference.X;
        scaler.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
