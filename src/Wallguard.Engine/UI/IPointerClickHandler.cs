namespace Wallguard.Engine.UI;

/// <summary>Told when the pointer goes down and up again on this UI object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
