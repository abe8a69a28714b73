using System.Numerics;

namespace Stage.Tests.Interface;

/// <summary>A minimal layout controller: stacks its children downwards from its top, each its preferred height.</summary>
public sealed class StackControl : Component, ILayoutController
{
    public int Runs { get; private set; }

    public void SetLayoutHorizontal()
    {
    }

    public void SetLayoutVertical()
    {
        Runs++;
        var y = 0f;
        foreach (var child in Transform.Children)
        {
            var rect = child.Owner.GetComponent<RectTransform>()!;
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, rect.SizeDelta.Y);
            // The preferred height depends on the width just set.
            var height = child.Owner.GetComponent<ILayoutElement>()?.PreferredHeight ?? 0f;
            rect.SizeDelta = new Vector2(0f, height);
            rect.AnchoredPosition = new Vector2(0f, y);
            y -= height;
        }
    }
}
