/*
 * Drives the hero and villager models through their animator's parameters in a running test
 * engine, and judges them by what comes out: strikes reported to a callback, renderers present,
 * and the pose of head and leg. Parameters take effect only as the run advances, so each test sets
 * one, lets time pass and then asserts.
 */
namespace Millhaven.Tests;

public class FigureTests
{
    [Fact]
    public void The_hero_strikes_soon_and_then_once_a_swing_however_the_pace_changes()
    {
        using var run = new TestRun();
        var hits = 0;
        var hero = new HeroModel(new SceneObject("Hero"), () => hits++);

        hero.Animator.SetBool(AnimatorHashStrings.IsCrafting, true);
        run.Until(() => hits == 1, withinSeconds: 0.3f);
        // The pace cycles through 0, 0.5 and 1 every 12 frames. Over these 144 frames four more
        // hits must land, so a swing outlasts several changes, and one that restarted at each
        // would break the count.
        for (var step = 0; step < 12; step++)
        {
            hero.Animator.SetFloat(AnimatorHashStrings.MoveSpeed, step % 3 / 2f);
            run.Frames(12);
        }

        Assert.Equal(5, hits);
    }

    [Fact]
    public void A_swing_broken_off_at_its_impact_leaves_no_trail_and_strikes_no_more()
    {
        using var run = new TestRun();
        var (owner, hits) = (new SceneObject("Hero"), 0);
        var hero = new HeroModel(owner, () => hits++);
        var shownAtRest = owner.FindBelow<Renderer>();

        hero.Animator.SetBool(AnimatorHashStrings.IsCrafting, true);
        run.Until(() => hits == 1);
        Assert.NotEqual(shownAtRest, owner.FindBelow<Renderer>());
        // Cleared as soon as the hit is counted, while the swing's extra renderers still show; two
        // seconds then leave time for a stray second hit.
        hero.Animator.SetBool(AnimatorHashStrings.IsCrafting, false);
        run.Seconds(2);

        Assert.Equal(shownAtRest, owner.FindBelow<Renderer>());
        Assert.Equal(1, hits);
    }

    [Fact]
    public void A_villager_sits_down_to_rest_with_the_feet_forward_and_is_up_again_within_a_second()
    {
        using var run = new TestRun();
        var owner = new SceneObject("Villager");
        var animator = new VillagerModel(owner, look: -1).Animator;
        var (head, leg) = (Part("head"), Part("leg"));
        var standingHeight = head.Position.Y;

        animator.SetBool(AnimatorHashStrings.Lie_b, true);
        run.Seconds(2);

        // Upright above the seat, not flat on the ground, and the legs reach out in front.
        Assert.InRange(head.Position.Y, standingHeight * 0.8f, standingHeight * 1.05f);
        // Turns the leg's downward direction by its rotation: hanging straight gives a Z of 0,
        // level and forward gives 1, so 0.8 allows about 37 degrees off level.
        Assert.True(Vector3.Transform(-Vector3.UnitY, leg.Rotation).Z > 0.8f);

        animator.SetBool(AnimatorHashStrings.Lie_b, false);
        animator.SetBool(AnimatorHashStrings.LieEnd_b, true);
        run.Seconds(1);
        Assert.Equal(standingHeight, head.Position.Y, tolerance: 0.05f);

        Transform Part(string name) => owner.Tree().First(part => part.Name == name).Transform;
    }
}
