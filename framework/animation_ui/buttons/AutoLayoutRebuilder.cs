using System.Collections;
using Stage;

namespace Orvane.UI.WidgetsButton;

/// <summary>Lays its rectangle out again every frame, and once more at the end of a frame when asked.</summary>
public class AutoLayoutRebuilder : Component
{
    public void RebuildLayout() => StartRoutine(Rebuild());

    public IEnumerator Rebuild()
    {
        yield return Wait.EndOfFrame;
        Rebuild(this);
    }

    protected override void OnFrame() => Rebuild(this);

    private static void Rebuild(AutoLayoutRebuilder self)
    {
        if (self.GetComponent<RectTransform>() is { } rect)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }
}
