namespace Wallguard.UI;

/// <summary>A widget that finds its parts and then initialises itself when it is created.</summary>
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

    protected TComponent Find<TComponent>(string path)
        where TComponent : class => ChildLookup.Get<TComponent>(Transform, path);

    protected GameObject FindObject(string path) => ChildLookup.FindObject(Transform, path);
}
