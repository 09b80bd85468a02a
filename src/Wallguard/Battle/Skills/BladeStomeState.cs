namespace Wallguard.Battle.Skills;

/// <summary>The blade storm's life: whirling, playing its vanishing animation, gone.</summary>
public enum BladeStomeState
{
    Running = 0,
    PlayingOutAni = 1,
    Out = 2,
}
