namespace Wallguard.Tests.ProcessWide;

/// <summary>The console's error and output streams and the error descriptor under them: a test that swaps one to read what was written would read the lines of every test running beside it. The tests that need it run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleStreams
{
    public const string Name = "console streams";
}
