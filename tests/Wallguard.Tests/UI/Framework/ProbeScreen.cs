using Wallguard.Battle;
using Wallguard.Templates.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>A screen that counts its lifecycle calls, with the game's fade animations; <see cref="Register"/> adds its template to the pool.</summary>
internal sealed class ProbeScreen : BaseUI<ProbeScreen>
{
    public int Inits { get; private set; }

    public int Opens { get; private set; }

    public int Closes { get; private set; }

    public static void Register() => ObjectPool.Instance!.templateDict[nameof(ProbeScreen)] = Build;

    /// <summary>Closes at once, without the animation (the path of screens that just vanish).</summary>
    public void CloseNow() => Close();

    protected override void OnInit() => Inits++;

    protected override void OnOpen() => Opens++;

    protected override void OnClose() => Closes++;

    private static GameObject Build()
    {
        var screen = UiFactory.ScreenRoot<ProbeScreen>(nameof(ProbeScreen), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        UiFactory.Label(screen.Transform, "txt_title", "关卡", UiFactory.Center, Vector2.Zero, new Vector2(200f, 40f), 30f);
        return screen.GameObject;
    }
}
