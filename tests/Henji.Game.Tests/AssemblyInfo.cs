// The game's controllers keep static singletons, as the screens expect; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
