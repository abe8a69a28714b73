using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the marked object's mesh renderer by disabling it.</summary>
public class CheatHider_MeshRenderer : Component, ICheatHider
{
    public void Toggle(bool enable)
    {
        var part = GetComponent<MeshRenderer>();
        if (part is not null)
        {
            part.Enabled = enable;
        }
    }

    protected override void OnFirstFrame() => Toggle(HideEntityCheat.UIShown);
}
