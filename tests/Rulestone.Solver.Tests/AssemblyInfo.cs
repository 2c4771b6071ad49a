// The game's managers are scene-wide statics; tests build fresh scenes one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
