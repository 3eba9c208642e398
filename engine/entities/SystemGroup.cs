namespace Millhaven.Engine;

/// <summary>A member of a system group. It takes part in the passes whose interfaces it implements.</summary>
public interface ISystem;

public interface IInitSystem : ISystem
{
    void Init(SystemGroup systems);
}

public interface IRunSystem : ISystem
{
    void Run(SystemGroup systems);
}

public interface IDestroySystem : ISystem
{
    void Destroy(SystemGroup systems);
}

/// <summary>Systems that work on one world in a fixed order, with one object that they all share.</summary>
public sealed class SystemGroup(World world, object? shared = null)
{
    private readonly List<ISystem> _systems = [];

    public World World => world;

    public object? Shared => shared;

    public IReadOnlyList<ISystem> Systems => _systems;

    public SystemGroup Add(params IEnumerable<ISystem> systems)
    {
        _systems.AddRange(systems);
        return this;
    }

    public void Init()
    {
        foreach (var system in _systems)
            (system as IInitSystem)?.Init(this);
    }

    public void Run()
    {
        foreach (var system in _systems)
            (system as IRunSystem)?.Run(this);
    }

    public void Destroy()
    {
        foreach (var system in _systems)
            (system as IDestroySystem)?.Destroy(this);
        _systems.Clear();
    }
}
