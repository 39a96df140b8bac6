using Engine;

namespace Game.Tests;

// Engine state is static: every test class that makes a host joins this collection, and it runs alone.
[CollectionDefinition(HeadlessHost.TestCollection, DisableParallelization = true)]
public sealed class EngineHostCollection
{
}
