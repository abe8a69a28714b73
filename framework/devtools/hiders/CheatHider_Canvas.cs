using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the marked object's canvas by disabling it.</summary>
public class CheatHider_Canvas : Component, ICheatHider
{
    public void Toggle(bool enable)
    {
        var part = GetComponent<Canvas>();
        if (part is not null)
        {
            part.Enabled = enable;
        }
    }

    protected override void OnFirstFrame() => Toggle(HideEntityCheat.UIShown);
}
