namespace Zorvik.Ecs.Runtime;

/// <summary>Something that has an entity.</summary>
public interface IZkEntity
{
    World? World { get; }

    PackedEntity EcsPackedEntity { get; }
}

/// <summary>A component that is told of its own object's entity as soon as that has been created.</summary>
public interface IZkEntitySetup
{
    void Setup(World world, PackedEntity packedEntity);
}

/// <summary>Gives its object one entity in the default world, from its first injection to its destruction.</summary>
public sealed class ZkEntity : ZkView, IZkEntity
{
    /// <summary>Whether the children that are active at creation also lead to this entity.</summary>
    public bool _mapChildren;

    [ZkInject]
    private readonly IZkWorldsService _worldsService = null!;

    private PackedEntity _ecsPackedEntity;
    private World? _world;
    private bool _injected;

    public World? World => _world;

    public PackedEntity EcsPackedEntity => _ecsPackedEntity;

    protected override void Init()
    {
        if (_injected)
            return;

        _injected = true;
        _world = _worldsService.Default;
        var entity = _world.NewEntity();
        _ecsPackedEntity = _world.Pack(entity);

        ZkEntityMappingService.AddMapping(Owner, _ecsPackedEntity);
        if (_mapChildren)
        {
            foreach (var member in Owner.Tree())
                ZkEntityMappingService.AddMapping(member, _ecsPackedEntity);
        }

        _world.Pool<SceneObjectRef>().Add(entity).instance = Owner;
        _world.Pool<TransformRef>().Add(entity) = new TransformRef
        {
            instance = Transform,
            InitialPosition = Transform.Position,
            InitialRotation = Transform.Rotation,
            InitialScale = Transform.LocalScale,
        };

        foreach (var setup in Owner.Components.OfType<IZkEntitySetup>().ToList())
            setup.Setup(_world, _ecsPackedEntity);
    }

    protected override void OnDestroy()
    {
        // A child that was mapped while active may be inactive by now, and ends with this object all the same.
        foreach (var member in Owner.Tree(includeInactive: true))
            ZkEntityMappingService.RemoveMapping(member);

        if (_ecsPackedEntity.Unpack(_world, out var entity))
            _world!.DeleteEntity(entity);
    }
}
