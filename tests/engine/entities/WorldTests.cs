/*
 * Checks the life of entities, the component pools and the filters of a world. Each test gets a
 * new world, as xUnit builds the class anew for every test, and fills it through Tree, which makes
 * an entity with Health. Felled serves as a mark that moves entities in and out of filters, and
 * Visitors as a component with a reset hook. The shared collection keeps this class from running
 * in parallel with others that name it.
 */
namespace Millhaven.Tests;

[Collection(AllocationCounting.Name)]
public sealed class WorldTests
{
    private readonly World _world = new();

    [Fact]
    public void An_entity_ends_with_its_last_component_and_its_handle_never_revives()
    {
        var entity = Tree(5);
        var handle = _world.Pack(entity);
        _world.Pool<Felled>().Add(entity);

        _world.Pool<Health>().Remove(entity);
        Assert.True(handle.IsAlive(_world));
        _world.Pool<Felled>().Remove(entity);
        Assert.False(handle.IsAlive(_world));

        // The freed number is handed out again and its new Health starts at 0, not at the old 5,
        // yet the old handle must stay dead.
        Assert.Equal(entity, _world.NewEntity());
        Assert.Equal(0, _world.Pool<Health>().Add(entity).Points);
        Assert.All(
            [handle, default, new(-1, 1), new(99, 1)], (PackedEntity stale) => Assert.False(stale.IsAlive(_world)));

        var heir = _world.Pack(entity);
        _world.Destroy();
        Assert.False(heir.IsAlive(_world));
    }

    [Fact]
    public void A_reference_to_a_component_outlasts_any_number_of_additions()
    {
        var first = Tree(1);
        // If the pool moved its components when it grew, this reference would point at the old
        // storage and the write of 7 would be lost.
        ref var health = ref _world.Pool<Health>().Get(first);
        for (var i = 0; i < 2000; i++)
            Tree(i);

        health.Points = 7;

        Assert.Equal(7, _world.Pool<Health>().Get(first).Points);
    }

    [Fact]
    public void A_filter_changes_its_members_only_when_the_outermost_iteration_is_over()
    {
        int[] trees = [Tree(1), Tree(2), Tree(3)];
        Filter standing = _world.With<Health>().Without<Felled>();
        var (visited, saplings) = (new List<int>(), new List<int>());

        foreach (var tree in standing)
        {
            visited.Add(tree);
            saplings.Add(Tree(1));
            // The end of this inner loop must not apply the changes, as the outer one still runs.
            // It comes by three times over the same three trees, hence Ensure, which accepts an
            // entity already marked.
            foreach (var other in standing)
                _world.Pool<Felled>().Ensure(other);
        }

        Assert.Equal(trees, visited);
        List<int> members = [.. standing];
        Assert.Equal(saplings, members.Order());
    }

    [Fact]
    public void Iterating_and_marking_allocate_nothing()
    {
        for (var i = 0; i < 100; i++)
            Tree(i);
        Filter trees = _world.With<Health>();
        Filter felled = _world.With<Felled>();
        var marks = _world.Pool<Felled>();
        // Marks all 100 trees and unmarks them again, so that each round starts from the same
        // state. The first round lets storage grow; only the second is measured.
        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var tree in trees)
                marks.Add(tree);
            foreach (var tree in felled)
                marks.Remove(tree);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Round();

        Assert.Equal(0, Round());
    }

    [Fact]
    public void A_reused_slot_keeps_what_its_reset_hook_left()
    {
        var (pool, entity) = (_world.Pool<Visitors>(), Tree(1));
        var names = pool.Add(entity).Names;
        names.Add("hero");

        pool.Remove(entity);

        // The freed slot goes to another entity together with its list, which the hook has emptied
        // but not replaced.
        Assert.Same(names, pool.Add(Tree(2)).Names);
        Assert.Empty(names);
    }

    private int Tree(int points)
    {
        var entity = _world.NewEntity();
        _world.Pool<Health>().Add(entity).Points = points;
        return entity;
    }

    private record struct Health(int Points);

    private struct Felled;

    private struct Visitors : IAutoReset<Visitors>
    {
        public List<string> Names;

        public readonly void AutoReset(ref Visitors component) => (component.Names ??= []).Clear();
    }
}
