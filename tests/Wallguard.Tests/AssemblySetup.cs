// The game is made of process-wide singletons (one world, one save, one pool), so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
