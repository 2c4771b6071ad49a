// The data folder, the log listeners and the managers are run-wide; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
