/*
 * Builds the rows of an open list and turns a left click or a submit on a row into a choice on the
 * dropdown. DropdownList.Open calls Build once per option; Build makes the row's highlight image,
 * the optional picture and check, and the label, then returns the component with Index, List and
 * Label set. Pick later reaches the dropdown through List and passes it Index, so a row's index
 * has to match its option's place in Options.
 */
using System.Numerics;

namespace Stage;

/// <summary>One row of an open dropdown list; a click picks its option.</summary>
public sealed class DropdownItem : Selectable, IPointerClickHandler, ISubmitHandler
{
    public int Index { get; private set; }

    public DropdownList? List { get; private set; }

    public Text? Label { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == InputButton.Left)
        {
            Pick();
        }
    }

    public void OnSubmit(BaseEventData eventData) => Pick();

    internal static DropdownItem Build(DropdownList list, RectTransform content, int index, DropdownOption option, bool current, DropdownLook look)
    {
        var row = Ui.Object($"Item {index}: {option.Text}", content.Owner);
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, look.RowHeight);
        // Rows hang from the content's top edge, so y runs downwards: index 2 with a RowHeight of
        // 110 sits at -220.
        row.AnchoredPosition = new Vector2(0f, -index * look.RowHeight);
        var back = row.Owner.AddComponent<Image>();
        back.Sprite = look.RowSprite;
        back.Type = ImageType.Sliced;
        back.Color = look.HighlightColor;
        var item = row.Owner.AddComponent<DropdownItem>();
        item.Index = index;
        item.List = list;
        item.TargetGraphic = back;
        // The back is fully transparent until the row is highlighted, except on the current row,
        // whose 0.45 alpha marks it even without a CheckSprite.
        var hidden = new Color(1f, 1f, 1f, current ? 0.45f : 0f);
        item.Colors = new ColorBlock(hidden, Color.White, Color.White, hidden, hidden, 1f, 0.05f);
        item.Refresh(instant: true);

        var left = 24f;
        var check = look.RowHeight * 0.5f;
        if (look.CheckSprite is { } checkSprite && current)
        {
            var mark = Ui.Object("Check", row.Owner).Place(new Vector2(1f, 0.5f), new Vector2(check, check), new Vector2(-20f, 0f));
            var markImage = mark.Owner.AddComponent<Image>();
            markImage.Sprite = checkSprite;
            markImage.PreserveAspect = true;
            markImage.RaycastTarget = false;
        }
        if (option.Image is { } sprite)
        {
            var size = look.RowHeight * 0.7f;
            var picture = Ui.Object("Image", row.Owner).Place(new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(left, 0f));
            var image = picture.Owner.AddComponent<Image>();
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            // With a RowHeight of 110 the picture is 77 wide, so the label starts at 24 + 77 + 16
            // = 117.
            left += size + 16f;
        }
        // The right margin leaves room for the check on every row, drawn or not, so labels end at
        // the same x.
        var label = Ui.Object("Label", row.Owner).Stretch(left, 0f, 24f + check + 20f, 0f);
        var text = label.Owner.AddComponent<Text>();
        text.Value = option.Text;
        text.FontSize = look.FontSize;
        text.Color = look.TextColor;
        text.FontStyle = current ? FontStyle.Bold : FontStyle.Normal;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = look.FontSize * 0.6f;
        text.MaxSize = look.FontSize;
        text.RaycastTarget = false;
        item.Label = text;
        return item;
    }

    private void Pick()
    {
        if (List?.Dropdown is { } dropdown && IsInteractable())
        {
            dropdown.Pick(Index);
        }
    }
}
