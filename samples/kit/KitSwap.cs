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

    /// <summary>Replaces a kit input field by a field of type T on the same object.</summary>
    public static T Become<T>(this InputField field) where T : InputField, new()
    {
        var owner = field.Owner;
        var swapped = new T
        {
            TargetGraphic = field.TargetGraphic,
            Colors = field.Colors,
            TextComponent = field.TextComponent,
            Placeholder = field.Placeholder,
            ContentType = field.ContentType,
            CaretColor = field.CaretColor,
            CaretWidth = field.CaretWidth,
            SelectionColor = field.SelectionColor,
        };
        owner.World.Destroy(field);
        field.Enabled = false;
        owner.AddComponent(swapped);
        return swapped;
    }
}
