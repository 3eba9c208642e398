/*
 * Turns the graphic of each spawned entity by a small step per tick, leaving out those that lie in
 * a stack.
 */
namespace Millhaven.Game;

/// <summary>Spins the things that lie loose.</summary>
public sealed class RotateGraphicSystem : ZkECSSystem
{
    private Filter _spinning = null!;
    private ComponentPool<RotateGraphic> _spins = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _spinning = systems.World.With<RotateGraphic>().With<Spawned>().Without<ResourceInStack>();
        _spins = systems.World.Pool<RotateGraphic>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _spinning)
        {
            var spin = _spins.Get(entity);
            var turn = Turn.About(spin.rotateAxis, spin.rotateSpeed * DeltaTime);
            // The turn stands on the right, so it goes about the graphic's own axis; normalizing
            // keeps rounding errors from piling up over many ticks.
            spin.graphic.LocalRotation = Quaternion.Normalize(spin.graphic.LocalRotation * turn);
        }
    }
}
