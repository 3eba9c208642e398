/*
 * Runs each active villager through three phases, read from flags on its NPC component: walking
 * until actionStarted, acting until actionFinished, then a reset to idle. One phase runs per tick,
 * so the action begins the tick after arrival and the reset comes the tick after the ending.
 * ChangeNPCActionSystem raises actionActive and fills in the action data; until then the villager
 * is left alone.
 */
namespace Millhaven.Game;

/// <summary>Walks a villager to the place of its action, and plays the action and its ending there.</summary>
public sealed class NPCActionSystem : ZkECSSystem
{
    private const float ArrivalDistance = 0.2f;

    private Filter _allVillagers = null!;
    private ComponentPool<NPC> _villagers = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<NavMeshAgentRef> _agents = null!;
    private ComponentPool<AnimatorRef> _animators = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _allVillagers = world.With<NPC>().With<TransformRef>().With<NavMeshAgentRef>();
        _villagers = world.Pool<NPC>();
        _transforms = world.Pool<TransformRef>();
        _agents = world.Pool<NavMeshAgentRef>();
        _animators = world.Pool<AnimatorRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _allVillagers)
        {
            ref var villager = ref _villagers.Get(entity);
            if (!villager.actionActive)
                continue;

            if (!villager.actionStarted)
                WalkToAction(entity, ref villager);
            else if (!villager.actionFinished)
                Act(ref villager, _animators.Get(entity).instance);
            else
                BecomeIdle(ref villager);
        }
    }

    /// <summary>
    /// Both timers must return to zero here, or the next action would start with its time already
    /// spent.
    /// </summary>
    private static void BecomeIdle(ref NPC villager)
    {
        villager.currentActionTimer = villager.currentEndActionTimer = 0;
        villager.actionActive = villager.actionStarted = villager.actionFinished = false;
    }

    private void WalkToAction(int entity, ref NPC villager)
    {
        var (body, agent) = (_transforms.Get(entity).instance, _agents.Get(entity).instance);
        var place = villager.currentMoveTarget = villager.currentActionData.actionPoint;
        // The distance is measured afresh each tick, so an action point that moves is followed.
        var isOnTheWay = Vector3.Distance(place.Position, body.Position) > ArrivalDistance;

        _animators.Get(entity).instance.SetBool(AnimatorHashStrings.Walking_b, isOnTheWay);
        agent.Enabled = isOnTheWay;
        if (isOnTheWay)
        {
            agent.Destination = place.Position;
            return;
        }

        // The body may stop up to 0.2 short, so it is placed exactly on the point and turned to
        // match it.
        body.Position = place.Position;
        body.Rotation = place.Rotation;
        villager.actionStarted = true;
    }

    private void Act(ref NPC villager, Animator animator)
    {
        var action = villager.currentActionData;
        ref var timer = ref villager.currentActionTimer;
        ref var endTimer = ref villager.currentEndActionTimer;
        // The || holds the ending back until the main part reports that its time is up; in that
        // same tick the main parameter goes off and the ending starts.
        var isPlaying = Play(animator, action.actionAnimatorParameter, ref timer, action.actionDuration)
            || Play(animator, action.actionEndAnimatorParameter, ref endTimer, action.actionEndDuration);
        villager.actionFinished = !isPlaying;
    }

    /// <summary>Holds a parameter on until its time has passed, and tells whether it still plays.</summary>
    private bool Play(Animator animator, string? parameter, ref float timer, float seconds)
    {
        // The test comes before the time is added: with one second to play and ticks of 0.5, two
        // ticks play and the third switches the parameter off.
        var isPlaying = timer < seconds;
        if (isPlaying)
            timer += DeltaTime;
        if (!string.IsNullOrWhiteSpace(parameter))
            animator.SetBool(parameter, isPlaying);
        return isPlaying;
    }
}
