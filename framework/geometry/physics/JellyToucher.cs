using Stage;

namespace Orvane.PhysicsTools;

/// <summary>While the primary mouse button is held, presses the jelly under the mouse with that jelly's own fall force.</summary>
public class JellyToucher : Component
{
    protected override void OnFrame()
    {
        if (!Input.GetMouseButton(0))
        {
            return;
        }
        var camera = Camera.Main ?? throw new InvalidOperationException("Pressing jellies needs a main camera");
        if (Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)
            && hit.Collider.Owner.GetComponent<Jellyfier>() is { } jelly)
        {
            jelly.ApplyPressureToPoint(hit.Point, jelly.fallForce);
        }
    }
}
