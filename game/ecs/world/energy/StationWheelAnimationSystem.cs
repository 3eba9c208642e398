/*
 * Follows the level of each station wheel and drives the animators of its models. The first tick
 * shows the loaded level at once. Later changes go through ChangeModel, which first plays the old
 * model's destruction, waits over several ticks for DestroyWheelEvent, and then builds the new
 * model.
 */
namespace Millhaven.Game;

/// <summary>Takes a wheel's old model down when it rises a level, and then builds the new one.</summary>
public sealed class StationWheelAnimationSystem : ZkECSSystem
{
    private Filter _wheels = null!;
    private ComponentPool<StationWheelAnimation> _animations = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<DestroyWheelEvent> _demolished = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _wheels = world.With<StationWheel>().With<UpgradableBuilding>().With<StationWheelAnimation>().With<IsLoaded>();
        _animations = world.Pool<StationWheelAnimation>();
        _buildings = world.Pool<UpgradableBuilding>();
        _demolished = world.Pool<DestroyWheelEvent>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var wheel in _wheels)
        {
            ref var animation = ref _animations.Get(wheel);
            var level = _buildings.Get(wheel).currentLevel;
            if (!animation.IsInit)
                ShowAtOnce(ref animation, level);
            else if (animation.prevLevel != level)
                ChangeModel(wheel, ref animation, level);
        }
    }

    /// <summary>
    /// Level 1 has index 0; level 0 has no model, and asking for it would fail.
    /// </summary>
    private static Animator ModelOf(in StationWheelAnimation animation, int level) => animation.animators[level - 1];

    private static void ShowAtOnce(ref StationWheelAnimation animation, int level)
    {
        if (level > 0 && level != animation.prevLevel)
            ModelOf(animation, level).Fire(AnimatorHashStrings.FastBuild_t);
        animation.prevLevel = level;
        animation.IsInit = true;
    }

    private void ChangeModel(int wheel, ref StationWheelAnimation animation, int level)
    {
        // Going from level 1 to 2 fires Destroy on model 1 and waits; once the event is there,
        // model 2 is built. Going to level 1 has nothing to take down, so the second branch runs
        // at once.
        if (level > 1 && !animation.WaitEvent)
        {
            ModelOf(animation, level - 1).Fire(AnimatorHashStrings.Destroy_t);
            animation.WaitEvent = true;
        }
        else if (!animation.WaitEvent || _demolished.Has(wheel))
        {
            ModelOf(animation, level).SetFloat(AnimatorHashStrings.BuildingStage_f, 1);
            // Changed only now: while it differs from the level, Tick keeps coming back here
            // during the wait.
            animation.prevLevel = level;
            animation.WaitEvent = false;
            // A leftover event would end the wait of the next change too early.
            _demolished.Remove(wheel);
        }
    }
}
