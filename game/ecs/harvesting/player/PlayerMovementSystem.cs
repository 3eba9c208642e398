/*
 * Turns the stick's direction into a world direction and passes it through three steps for the
 * player: WayOf may replace it, Face turns the body, and Walk moves the agent and measures the
 * pace. The pace is smoothed in _moveLerpedValue and goes to the animator last, so the gait
 * reflects the ground really covered. The fields for the walker, its last position and its pace
 * belong together and are reset together when another player turns up.
 */
namespace Millhaven.Game;

/// <summary>Walks the player where the joystick points, as seen from the camera.</summary>
public sealed class PlayerMovementSystem : ZkECSSystem
{
    private const float TurnRatePerSecond = 12;
    private const float GaitRatePerSecond = 5;

    [ZkInject] private IInputService _input = null!;

    private Filter _players = null!;
    private Filter _cameras = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<AnimatorRef> _animators = null!;
    private ComponentPool<SpeedRef> _speeds = null!;
    private ComponentPool<NavMeshAgentRef> _agents = null!;
    private ComponentPool<IsMoving> _moving = null!;
    private ComponentPool<SteppingOff> _steppingOff = null!;
    /// <summary>
    /// Names the player that _previousPosition and _moveLerpedValue describe.
    /// </summary>
    private PackedEntity _walker;
    private Vector3 _previousPosition;
    private float _moveLerpedValue;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _players = world.With<Player>().With<IsLoaded>().With<CanControl>().Without<LockControl>()
            .With<TransformRef>().With<AnimatorRef>().With<SpeedRef>().With<NavMeshAgentRef>();
        _cameras = world.With<CameraRef>();
        _transforms = world.Pool<TransformRef>();
        _animators = world.Pool<AnimatorRef>();
        _speeds = world.Pool<SpeedRef>();
        _agents = world.Pool<NavMeshAgentRef>();
        _moving = world.Pool<IsMoving>();
        _steppingOff = world.Pool<SteppingOff>();
    }

    protected override void Tick(SystemGroup systems)
    {
        if (!_cameras.TryGetFirst(out var camera))
            return;

        // Only the camera's yaw is used; its downward tilt would otherwise push the direction into
        // the floor.
        var cameraYaw = Turn.Yaw(Turn.YawOf(_transforms.Get(camera).instance.Rotation));
        // The stick's Y becomes the world's Z. The length is kept, so a half-tilted stick gives
        // half the speed.
        var direction = Vector3.Transform(new Vector3(_input.Direction.X, 0, _input.Direction.Y), cameraYaw);
        foreach (var player in _players)
        {
            var body = _transforms.Get(player).instance;

            // The leap to the spawn point is no part of a new player's pace.
            if (_walker != systems.World.Pack(player))
                (_walker, _previousPosition, _moveLerpedValue) = (systems.World.Pack(player), body.Position, 0);

            var way = WayOf(player, direction);
            Face(player, body, way);
            Walk(player, body, way);

            var animator = _animators.Get(player).instance;
            animator.SetFloat(AnimatorHashStrings.SideOffset, 0);
            animator.SetFloat(AnimatorHashStrings.MoveSpeed, _moveLerpedValue);
        }
    }

    /// <summary>Where the stick points, or, while nobody steers, the way off an elevator that was just ridden.</summary>
    private Vector3 WayOf(int player, Vector3 steered)
    {
        if (!_steppingOff.Has(player))
            return steered;

        ref var steppingOff = ref _steppingOff.Get(player);
        steppingOff.secondsLeft -= DeltaTime;
        // Steering ends the stepping off at once, while an idle stick lets it run until its time
        // drops below zero. The component is removed either way, so it cannot take over again
        // later.
        if (steered != Vector3.Zero || steppingOff.secondsLeft < 0)
        {
            _steppingOff.Remove(player);
            return steered;
        }

        return steppingOff.way;
    }

    private void Face(int player, Transform body, Vector3 direction)
    {
        var isSteered = direction.LengthSquared() > 0;
        // Written before the early return, so that stopping is recorded as well as starting.
        _moving.Set(player, isSteered);
        // A zero direction has no heading to turn to, so the body keeps facing as it did.
        if (!isSteered)
            return;

        var share = Gliding.Share(TurnRatePerSecond, DeltaTime);
        body.Rotation = Quaternion.Normalize(Quaternion.Slerp(body.Rotation, Turn.Toward(direction), share));
    }

    private void Walk(int player, Transform body, Vector3 direction)
    {
        var agent = _agents.Get(player).instance;
        if (agent.Enabled)
        {
            var fullStep = _speeds.Get(player).moveSpeed * DeltaTime;
            agent.Move(direction * fullStep);

            // The pace is the distance since the last call divided by a full step. At speed 4 and
            // a frame of 0.02 s a full step is 0.08, so 0.04 covered gives 0.5; a player pushing
            // against a wall falls towards 0. The test avoids dividing by zero when the speed or
            // the frame time is zero.
            var pace = fullStep > 0 ? Vector3.Distance(body.Position, _previousPosition) / fullStep : 0;
            _moveLerpedValue = float.Lerp(_moveLerpedValue, pace, Gliding.Share(GaitRatePerSecond, DeltaTime));
        }
        else
        {
            _moveLerpedValue = 0;
        }

        // Also kept up to date while the agent is off, so that being carried elsewhere does not
        // count as pace once it is on again.
        _previousPosition = body.Position;
    }
}
