namespace Wallguard.Engine.Animation;

/// <summary>The kinds of animator parameters.</summary>
public enum ParameterType
{
    Bool,
    Int,
    Trigger,
}
