namespace Millhaven.Tests;

/// <summary>
/// The tests that count what their own thread allocates. They run by themselves once all others are done: while
/// other tests allocate and collect on their threads, the count of this one rises now and then by up to a few
/// kilobytes, at whatever line it has reached, in frames in which the game allocates nothing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}
