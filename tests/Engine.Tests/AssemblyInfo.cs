// The engine's facades are static, so one world runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
