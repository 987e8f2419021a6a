// The program writes to the one standard error stream that the tests capture.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
