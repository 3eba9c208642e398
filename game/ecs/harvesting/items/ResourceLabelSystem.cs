/*
 * Runs each label's timer down, redraws it above its carrier and, once the time is up or the
 * carrier is gone, starts its farewell. PickUpLabels sets the timer back with every item it adds,
 * so a label stays as long as items keep coming. IsLoaded marks a finished label and takes it out
 * of Tick for good.
 */
namespace Millhaven.Game;

/// <summary>Holds a pick-up label above its carrier while it counts, then lets it rise and fade.</summary>
public sealed class ResourceLabelSystem : ZkECSSystem
{
    private const string Format = "+{0}";
    private const float RiseHeight = 1;
    private const float RiseSeconds = 0.5f;
    private const float FadeDelaySeconds = 0.3f;
    private const float FadeSeconds = 0.2f;

    [ZkInject] private CraftResourcesService _resources = null!;

    private Filter _countingLabels = null!;
    private ComponentPool<ResourceLabel> _labels = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<Destroy> _countdowns = null!;
    private ComponentPool<IsLoaded> _finished = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _countingLabels = world.With<ResourceLabel>().With<Spawned>().Without<IsLoaded>();
        _labels = world.Pool<ResourceLabel>();
        _transforms = world.Pool<TransformRef>();
        _countdowns = world.Pool<Destroy>();
        _finished = world.Pool<IsLoaded>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _countingLabels)
        {
            ref var label = ref _labels.Get(entity);
            var body = _transforms.Get(entity).instance;
            label.timer -= DeltaTime;
            // Shown before the check, so the last count is on display and Finish starts the rise
            // from the current position.
            Show(label, body);
            if (label.timer <= 0 || !label.targetTransform.Exists())
                Finish(entity, label, body);
        }
    }

    private void Show(in ResourceLabel label, Transform body)
    {
        // A label that is fresh from its pool may still be fading from its last use.
        GameEngine.Current.Tweens.KillAll(label.canvasGroup);
        GameEngine.Current.Tweens.KillAll(body);
        label.canvasGroup.Alpha = 1;

        label.resourceText.ShowNumber(label.resourceCount, Format);
        // A label without a tag gets no icon, and GetIcon is not asked for one.
        label.resourceIconImage.Sprite = label.resourceTag is null ? null : _resources.GetIcon(label.resourceTag);
        // Without a carrier the label stays where it was last and fades there.
        if (label.targetTransform.Exists())
            body.Position = label.targetTransform.Position + (Vector3.UnitY * label.yOffset);
    }

    private void Finish(int entity, in ResourceLabel label, Transform body)
    {
        body.MoveYTo(body.Position.Y + RiseHeight, RiseSeconds);
        label.canvasGroup.FadeTo(0, FadeSeconds).After(FadeDelaySeconds);
        // Half a second covers the rise and also the fade, which waits 0.3 and takes 0.2 seconds.
        // Destroy also closes the label to PickUpLabels.
        _countdowns.Ensure(entity).DelayTimer = RiseSeconds;
        // Needed for the farewell to be seen: on another tick Show would kill both tweens and set
        // the label opaque again.
        _finished.Add(entity);
    }
}
