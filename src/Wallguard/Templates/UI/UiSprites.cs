namespace Wallguard.Templates.UI;

/// <summary>The interface pictures of the "Sprite" folder, by name ("panel", "coin", "skill3").</summary>
public static class UiSprites
{
    public static Sprite Get(string name) => Sprites.Load("Sprite/" + name + ".svg") ?? Sprites.White;
}
