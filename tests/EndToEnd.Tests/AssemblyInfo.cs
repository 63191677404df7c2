// The protocol registry is process-wide and refilled by every facade's Initialize; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace EndToEnd.Tests;

