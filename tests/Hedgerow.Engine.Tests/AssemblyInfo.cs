// Several tests set process-wide environment variables (data folders, PATH): run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
