/*
 * Covers how the hero walks and what gear he shows. The camera's rotation turns the stick into a
 * direction on the ground, the length of the push scales the speed bought, and the animator's
 * MoveSpeed follows. Sudden leaps and a stopped clock must leave that value at 0. The backpack and
 * the axe take their look from the levels held by the player service.
 */
namespace Millhaven.Tests;

public sealed class PlayerTests
{
    [Fact]
    public void The_hero_walks_where_the_stick_points_on_the_screen_and_as_fast_as_it_is_pushed()
    {
        using var play = new Playground(_ => { });
        var (body, animator) = (play.Hero.Transform, play.Get<AnimatorRef>(play.Hero).instance);
        // The camera is turned by 90 degrees, so a push up the screen must lead along positive x.
        play["Camera"].Transform.Rotation = Turn.Euler(48, 90, 0);
        play.Game.Player.SetPlayerParameterLevel(ZkTags.PlayerParameter__Speed, 2);
        var speed = play.Game.Player.GetPlayerParameterUpgradeData(ZkTags.PlayerParameter__Speed, 2).Value;

        // Half a push for 120 frames, which are two seconds, covers one second's worth of full
        // speed: the distance checked below.
        play.Steer(new Vector2(0, 0.5f));
        play.Run.Frames(120);
        Assert.Equal(0, Vector3.Distance(Playground.FarAway + (Vector3.UnitX * speed), body.Position), 0.01);
        Assert.Equal(1, body.Forward.X, 0.01);
        Assert.Equal(0.5, animator.GetFloat(AnimatorHashStrings.MoveSpeed), 0.01);

        play.Steer(Vector2.Zero);
        play.Run.Frames();
        Assert.False(play.Has<IsMoving>(play.Hero));
    }

    [Fact]
    public void Neither_the_leap_to_the_spawn_point_nor_a_speed_of_zero_upsets_the_gait()
    {
        using var play = new Playground(_ => { });
        float Gait() => play.Get<AnimatorRef>(play.Hero).instance.GetFloat(AnimatorHashStrings.MoveSpeed);
        // Moved by hand to the origin, the hero is carried back by the reload in a single leap,
        // which must not count as walking.
        play.Hero.Transform.Position = Vector3.Zero;
        play.Run.Frames();
        play.ReloadLevel();
        Assert.Equal(0, Gait());

        // No time passes in these frames, so a full step has no length.
        play.Game.Engine.Clock.Scale = 0;
        play.Run.Frames(2);
        Assert.Equal(0, Gait());
    }

    /// <summary>
    /// The terrace has a point for stage 1 alone. Its (3, 4) gives x and z and the height of 8
    /// gives y, hence (3, 8, 4). With stage 2 saved no point fits, so the hero stays at zero and
    /// steering does not set him moving.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_hero_starts_at_the_point_of_the_saved_stage_and_cannot_walk_without_one(int stage, bool isPlaced)
    {
        using var play = new Playground(
            _ => new Terrace(stage: 1, height: 8).SpawnPoint(new(3, 4)), TestGame.Saved((SaveKeys.Level, stage)));
        Assert.Equal(isPlaced ? new Vector3(3, 8, 4) : Vector3.Zero, play.Hero.Transform.Position);

        play.Steer(Vector2.UnitX);
        play.Run.Frames();
        Assert.Equal(isPlaced, play.Has<IsMoving>(play.Hero));
    }

    [Fact]
    public void The_backpack_and_the_axe_show_the_levels_that_were_bought()
    {
        using var play = new Playground(_ => { });
        var pieces = play.Get<BackpackGraphic>(play.Hero).backpackGraphics;
        var axes = play.Get<CraftTool>(play.Get<CanCraft>(play.Hero).craftToolGraphicsData[0].toolObject).toolGraphics;

        play.Game.Player.SetPlayerParameterLevel(ZkTags.PlayerParameter__Backpack, 2);
        play.Game.Player.SetCraftToolLevel(ZkTags.CraftTool__Axe, 2);
        play.Run.Frames();
        // Backpack pieces add up, so level 2 shows indices 0 to 2, whereas axes replace one
        // another and index 2 shows alone.
        Assert.Equal(pieces[..3], pieces.Where(piece => piece.IsActive));
        Assert.Same(axes[2], Assert.Single(axes, axe => axe.IsActive));

        // A level beyond the last axe shows the last one. No frame runs before the check, so the
        // call itself must change the graphic.
        play.Game.Player.SetCraftToolLevel(ZkTags.CraftTool__Axe, 99);
        Assert.Same(axes[^1], Assert.Single(axes, axe => axe.IsActive));
    }
}
