/*
 * Lowers each Destroy timer on every tick and removes the entity once it runs out. The unloading
 * of a scene removes spawned resources and labels at once, whatever their timers say. Both paths
 * meet in Remove, which offers the object to the pool and destroys it together with its entity
 * only if the pool declines.
 */
namespace Millhaven.Game;

/// <summary>Takes an object away when its countdown ends, or when the level that it lay in has ended.</summary>
public sealed class DestroySystem : ZkECSSystem
{
    [ZkInject] private IZkPoolsService _pools = null!;
    [ZkInject] private IZkScenesService _scenes = null!;

    private World _world = null!;
    private Filter _doomed = null!;
    private Filter _items = null!;
    private Filter _labels = null!;
    private ComponentPool<Destroy> _countdowns = null!;
    private ComponentPool<SceneObjectRef> _objects = null!;
    private ComponentPool<Spawned> _spawned = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _doomed = _world.With<Destroy>();
        _items = _world.With<CraftResource>().With<Spawned>();
        _labels = _world.With<ResourceLabel>().With<Spawned>();
        _countdowns = _world.Pool<Destroy>();
        _objects = _world.Pool<SceneObjectRef>();
        _spawned = _world.Pool<Spawned>();
        _scenes.OnSceneUnloaded += _ => RemoveLeftovers();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _doomed)
        {
            // The timer is lowered in place and tested in one step: 0.05 s at 0.02 s a tick leaves
            // 0.03, 0.01, then -0.01, so the third tick removes the entity.
            if ((_countdowns.Get(entity).DelayTimer -= DeltaTime) <= 0)
                Remove(entity);
        }
    }

    // Loose things have no parent, so they belong to whichever scene was active, which need not be the level.
    private void RemoveLeftovers()
    {
        foreach (var item in _items)
            Remove(item);
        foreach (var label in _labels)
            Remove(label);
    }

    private void Remove(int entity)
    {
        var sceneObject = _objects.Get(entity).instance;
        KillTweens(sceneObject.Transform);
        // Without this mark the entity drops out of _items and _labels, so a later unload does not
        // remove a pooled object a second time.
        _spawned.Remove(entity);
        if (_pools.Despawn(sceneObject))
            return;

        sceneObject.Destroy();
        _world.DeleteEntity(entity);
    }

    private static void KillTweens(Transform body)
    {
        var tweens = GameEngine.Current.Tweens;
        tweens.KillAll(body);
        for (var i = 0; i < body.Children.Count; i++)
            tweens.KillAll(body.Children[i]);
    }
}
