using Wallguard.Battle;
using Wallguard.Engine.UI;
using Wallguard.Templates.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>A screen that counts its lifecycle calls and the clicks of its probe button, and closes with the animation at its close button; the game's pop-up animations. <see cref="Register"/> adds its template to the pool.</summary>
internal sealed class ProbeScreen : BaseUI<ProbeScreen>
{
    public int Inits { get; private set; }

    public int Opens { get; private set; }

    public int Closes { get; private set; }

    public int Clicks { get; private set; }

    public Button btn_probe { get; private set; } = null!;

    public static void Register() => ObjectPool.Instance!.templateDict[nameof(ProbeScreen)] = Build;

    /// <summary>Closes at once, without the animation (the path of screens that just vanish).</summary>
    public void CloseNow() => Close();

    public Button btn_close { get; private set; } = null!;

    private (Button Probe, Button Close) parts;

    protected override void UIGetComponent()
    {
        btn_probe = Route(parts.Probe);
        btn_close = Route(parts.Close);
    }

    protected override void OnInit() => Inits++;

    protected override void OnOpen() => Opens++;

    protected override void OnClose() => Closes++;

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_probe":
                Clicks++;
                break;
            case "btn_close":
                AnimationClose();
                break;
        }
    }

    private static GameObject Build()
    {
        var screen = UiFactory.ScreenRoot<ProbeScreen>(nameof(ProbeScreen), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        UiFactory.Label(screen.Transform, "txt_title", "关卡", UiFactory.Center, Vector2.Zero, new Vector2(200f, 40f), 30f);
        var probe = UiFactory.Button(screen.Transform, "btn_probe", "btn_green", UiFactory.Center, new Vector2(0f, -100f), new Vector2(200f, 80f));
        var close = UiFactory.Button(screen.Transform, "btn_close", "btn_close", UiFactory.Center, new Vector2(0f, 100f), new Vector2(80f, 80f));
        screen.parts = (probe, close);
        return screen.GameObject;
    }
}
