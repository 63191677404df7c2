// The engine keeps its run in statics (time, scenes, the host), so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Runtime.Tests;

