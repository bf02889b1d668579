// The game keeps its state in statics: one headless game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
