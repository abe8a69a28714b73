using System.Numerics;
using Stage;

namespace Orvane.EditorTools.HeaderEditor;

/// <summary>An object that only titles a part of a scene's hierarchy; it stays at the world origin.</summary>
public class HierarchyHeader : Component
{
    public string title = "Header";
    public HeaderType type = HeaderType.Default;
    public HeaderAlignment alignment = HeaderAlignment.Start;

    /// <summary>Called whenever the scene's overlays are drawn: a header never moves away from the origin.</summary>
    public void OnDrawOverlay()
    {
        if (Transform.Position != Vector3.Zero)
        {
            Transform.Position = Vector3.Zero;
        }
    }

    protected override void OnCreated() => OnDrawOverlay();
}
