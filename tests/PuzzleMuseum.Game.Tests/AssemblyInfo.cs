// The engine and the store are statics, as in the app: tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
