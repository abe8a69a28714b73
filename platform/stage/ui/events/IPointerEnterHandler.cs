namespace Stage;

/// <summary>Takes the pointer enter event.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
