// The game keeps its state in statics (one world per process), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
