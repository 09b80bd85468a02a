namespace Wallguard.UI;

/// <summary>A screen that says whether a click on anything it holds counts now (not while it opens or closes).</summary>
public interface ITapGate
{
    bool TakesTaps { get; }
}
