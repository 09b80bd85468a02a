namespace Wallguard.UI;

/// <summary>A widget that takes the parts its template built (<see cref="UIGetComponent"/>) and then initialises itself when it is created.</summary>
public abstract class BaseUIItem : Component
{
    protected virtual void OnInit()
    {
    }

    protected virtual void UIGetComponent()
    {
    }

    protected virtual void OnButtonClick(string btnKey)
    {
    }

    protected override void Awake()
    {
        UIGetComponent();
        OnInit();
    }
}
