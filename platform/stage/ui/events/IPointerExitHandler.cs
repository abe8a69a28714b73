namespace Stage;

/// <summary>Takes the pointer exit event.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
