// The save store and the tuning holder's registration are process-wide: run tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
