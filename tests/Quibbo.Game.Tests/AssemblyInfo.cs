// The game keeps its state in static managers and the ambient preference store, as it did on
// the phone; tests of it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
