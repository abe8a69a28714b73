using Stage;

namespace Orvane.Samples;

/// <summary>Gives a control built by the widget kit the behaviour of a framework subclass, keeping its look.</summary>
public static class KitSwap
{
    /// <summary>Replaces a kit button by a button of type T on the same object.</summary>
    public static T Become<T>(this Button button) where T : Button, new()
    {
        var owner = button.Owner;
        var graphic = button.TargetGraphic;
        var colors = button.Colors;
        owner.World.Destroy(button);
        button.Enabled = false;
        var swapped = owner.AddComponent<T>();
        swapped.TargetGraphic = graphic;
        swapped.Colors = colors;
        return swapped;
    }

    /// <summary>Moves a kit input field's look onto a new object whose field is of type T, in the same place.</summary>
    public static T Become<T>(this InputField field) where T : InputField, new()
    {
        var old = field.Owner;
        var from = old.GetComponent<RectTransform>()!;
        var rect = Ui.Object(old.Name, old.Transform.Parent?.Owner);
        rect.AnchorMin = from.AnchorMin;
        rect.AnchorMax = from.AnchorMax;
        rect.Pivot = from.Pivot;
        rect.SizeDelta = from.SizeDelta;
        rect.AnchoredPosition = from.AnchoredPosition;
        rect.Transform.SetSiblingIndex(old.Transform.GetSiblingIndex());
        foreach (var child in old.Transform.Children.ToArray())
        {
            child.SetParent(rect.Transform, worldPositionStays: false);
        }
        var swapped = rect.Owner.AddComponent<T>();
        swapped.TargetGraphic = field.TargetGraphic;
        swapped.Colors = field.Colors;
        swapped.TextComponent = field.TextComponent;
        swapped.Placeholder = field.Placeholder;
        swapped.ContentType = field.ContentType;
        swapped.CaretColor = field.CaretColor;
        swapped.CaretWidth = field.CaretWidth;
        swapped.SelectionColor = field.SelectionColor;
        old.SetActive(false);
        old.Destroy();
        return swapped;
    }
}
