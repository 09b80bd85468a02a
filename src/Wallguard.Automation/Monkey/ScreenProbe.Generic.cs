using Wallguard.UI;

namespace Wallguard.Automation.Monkey;

/// <summary>The probe of the screen class <typeparamref name="T"/>.</summary>
public sealed class ScreenProbe<T> : ScreenProbe
    where T : BaseUI<T>
{
    public override string Name { get; } = typeof(T).Name;

    public override GameObject? Root => BaseUI<T>.Instance?.GameObject;

    public override UIState State => BaseUI<T>.Instance?.UIState ?? UIState.Hide;
}
