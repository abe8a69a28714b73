using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the whole marked object by deactivating it.</summary>
public class CheatHider_GameObject : Component, ICheatHider
{
    public void Toggle(bool enable) => Owner.SetActive(enable);

    protected override void OnFirstFrame() => Toggle(HideEntityCheat.UIShown);
}
