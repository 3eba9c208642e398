/*
 * Covers the link between scene objects and entities: how injection creates an entity, how the
 * mapping service finds it and when the link ends. Most tests boot a FrameworkRun, give an object
 * a ZkEntity and compare the world with the object after injection or some frames. The last test
 * uses the worlds service alone, without an engine.
 */
namespace Millhaven.Tests;

public sealed class EntityBridgeTests
{
    [Fact]
    public void An_object_gets_one_entity_with_its_own_prepared_values_however_often_it_is_injected()
    {
        using var app = new FrameworkRun();
        var owner = new SceneObject("Tree") { Transform = { Position = Vector3.UnitZ } };
        owner.Add(new ZkEntity());
        var wrapper = owner.Add(new AuthoredAge { Value = new Age { Years = 2 } });
        // The child carries a component wrapper but no ZkEntity. Its tag must not end up on the
        // parent's entity.
        owner.Child("Leaf").Add(new _TagRef());

        app.Container.Inject(owner, includeInactive: false);
        app.Container.Inject(owner, includeInactive: false);

        Assert.Equal(1, app.World.EntityCount);
        Assert.True(ZkEntityMappingService.GetEntity(owner, app.World, out var entity));
        // The authored 2 becomes 3 through one call of Init. A second preparation would give 4,
        // and the wrapper must show the same value as the pool.
        Assert.Equal((3, 3), (app.World.Pool<Age>().Get(entity).Years, wrapper.Value.Years));
        Assert.Equal(Vector3.UnitZ, app.World.Pool<TransformRef>().Get(entity).InitialPosition);
        Assert.False(app.World.Pool<TagRef>().Has(entity));
    }

    [Fact]
    public void Active_children_lead_to_the_entity_until_the_object_is_destroyed()
    {
        using var app = new FrameworkRun();
        var owner = new SceneObject("Tree");
        var (leaf, bud) = (owner.Child("Leaf"), owner.Child("Bud"));
        // Switched off before the ZkEntity is added, so this child is passed over when the
        // children are mapped.
        bud.SetActive(false);
        var handle = owner.Add(new ZkEntity { _mapChildren = true });
        app.Frames();

        Assert.True(ZkEntityMappingService.GetEntityPacked(leaf, app.World, out var mapped));
        Assert.Equal(handle.EcsPackedEntity, mapped);
        Assert.False(ZkEntityMappingService.GetEntity(bud, app.World, out _));

        // The leaf is mapped but inactive when its parent is destroyed; its mapping has to go all
        // the same.
        leaf.SetActive(false);
        owner.Destroy();
        app.Frames();

        Assert.Equal(0, app.World.EntityCount);
        Assert.False(ZkEntityMappingService.GetEntityPacked(leaf, app.World, out _));
    }

    [Fact]
    public void An_object_whose_entity_has_died_leaves_the_next_user_of_its_index_alone()
    {
        using var app = new FrameworkRun();
        var first = new SceneObject("First").Add(new ZkEntity());
        app.Frames();
        // Deletes only the entity. The object stays and still holds a packed entity that is no
        // longer alive.
        app.World.DeleteEntity(first.EcsPackedEntity.Id);
        var second = new SceneObject("Second").Add(new ZkEntity());
        app.Frames();

        Assert.False(ZkEntityMappingService.GetEntity(first.Owner, app.World, out _));
        first.Owner.Destroy();
        app.Frames();

        // Confirms that the index really was reused; otherwise the surviving second entity would
        // prove nothing. Destroying the first object must compare more than the index before it
        // deletes an entity.
        Assert.Equal(first.EcsPackedEntity.Id, second.EcsPackedEntity.Id);
        Assert.True(second.EcsPackedEntity.IsAlive(app.World));
    }

    [Fact]
    public void The_default_world_stands_in_for_unknown_ones_and_ends_only_by_a_reset()
    {
        var worlds = new ZkWorldsService();
        var (original, extra) = (worlds.Default, worlds.CreateWorld(out var id));
        Assert.Same(extra, worlds.GetWorld(id));

        worlds.DestroyWorld(id);
        worlds.DestroyWorld(Guid.Empty);
        Assert.Equal((false, true), (original.IsDestroyed, extra.IsDestroyed));

        worlds.ResetDefaultWorld();
        // The id was destroyed above, yet asking for it gives a living world, now the new default.
        Assert.Equal((true, false), (original.IsDestroyed, worlds.GetWorld(id).IsDestroyed));
    }

    private struct Age : IEcsInit<Age>
    {
        public int Years;

        /// <summary>
        /// Adds to the value instead of setting it, so the number of calls can be read from the
        /// result.
        /// </summary>
        public readonly void Init(ref Age c) => c.Years++;
    }

    private sealed class AuthoredAge : ZkComponent<Age>;
}
