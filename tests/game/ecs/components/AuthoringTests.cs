/*
 * Covers two places where authored objects meet the entity world. A relay turns the name of a clip
 * event into a marker component on an entity, and a pooled item has to shed the state of one loan
 * before the next. Both tests run in an empty level and read the component pools directly.
 */
namespace Millhaven.Tests;

public sealed class AuthoringTests
{
    [Fact]
    public void A_clip_event_marks_the_named_object_once_or_its_own_when_that_is_gone()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var (own, other) = (NewEntity("Model"), NewEntity("Building"));
        var relay = own.Owner.Add(new IsBuildingAnimAuthoring { _sendEventToObject = other.Owner });
        game.Run.Frames();
        var marks = game.World.Pool<IsBuildingEvent>();

        // The name is matched by case, so this spelling marks nothing.
        relay.SendEvent("isbuildingevent");
        Assert.False(marks.Has(other.EcsPackedEntity.Id));

        relay.SendEvent("IsBuildingEvent");
        // The second call meets a marker that is already there and must neither fail nor fall back
        // to the relay's own entity.
        relay.SendEvent("IsBuildingEvent");
        Assert.True(marks.Has(other.EcsPackedEntity.Id));
        Assert.False(marks.Has(own.EcsPackedEntity.Id));

        other.Owner.Destroy();
        game.Run.Frames();
        relay.SendEvent("IsBuildingEvent");
        Assert.True(marks.Has(own.EcsPackedEntity.Id));
    }

    [Fact]
    public void An_item_comes_out_of_its_pool_as_it_was_authored()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var (pools, world) = (game.Get<IZkPoolsService>(), game.World);
        Assert.True(pools.Spawn(ZkPrefabs.Craft_Resource__Wood, default, out var item));
        var entity = item!.Get<ZkEntity>().EcsPackedEntity.Id;
        // Two kinds of leftovers are planted: a changed field in an authored component, and a
        // component that the item did not have.
        world.Pool<CraftResource>().Get(entity).limitJumpLaunched = true;
        world.Pool<CraftResourcePicked>().Add(entity);

        pools.Despawn(item);
        // The entity outlives the despawn under the same id; Spawned tells whether it is out on
        // loan.
        Assert.False(world.Pool<Spawned>().Has(entity));
        pools.Spawn(ZkPrefabs.Craft_Resource__Wood, default, out var again);

        Assert.Same(item, again);
        Assert.True(world.Pool<Spawned>().Has(entity));
        Assert.False(world.Pool<CraftResourcePicked>().Has(entity));
        Assert.False(world.Pool<CraftResource>().Get(entity).limitJumpLaunched);
    }

    private static ZkEntity NewEntity(string name) => new SceneObject(name).Add<ZkEntity>();
}
