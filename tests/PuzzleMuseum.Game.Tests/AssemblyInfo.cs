// The engine keeps its state in statics, as the app does: tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
