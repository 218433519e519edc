// The engine and the player state are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
