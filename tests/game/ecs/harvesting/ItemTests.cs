/*
 * Follows loose items from the throw until they are picked up, expire or end with the level,
 * together with the labels that sum up the hero's gains. Shake takes health off a point directly,
 * without a swing, and StandAmongItems moves the hero beside the near tree. Their order matters:
 * shaking first lets items land before he comes, standing first has him there as they fall.
 * Filling the backpack with rock keeps wood on the ground, and taking rock out again starts the
 * pick-up.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class ItemTests
{
    /// <summary>
    /// The far tree stands 40 units off, so its items lie out of the hero's reach when he is beside
    /// the near one.
    /// </summary>
    private static void TwoTrees(Terrace ground)
    {
        ground.Point(Tree with { RegrowSeconds = -1 }, Vector2.Zero);
        ground.Point(Tree with { Name = "Far Tree" }, new(40, 0));
    }

    /// <summary>Knocks one band off a point, as a hit would, and lets the items land.</summary>
    private static void Shake(Playground play, string point)
    {
        play.Get<CraftResourcePoint>(point).currentHP -= Tree.HealthPerBand;
        play.Run.Seconds(0.5f);
    }

    private static void StandAmongItems(Playground play) => play.Hero.Transform.Position = new Vector3(0, 0, -6);

    [Fact]
    public void Items_hop_beside_a_full_backpack_which_the_hero_says_and_are_picked_up_once_there_is_room()
    {
        using var play = new Playground(TwoTrees);
        play.Carrying(Rock, play.BackpackSize);
        Shake(play, "Tree");
        var log = play.Spawned<CraftResource>()[0].Transform;
        var notice = play.Hero.FindBelow<NotEnoughNotificateView>().Single().text;

        play.Run.Seconds(1);
        // The notice is hidden by its scale and not by its text: 0 while the hero is away, 1 once
        // he stands among items he has no room for.
        Assert.Equal(0, notice.Transform.LocalScale.X);
        StandAmongItems(play);
        play.Run.Until(() => log.Position.Y > 0.4f);
        play.Run.Seconds(2);
        Assert.Equal((0, "Backpack is full", 1f), (play.Count(Wood), notice.Text, notice.Transform.LocalScale.X));

        // Both set off for the one free place, and the second is lost.
        play.Carrying(Rock, -1).Run.Seconds(0.3f);
        Assert.Equal(1, play.Count(Wood));
        Assert.Empty(play.Spawned<CraftResource>());
    }

    [Fact]
    public void An_item_that_is_picked_up_in_its_last_moment_still_arrives()
    {
        using var play = new Playground(TwoTrees);
        Shake(play, "Tree");
        var logs = play.Spawned<CraftResource>();
        play.Carrying(Rock, play.BackpackSize);
        StandAmongItems(play);
        // CanInteract on the logs means that the hero is admitted to them; the full backpack alone
        // still holds them back.
        play.Run.Until(() => logs.All(play.Has<CanInteract>));

        // Two frames of life are left when room is made. The logs must be counted although the
        // half second that follows runs far past that countdown.
        logs.ForEach(log => play.Get<Destroy>(log).DelayTimer = 2 * TestRun.FrameSeconds);
        play.Carrying(Rock, -play.BackpackSize).Run.Seconds(0.5f);

        Assert.Equal(Tree.ItemsPerBand, play.Count(Wood));
    }

    [Fact]
    public void Each_resource_sums_up_in_a_label_of_its_own_which_then_goes_away()
    {
        using var play = new Playground(ground =>
        {
            ground.Point(Tree, Vector2.Zero);
            // Both points share one spot, so wood and rock fall beside the hero alike.
            ground.Point(Tree with { Name = "Stone", Harvest = Harvest.Rock, ItemsPerBand = 1 }, Vector2.Zero);
        });
        StandAmongItems(play);
        Shake(play, "Tree");
        Shake(play, "Tree");
        Shake(play, "Stone");

        var labels = play.Spawned<ResourceLabel>()
            .Select(label => (play.Get<ResourceLabel>(label).resourceText.Text, label.Transform.Position.Y));
        // The pairs are sorted by text, which puts the stone first. Two shakes of the tree add up
        // to +4 in one label at height 5, and the stone's label, which came later, stands two
        // units above it.
        Assert.Equal([("+1", 7f), ("+4", 5f)], labels.Order());

        play.Run.Until(() => play.Spawned<ResourceLabel>().Count == 0, withinSeconds: 2);
    }

    [Fact]
    public void A_label_whose_carrier_is_gone_finishes_at_once()
    {
        using var play = new Playground(TwoTrees);
        StandAmongItems(play);
        Shake(play, "Tree");
        var label = Assert.Single(play.Spawned<ResourceLabel>());

        play.Hero.Destroy();
        play.Run.Frames(2);

        // The label still exists after two frames, but is already marked for removal.
        Assert.True(play.Has<Destroy>(label));
    }

    /// <summary>
    /// The items are taken out of the pool again at once, or after five frames in it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void An_item_that_expired_beside_the_hero_starts_its_next_life_with_an_empty_zone(int framesInPool)
    {
        using var play = new Playground(TwoTrees);
        StandAmongItems(play);
        play.Carrying(Rock, play.BackpackSize);
        Shake(play, "Tree");
        play.Run.Until(() => play.Spawned<CraftResource>().Count == 0, withinSeconds: 120);

        Filter waits = play.Game.World.With<InteractionZoneTimer>();
        play.Run.Frames(framesInPool);
        // The new items fall about 40 units from the hero, so an admission or a wait found on them
        // can only stem from their earlier life.
        play.Get<CraftResourcePoint>("Far Tree").currentHP -= Tree.HealthPerBand;
        // The check runs in each of the 60 frames, since a leftover that clears itself after a few
        // would be missed at the end.
        for (var frame = 0; frame < 60; frame++)
        {
            play.Run.Frames();
            Assert.DoesNotContain(play.Spawned<CraftResource>(), play.Has<CanInteract>);
            Assert.Equal(0, waits.Count);
        }
    }

    [Fact]
    public void No_more_than_a_hundred_items_stay_on_the_ground_the_oldest_go_first_and_none_for_ever()
    {
        using var play = new Playground(ground => ground.Point(Tree with { ItemsPerBand = 60 }, Vector2.Zero));
        Shake(play, "Tree");
        var older = play.Spawned<CraftResource>();
        Shake(play, "Tree");

        var left = play.Spawned<CraftResource>();
        // Two throws of 60 make 120, which is 20 over the limit. Those 20 come out of the first
        // throw, so 40 older items stay beside the 60 new ones.
        Assert.Equal((100, 40), (left.Count, left.Intersect(older).Count()));

        play.Run.Seconds(play.Get<CraftResource>(left[0]).destroyTime);
        Assert.Empty(play.Spawned<CraftResource>());
    }

    [Fact]
    public void An_object_that_has_no_pool_is_destroyed_when_its_countdown_ends()
    {
        using var play = new Playground(ground => ground.Place("Litter", Vector2.Zero).AsEntity());
        var litter = play["Litter"];
        play.Game.World.TryGetEntity(litter, out var entity);
        // With a countdown of 0.5 seconds the object must be there after 0.4 and gone after 0.6.
        play.Game.World.Pool<Destroy>().Add(entity).DelayTimer = 0.5f;

        play.Run.Seconds(0.4f);
        Assert.False(litter.IsDestroyed);
        play.Run.Seconds(0.2f);
        Assert.True(litter.IsDestroyed);
    }

    /// <summary>
    /// In the second case the lasting scene is the active one while items and labels are spawned,
    /// and they must still go when the level is reloaded.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loose_items_and_labels_end_with_the_level(bool levelIsActiveScene)
    {
        using var play = new Playground(TwoTrees);
        if (!levelIsActiveScene)
            play.Game.Engine.Scenes.Active = play.Game.Engine.Scenes.Lasting;
        Shake(play, "Far Tree");
        StandAmongItems(play);
        Shake(play, "Tree");
        // Health of zero throws the remaining logs, so some are still loose when the level is
        // reloaded five frames later.
        play.Get<CraftResourcePoint>("Tree").currentHP = 0;
        play.Run.Frames(5);
        Assert.NotEmpty(play.Spawned<ResourceLabel>());

        play.ReloadLevel();

        Assert.Empty(play.Spawned<CraftResource>());
        Assert.Empty(play.Spawned<ResourceLabel>());
        play.Run.Seconds(1);
        // The one band picked up before the reload is kept, and the logs that were loose at that
        // moment are not added later.
        Assert.Equal(Tree.ItemsPerBand, play.Count(Wood));
    }
}
