namespace Stage;

/// <summary>How a dropdown draws its open list: panel, rows, texts and the mark of the current choice.</summary>
public sealed class DropdownLook
{
    public Sprite? PanelSprite { get; set; }

    public Color PanelColor { get; set; } = Color.White;

    /// <summary>A soft shadow drawn under the panel, sliced like it.</summary>
    public Sprite? ShadowSprite { get; set; }

    public float ShadowOffset { get; set; } = 12f;

    public Sprite? RowSprite { get; set; }

    /// <summary>The colour of the row under the pointer.</summary>
    public Color HighlightColor { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color TextColor { get; set; } = Color.FromHex("#2B2350");

    public float FontSize { get; set; } = 44f;

    public float RowHeight { get; set; } = 110f;

    /// <summary>Space between the panel's edge and its rows.</summary>
    public float Inset { get; set; } = 14f;

    /// <summary>The tallest the list grows before it scrolls.</summary>
    public float MaxHeight { get; set; } = 700f;

    /// <summary>Shown beside the current choice.</summary>
    public Sprite? CheckSprite { get; set; }

    public float Gap { get; set; } = 10f;
}
