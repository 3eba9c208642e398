/*
 * Checks the scenery that reacts to the player or moves by itself: a villager, a lookout camera,
 * trees, loose items and sounds. Each test builds a small level in a Playground, lets game time
 * run and reads the state of the components concerned, such as animator flags, renderers,
 * rotations or playing sound sources. Several checks depend on exact timing, so the lengths of the
 * runs belong to what is tested.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class AmbienceTests
{
    /// <summary>
    /// Counts the sources instead of asking whether one plays, so a loop started twice shows up as
    /// 2.
    /// </summary>
    private static int Playing(Playground play, SoundClip clip) =>
        play.Game.Engine.Scenes.FindAll<SoundSource>().Count(source => source.IsPlaying && source.Clip == clip);

    [Fact]
    public void A_built_house_has_a_villager_who_goes_the_round_of_its_actions()
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: 1)).WithVillager());
        Assert.Empty(play.Spawned<NPC>());

        play.Carrying(Wood, 1).Upgrade("House");
        var villager = Assert.Single(play.Spawned<NPC>());
        var actions = play.Get<NPCController>("House").npcActionsData;
        bool Plays(string pose) => play.Get<AnimatorRef>(villager).instance.GetBool(Animator.ParameterId(pose));
        Assert.True(Plays("Walking_b"));

        // The villager sets out for the action at index 1, and the first action comes after the
        // last. Repeating index 1 at the end proves that the round starts again.
        foreach (var action in (NPCActionData[])[.. actions[1..], actions[0], actions[1]])
        {
            play.Run.Until(() => Plays(action.actionAnimatorParameter));
            // Stops 0.1 seconds before the action ends; the 0.2 seconds further down then land 0.1
            // seconds past its end.
            play.Run.Seconds(action.actionDuration - 0.1f);
            Assert.Equal(0, Vector3.Distance(action.actionPoint.Position, villager.Transform.Position), 0.001);
            Assert.Equal((true, false), (Plays(action.actionAnimatorParameter), Plays("Walking_b")));

            play.Run.Seconds(0.2f);
            Assert.False(Plays(action.actionAnimatorParameter));
            Assert.Equal(action.actionEndAnimatorParameter != "", Plays(action.actionEndAnimatorParameter));
        }
    }

    [Fact]
    public void A_lookout_holds_the_camera_on_its_sight_where_a_tree_is_drawn_only_meanwhile()
    {
        using var play = new Playground(ground =>
        {
            ground.Lookout(Vector2.Zero, sight: new Vector3(100, 0, 0));
            // The tree stands at the sight, 100 units from the lookout, so it comes into view
            // through the camera's trip and not through the hero's own place.
            ground.Point(Tree, new(100, 0));
        });
        var renderers = play.Get<DeactivateInvisible>("Tree").renderers;

        play.StandAt("Sight");
        // The camera has not reached the sight yet, so standing there alone does not draw the
        // tree.
        Assert.DoesNotContain(renderers, renderer => renderer.Enabled);
        play.Run.Seconds(5);
        Assert.All(renderers, renderer => Assert.True(renderer.Enabled));

        play.Leave();
        Assert.DoesNotContain(renderers, renderer => renderer.Enabled);
    }

    [Fact]
    public void Trees_differ_and_sway_and_loose_items_spin()
    {
        using var play = new Playground(ground =>
        {
            ground.Point(Tree, Vector2.Zero);
            // Both trees share one spot, so a difference in their look cannot come from their
            // place.
            ground.Point(Tree with { Name = "Other" }, Vector2.Zero);
        });
        Transform Look(string tree) => play.Get<CraftPointRandomization>(tree).graphicTransform;
        Assert.NotEqual(Look("Tree").Rotation, Look("Other").Rotation);
        Assert.NotEqual(Look("Tree").LocalScale, Look("Other").LocalScale);

        var animator = play.Get<AnimatorRef>("Tree").instance;
        var calm = animator.State;
        play.Run.Until(() => animator.State != calm, play.Get<AnimateWind>("Tree").maxWindTime);

        // Empties the tree directly, without a hero to chop it, to get loose items on the ground.
        play.Get<CraftResourcePoint>("Tree").currentHP = 0;
        play.Run.Frames();
        var spin = play.Get<RotateGraphic>(play.Spawned<CraftResource>()[0]);
        var yaw = Turn.YawOf(spin.graphic.LocalRotation);
        play.Run.Frames(30);
        // 30 frames are half a second of game time, so the item has turned by half of its speed
        // per second.
        Assert.Equal(yaw + (spin.rotateSpeed / 2), Turn.YawOf(spin.graphic.LocalRotation), 0.1);
    }

    [Fact]
    public void The_water_plays_one_loop_through_the_sound_switch_and_a_reload_and_a_finished_house_sounds()
    {
        using var play = new Playground(ground =>
        {
            Sights.WaterSound(Vector3.Zero);
            House(ground, new Price(Wood: 1));
        });
        // Off comes first, so the second pass shows the loop coming back after a silence, and as a
        // single source.
        foreach (var isOn in (bool[])[false, true])
        {
            play.Game.Get<SettingsService>().SetSFXState(isOn);
            play.Run.Frames(5);
            Assert.Equal(isOn ? 1 : 0, Playing(play, SoundEffects.Water));
        }

        play.ReloadLevel();
        // A reload that left the old source playing beside the new one would give 2 here.
        Assert.Equal(1, Playing(play, SoundEffects.Water));

        play.Carrying(Wood, 1).StandAt("House", until: () => Playing(play, SoundEffects.Build) == 1);
    }
}
