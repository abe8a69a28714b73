// A world is current for the whole process, so tests that make one must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
