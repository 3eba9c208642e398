/*
 * Follows a resource point through its life: hits take its health, a lost band throws logs, an
 * empty point leaves a stump, and in time it grows back. Some tests have the hero chop, others set
 * currentHP directly and let the next frame work out the bands lost. CraftResourcePointEmpty marks
 * a point from its last band until it has regrown. A hero on the stump holds the growth back, and
 * a tool of too low a level does no damage.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class ResourcePointTests
{
    [Fact]
    public void A_tree_is_chopped_into_the_backpack_band_by_band_and_grows_back_whole()
    {
        using var play = new Playground(ground => ground.Point(Tree, Vector2.Zero));
        var point = play.Get<CraftResourcePoint>("Tree");
        var (bands, stump) = (point.resourcePointGraphicParts, point.resourcePointBaseGraphic.Owner);
        var obstacle = play.Get<NavMeshObstacleRef>("Tree").instance;
        var logs = bands.Length * Tree.ItemsPerBand;

        play.StandAt("Tree", until: () => play.Spawned<CraftResource>().Count > 0);
        // One band graphic shows at a time, the last of the array standing for the whole tree, so
        // the first loss brings up the last but one.
        Assert.Same(bands[^2], Assert.Single(bands, band => band.Owner.IsActive));

        play.Run.Until(() => play.Count(Wood) == logs);
        Assert.DoesNotContain(bands, band => band.Owner.IsActive);
        // With the stump showing, the obstacle is off and no longer blocks the way.
        Assert.Equal((true, false), (stump.IsActive, obstacle.Enabled));
        Assert.False(play.Has<IsCrafting>(play.Hero));

        // Once he has left, the hero cannot chop the regrown tree, so it can be checked while
        // still whole.
        play.Leave();
        play.Run.Until(() => !play.Has<CraftResourcePointEmpty>("Tree"));
        Assert.Same(bands[^1], Assert.Single(bands, band => band.Owner.IsActive));
        Assert.Equal((false, true), (stump.IsActive, obstacle.Enabled));
        Assert.Empty(play.Spawned<CraftResource>());
    }

    [Fact]
    public void A_tree_does_not_grow_back_round_the_hero_who_stands_on_its_stump()
    {
        using var play = new Playground(ground => ground.Point(Tree, Vector2.Zero));
        play.Get<CraftResourcePoint>("Tree").currentHP = 0;
        play.Run.Frames();
        var onTheStump = new Vector3(0.3f, 0, 0);
        play.Hero.Transform.Position = onTheStump;

        // Twice the regrow time passes, and the tree must neither grow nor push the hero aside.
        play.Run.Seconds(Tree.RegrowSeconds * 2);
        Assert.True(play.Has<CraftResourcePointEmpty>("Tree"));
        Assert.Equal(onTheStump, play.Hero.Transform.Position);

        // At his own radius plus 0.6 from the centre the hero is clear of the stump, and the
        // overdue growth must follow within two seconds.
        play.Hero.Transform.Position = new Vector3(Hero.Radius + 0.6f, 0, 0);
        play.Run.Until(() => !play.Has<CraftResourcePointEmpty>("Tree"), withinSeconds: 2);
    }

    [Fact]
    public void A_hit_in_the_first_frame_after_regrowing_throws_its_logs()
    {
        using var play = new Playground(ground => ground.Point(Tree, Vector2.Zero));
        play.Get<CraftResourcePoint>("Tree").currentHP = 0;
        play.StandAt("Tree", until: () => play.Count(Wood) > 0);
        // The hit is sent by hand while the tree is still empty. One frame after the regrowth
        // exactly one band of logs must lie there.
        play.Hero.Get<CraftHitAnimAuthoring>().SendEvent(nameof(CraftHitEvent));

        play.Run.Until(() => !play.Has<CraftResourcePointEmpty>("Tree"));
        play.Run.Frames();

        Assert.Equal(Tree.ItemsPerBand, play.Spawned<CraftResource>().Count);
    }

    [Fact]
    public void A_tree_that_is_too_hard_says_so_until_the_axe_is_better_and_one_swing_hits_all_in_reach()
    {
        var hard = Tree with { ToolLevel = 2, HealthPerBand = 10 };
        using var play = new Playground(ground =>
        {
            ground.Point(hard, Vector2.Zero);
            ground.Point(hard with { Name = "Neighbour" }, Vector2.UnitX);
        });
        // Reads the component anew at each call, so it can serve in the wait below.
        float Damage(string tree) =>
            play.Get<CraftResourcePoint>(tree).maxHP - play.Get<CraftResourcePoint>(tree).currentHP;
        ZkTag? tooWeak = null;
        play.Game.Player.OnLowCraftToolLevel += tool => tooWeak = tool;

        play.StandAt("Tree");
        play.Run.Seconds(2);
        Assert.Equal((ZkTags.CraftTool__Axe, 0), (tooWeak, Damage("Tree")));

        // The hero has not left the tree, so the better axe must take effect without a new visit.
        play.Game.Player.SetCraftToolLevel(ZkTags.CraftTool__Axe, 2);
        play.Run.Until(() => Damage("Tree") > 0);
        var power = play.Game.Player.GetCraftToolUpgradeData(ZkTags.CraftTool__Axe, 2).HitPower;
        // The wait ends with the first damage. Both trees must have lost the full power by then,
        // so a swing is not shared out among its targets.
        Assert.Equal((power, power), (Damage("Tree"), Damage("Neighbour")));
    }

    [Fact]
    public void Health_that_does_not_divide_into_its_bands_still_gives_one_throw_for_each()
    {
        using var play = new Playground(ground =>
        {
            var tree = ground.Point(Tree, Vector2.Zero);
            var point = tree.Get<_CraftResourcePoint>();
            var bands = Enumerable.Range(0, 7).Select(_ => tree.Child("Band").Transform).ToArray();
            // 19 health over 7 bands is about 2.7 for each. Whole steps of 2 or 3 would make nine
            // or six full bands, but the fall to zero must give seven throws, all in one frame.
            point.Value = point.Value with { maxHP = 19, resourcePointGraphicParts = bands };
        });

        play.Get<CraftResourcePoint>("Tree").currentHP = 0;
        play.Run.Frames();

        Assert.Equal(7 * Tree.ItemsPerBand, play.Spawned<CraftResource>().Count);
    }
}
