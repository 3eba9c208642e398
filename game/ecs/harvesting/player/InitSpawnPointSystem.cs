/*
 * Waits for players that lack IsLoaded, moves each to the spawn point whose level equals the saved
 * one, and then adds IsLoaded. That mark takes the player out of the filter, so the placing
 * happens once, and it is also what PlayerMovementSystem asks for before it lets the player walk.
 */
namespace Millhaven.Game;

/// <summary>Puts a new player on the spawn point of the saved stage, from where it may walk.</summary>
public sealed class InitSpawnPointSystem : ZkECSSystem
{
    [ZkInject] private SaveControllerService _progress = null!;

    private Filter _unplacedPlayers = null!;
    private Filter _points = null!;
    private ComponentPool<SpawnPoint> _spawnPoints = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<NavMeshAgentRef> _agents = null!;
    private ComponentPool<IsLoaded> _loaded = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _unplacedPlayers = world.With<Player>().With<TransformRef>().With<NavMeshAgentRef>().Without<IsLoaded>();
        _points = world.With<SpawnPoint>();
        _spawnPoints = world.Pool<SpawnPoint>();
        _transforms = world.Pool<TransformRef>();
        _agents = world.Pool<NavMeshAgentRef>();
        _loaded = world.Pool<IsLoaded>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var player in _unplacedPlayers)
        {
            // Without a matching spawn point the player stays unmarked, so the search is repeated
            // on the next tick until such a point exists.
            if (FindSpawnPoint(_progress.GetLevel()) is not { } spawnPointTransform)
                continue;

            // A running agent would pull the player back to the floor it stood on.
            var (agent, body) = (_agents.Get(player).instance, _transforms.Get(player).instance);
            agent.Enabled = false;
            body.Position = spawnPointTransform.Position;
            body.Rotation = spawnPointTransform.Rotation;
            // The agent may start again only after both position and rotation are set.
            agent.Enabled = true;
            _loaded.Add(player);
        }
    }

    private Transform? FindSpawnPoint(int stage)
    {
        foreach (var point in _points)
        {
            // The first match wins; if two points share a level, the filter's order decides
            // between them.
            if (_spawnPoints.Get(point).level == stage)
                return _transforms.Get(point).instance;
        }

        return null;
    }
}
