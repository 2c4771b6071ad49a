// The data folders and the game's managers are run-wide statics; the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
