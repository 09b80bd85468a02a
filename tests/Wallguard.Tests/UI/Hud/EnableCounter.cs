namespace Wallguard.Tests.UI.Hud;

/// <summary>Counts how often its object is switched on (a banner or burst restarts its animation that way).</summary>
internal sealed class EnableCounter : Component
{
    public int Count { get; private set; }

    protected override void OnEnable() => Count++;
}
