// Each window run takes a good part of a CPU under software GL: runs go one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
