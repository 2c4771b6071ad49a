// The game's managers are scene-wide statics; the fuzz cases build fresh scenes one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
