/*
 * Works on request: NeedCraftPointRandomize marks a point for one new look and is removed once
 * that is given. RespawnCraftResourcePointSystem sets the mark when a point starts to rise.
 */
namespace Millhaven.Game;

/// <summary>Gives a point a new turn and size, so that no two trees look alike.</summary>
public sealed class CraftPointRandomizationSystem : ZkECSSystem
{
    private Filter _freshPoints = null!;
    private ComponentPool<CraftPointRandomization> _ranges = null!;
    private ComponentPool<NeedCraftPointRandomize> _requests = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _freshPoints = world.With<CraftResourcePoint>().With<CraftPointRandomization>()
            .With<NeedCraftPointRandomize>().With<TransformRef>();
        _ranges = world.Pool<CraftPointRandomization>();
        _requests = world.Pool<NeedCraftPointRandomize>();
    }

    protected override void Tick(SystemGroup systems)
    {
        var random = GameEngine.Current.Random;
        foreach (var point in _freshPoints)
        {
            var range = _ranges.Get(point);
            // The range covers a full turn. Only the graphic is turned, not the transform of the
            // point itself.
            range.graphicTransform.Rotation = Turn.Yaw(random.Range(-180f, 180f));
            // One number fills all three axes, so the model grows or shrinks without being
            // distorted.
            range.graphicTransform.LocalScale = new Vector3(random.Range(range.minScale, range.maxScale));
            _requests.Remove(point);
        }
    }
}
