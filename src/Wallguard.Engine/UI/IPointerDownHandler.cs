namespace Wallguard.Engine.UI;

/// <summary>Told when the pointer goes down on this UI object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
