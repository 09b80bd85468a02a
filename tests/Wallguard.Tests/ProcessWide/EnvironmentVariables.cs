namespace Wallguard.Tests.ProcessWide;

/// <summary>The process's environment variables: a test that sets one changes it for every test running beside it (the save key the game reads at boot, the PATH that finds the programs tests start). The tests that need it run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentVariables
{
    public const string Name = "environment variables";
}
