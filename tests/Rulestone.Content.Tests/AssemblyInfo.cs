// The engine's log and content folder are statics; tests use them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
