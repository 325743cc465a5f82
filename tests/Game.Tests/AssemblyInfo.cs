// The game keeps run-wide statics (Static, EventManager, single-instance registrations): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
