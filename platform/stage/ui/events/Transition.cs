namespace Stage;

/// <summary>How a control shows that it is highlighted, pressed, selected or disabled.</summary>
public enum Transition
{
    None,
    ColorTint,
}
