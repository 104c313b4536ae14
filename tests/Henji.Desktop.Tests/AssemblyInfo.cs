// The window tests share one virtual display and start real game processes; they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
