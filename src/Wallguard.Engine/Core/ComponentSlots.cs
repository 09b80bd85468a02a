namespace Wallguard.Engine.Core;

/// <summary>Where a component sits in the world's per-frame lists (-1: absent), so removal needs no search.</summary>
internal sealed class ComponentSlots
{
    public int Update = -1;
    public int LateUpdate = -1;
    public int EndOfFrame = -1;
    public int Animation = -1;

    /// <summary>Routines running on the component, so stopping them all is free when there are none.</summary>
    public int Routines;
}
