using System.Numerics;
using Stage;

namespace Orvane.NavierStokesFluids;

/// <summary>Feeds the fluid with the pointer: where it presses on a collider, dye and force go in; it steps the fluid every frame.</summary>
public class NSFluidsControls : Component
{
    public NSFluids? m_NsFluids;
    public int m_HitMask = Physics.DefaultRaycastLayers;
    public Camera? m_Camera;

    protected override void OnFrame()
    {
        if (m_NsFluids is not { } fluids)
        {
            return;
        }
        var camera = m_Camera ?? Camera.Main;
        if (camera is not null && (Input.GetMouseButton(0) || Input.TouchCount > 0))
        {
            var ray = camera.ScreenPointToRay(Input.MousePosition);
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, m_HitMask))
            {
                var bounds = hit.Collider.Bounds;
                fluids.m_AddFluid = true;
                fluids.m_NextInput = new Vector2((hit.Point.X - bounds.Center.X) / bounds.Size.X, (hit.Point.Z - bounds.Center.Z) / bounds.Size.Z);
            }
        }
        fluids.ManualUpdate();
    }
}
