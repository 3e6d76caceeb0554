// A process has one scene, one clock and one store.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
