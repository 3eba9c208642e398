namespace Zorvik.Ecs.Runtime;

/// <summary>Owns the run's worlds of entities.</summary>
public interface IZkWorldsService : IZkService
{
    /// <summary>The world that scene objects get their entities in.</summary>
    World Default { get; }

    /// <summary>The world with the given id or, if there is none, the default world.</summary>
    World GetWorld(Guid guid);

    World CreateWorld(out Guid guid, bool started = true);

    /// <summary>Destroys a world that <see cref="CreateWorld"/> made; any other id is ignored.</summary>
    void DestroyWorld(Guid guid);

    /// <summary>Destroys the default world and puts an empty one in its place.</summary>
    void ResetDefaultWorld();
}

/// <inheritdoc cref="IZkWorldsService"/>
public sealed class ZkWorldsService : IZkWorldsService
{
    private readonly Dictionary<Guid, World> _ecsWorlds = new() { [Guid.Empty] = new World() };
    private readonly Dictionary<Guid, bool> _ecsWorldsStates = new() { [Guid.Empty] = true };

    public World Default => _ecsWorlds[Guid.Empty];

    public World GetWorld(Guid guid) => _ecsWorlds.GetValueOrDefault(guid) ?? Default;

    public World CreateWorld(out Guid guid, bool started = true)
    {
        guid = Guid.NewGuid();
        _ecsWorldsStates[guid] = started;
        return _ecsWorlds[guid] = new World();
    }

    public void DestroyWorld(Guid guid)
    {
        if (guid != Guid.Empty && _ecsWorldsStates.Remove(guid) && _ecsWorlds.Remove(guid, out var world))
            world.Destroy();
    }

    public void ResetDefaultWorld()
    {
        Default.Destroy();
        _ecsWorlds[Guid.Empty] = new World();
    }
}
