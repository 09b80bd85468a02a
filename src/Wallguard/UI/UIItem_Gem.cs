namespace Wallguard.UI;

/// <summary>One MP slot of the menu: a gem the player owns, the lock of the next one, or nothing.</summary>
public sealed class UIItem_Gem : BaseUIItem
{
    public const int Hidden = 0;
    public const int Gem = 1;
    public const int Locked = 2;

    public GameObject obj_gem { get; private set; } = null!;

    public GameObject obj_lock { get; private set; } = null!;

    /// <summary>0 hides the slot, 1 shows the gem, 2 the lock; any other value changes nothing.</summary>
    public void SetData(int state)
    {
        switch (state)
        {
            case Hidden:
                GameObject.SetActive(false);
                break;
            case Gem:
                GameObject.SetActive(true);
                obj_gem.SetActive(true);
                obj_lock.SetActive(false);
                break;
            case Locked:
                GameObject.SetActive(true);
                obj_gem.SetActive(false);
                obj_lock.SetActive(true);
                break;
        }
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal GemParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        obj_gem = Parts.obj_gem;
        obj_lock = Parts.obj_lock;
    }
}
