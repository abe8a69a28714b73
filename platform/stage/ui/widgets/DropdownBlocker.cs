namespace Stage;

/// <summary>Covers the screen behind an open dropdown list; a click on it closes the list.</summary>
public sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public DropdownList? List { get; set; }

    public void OnPointerClick(PointerEventData eventData) => List?.Dropdown?.Hide();
}
