namespace Wallguard.Engine.UI;

/// <summary>Told when the pointer that went down on this UI object goes up, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
