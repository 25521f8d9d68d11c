// The engine keeps process-wide state (singletons, notification tables, the current engine),
// so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
