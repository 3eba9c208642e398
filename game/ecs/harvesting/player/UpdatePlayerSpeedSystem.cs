/*
 * Copies the speed from PlayerService on each tick, so a new level takes effect without any event;
 * PlayerMovementSystem reads moveSpeed from the same component.
 */
namespace Millhaven.Game;

/// <summary>Gives the player the walking speed of its speed level.</summary>
public sealed class UpdatePlayerSpeedSystem : ZkECSSystem
{
    private const float RotateSpeedShare = 0.15f;

    [ZkInject] private PlayerService _player = null!;

    private Filter _players = null!;
    private ComponentPool<SpeedRef> _speeds = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _players = systems.World.With<Player>().With<SpeedRef>();
        _speeds = systems.World.Pool<SpeedRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var player in _players)
        {
            ref var speed = ref _speeds.Get(player);
            speed.moveSpeed = _player.WalkingSpeed;
            // A walking speed of 4 gives a rotateSpeed of 4 * 0.15 = 0.6.
            speed.rotateSpeed = speed.moveSpeed * RotateSpeedShare;
        }
    }
}
