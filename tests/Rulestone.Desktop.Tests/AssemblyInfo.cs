// Each window test starts its own display server and game; running them one at a time keeps the timings honest.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
