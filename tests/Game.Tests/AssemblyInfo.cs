// The client is built on process-wide singletons (models, scheduler, router, configuration
// store), as the game is; test classes therefore run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
