namespace Wallguard.Services;

/// <summary>How a reward offer ended, as the analytics record names it.</summary>
public enum Eu_PlayADState
{
    Sucess = 2,
}
