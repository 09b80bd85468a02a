namespace Wallguard.Tests.ProcessWide;

/// <summary>The machine's sound device, which the desktop program opens (in a process of its own) through OpenAL. The tests that need it run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDevice
{
    public const string Name = "sound device";
}
