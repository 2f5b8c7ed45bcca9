// The developer log is one per process, as the engine log it listens to: these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
