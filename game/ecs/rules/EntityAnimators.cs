namespace Millhaven.Game;

/// <summary>Finds an entity's animators, whether it has a single one or several.</summary>
public sealed class EntityAnimators(World world)
{
    private readonly ComponentPool<AnimatorRef> _single = world.Pool<AnimatorRef>();
    private readonly ComponentPool<AnimatorsRef> _several = world.Pool<AnimatorsRef>();

    public ReadOnlySpan<Animator> Of(int entity)
    {
        if (_single.Has(entity))
            return new ReadOnlySpan<Animator>(in _single.Get(entity).instance);
        return _several.Has(entity) ? _several.Get(entity).instances : [];
    }

    /// <summary>Whether the first of the animators is active and enabled.</summary>
    public bool AreRunning(int entity) => Of(entity) is [{ IsRunning: true }, ..];

    public void Fire(int entity, int trigger)
    {
        foreach (var animator in Of(entity))
            animator.Fire(trigger);
    }

    public void SwitchOff(int entity)
    {
        foreach (var animator in Of(entity))
            animator.Enabled = false;
    }
}
