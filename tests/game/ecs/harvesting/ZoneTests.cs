/*
 * Covers the zones that let the hero interact with a thing. On entering he waits out a delay, held
 * in an InteractionZoneTimer, and is then admitted, which shows as CanInteract on the zone.
 * Leaving ends the visit, and so does walking unless the zone allows it. The last test follows a
 * shop, whose zone swells a ring before it is built and asks for the upgrade popup afterwards.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class ZoneTests
{
    private static Action<Terrace> Zone(bool whileMoving) => ground =>
        ground.Place("Zone", Vector2.Zero).AsEntity().WithZone(new SphereCollider { Radius = 20 }, 0.5f, whileMoving);

    [Fact]
    public void A_zone_admits_after_its_delay_and_forgets_a_wait_that_was_cut_short()
    {
        using var play = new Playground(Zone(whileMoving: false));
        play.Hero.Transform.Position = Vector3.Zero;
        play.Run.Seconds(0.4f);
        play.Leave();
        Assert.False(play.Has<CanInteract>("Zone"));

        play.Hero.Transform.Position = Vector3.Zero;
        // Had the first 0.4 seconds been kept, these would make 0.8 and pass the delay of 0.5. The
        // wait must start from zero, so admission comes with the next 0.2.
        play.Run.Seconds(0.4f);
        Assert.False(play.Has<CanInteract>("Zone"));
        play.Run.Seconds(0.2f);
        Assert.True(play.Has<CanInteract>("Zone"));

        play.Leave();
        Assert.False(play.Has<CanInteract>("Zone"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walking_ends_a_visit_unless_the_zone_allows_it(bool whileMoving)
    {
        using var play = new Playground(Zone(whileMoving));
        play.StandAt("Zone");

        play.Steer(Vector2.UnitX);
        // After a second of walking the hero is still within the radius of 20, so walking alone
        // can have ended the visit.
        play.Run.Seconds(1);
        Assert.Equal(whileMoving, play.Has<CanInteract>("Zone"));

        play.Steer(Vector2.Zero);
        // Standing still for longer than the delay admits him again where the walk had ended the
        // visit.
        play.Run.Seconds(0.6f);
        Assert.True(play.Has<CanInteract>("Zone"));
    }

    [Fact]
    public void A_zone_ignores_other_tags_and_drops_the_wait_of_a_zone_that_is_gone()
    {
        using var play = new Playground(Zone(whileMoving: true));
        Filter waits = play.Game.World.With<InteractionZoneTimer>();
        // Under this tag, one second in the zone, twice its delay, must not admit him.
        play.Get<TagRef>(play.Hero).tags = [ZkTags.Character__NPC];
        play.Hero.Transform.Position = Vector3.Zero;
        play.Run.Seconds(1);
        Assert.False(play.Has<CanInteract>("Zone"));

        // With no tags at all the wait begins, though the hero has not left and come back.
        play.Get<TagRef>(play.Hero).tags = [];
        play.Run.Until(() => waits.Count == 1);
        // The zone goes in the middle of the wait, and its timer has to vanish within four frames.
        play["Zone"].Destroy();
        play.Run.Frames(4);
        Assert.Equal(0, waits.Count);
    }

    [Fact]
    public void A_shop_swells_its_ring_while_unbuilt_and_calls_once_for_each_visit_when_built()
    {
        using var play = new Playground(ground => ground.Workshop(Lot(BuildingModels.Workshop, "Shop"), new(Wood: 3)));
        var calls = 0;
        play.Events.AddListener(ZkEvents.UI__ShowUpgradePlayerPopup, _ => calls++);
        var ring = play.Get<InteractionZoneGraphic>("Shop").interactionZoneObject;

        play.StandAt("Shop");
        play.Run.Seconds(1);
        Assert.Equal(1.1f, ring.Transform.LocalScale.X, precision: 3);
        play.Leave();
        // The unbuilt shop has called for nothing, and its ring is back from 1.1 to its normal
        // size.
        Assert.Equal((0, 1), (calls, ring.Transform.LocalScale.X));

        play.Carrying(Wood, 3).Upgrade("Shop");
        play.StandAt("Shop");
        play.Run.Seconds(1);
        // Both calls fall within Upgrade and the visit after it. A call in each frame of that
        // visit would give far more than two.
        Assert.Equal(2, calls);
        Assert.False(ring.IsActive);
        Assert.True(play["Counter"].IsActive);
    }
}
