// Every window test starts its game on a virtual display of its own, so the test classes run side
// by side, as many at once as the machine has cores (xunit's default).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
