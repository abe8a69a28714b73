using Stage;

/// <summary>One level of the progression strip: its number, its colour, the outline of the current level and the bonus picture.</summary>
public class LevelIndicator : Component
{
    public Image? image;
    public Text? text;
    public int index;
    public SceneObject? bonusPicture;
    public SceneObject? selectionOutline;

    public void SetText(string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    public Text? GetText() => text;

    public SceneObject? GetOutline() => selectionOutline;

    public int GetIndex() => index;

    public void SetIndex(int value) => index = value;

    public void SetColor(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>Shows the bonus picture in place of the number.</summary>
    public void ActivateBonus()
    {
        bonusPicture?.SetActive(true);
        text?.Owner.SetActive(false);
    }
}
