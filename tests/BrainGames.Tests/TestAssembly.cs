// The game keeps process-wide values in static fields, so tests that drive scenes must not
// run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
