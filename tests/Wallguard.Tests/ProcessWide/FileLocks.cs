namespace Wallguard.Tests.ProcessWide;

/// <summary>Real locks on data folders, held by the process: a lock is the whole process's, not a test's. The tests that need it run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FileLocks
{
    public const string Name = "file locks";
}
