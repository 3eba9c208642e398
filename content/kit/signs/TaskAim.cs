namespace Millhaven.Content;

/// <summary>
/// What the task's arrow points at. The arrow is looked for once, and again whenever the one found has gone with
/// its level, so that a level without a chain of tasks costs no search in every frame.
/// </summary>
public sealed class TaskAim(GameEngine engine)
{
    private _NavigationArrow? _arrow;
    private bool _hasLooked;

    /// <summary>Whether there is an arrow at all: without a chain of tasks there is nothing to aim at.</summary>
    public bool HasArrow => Arrow is not null;

    /// <summary>What the arrow points at now, if anything.</summary>
    public Transform? Target =>
        Arrow is { World: { } world } arrow && world.TryGetEntity(arrow.Owner, out var entity)
            ? world.Pool<NavigationArrow>().Get(entity).currentTarget
            : null;

    private _NavigationArrow? Arrow
    {
        get
        {
            if (!_hasLooked || (_arrow is not null && !_arrow.Exists()))
            {
                _arrow = engine.Scenes.FindAll<_NavigationArrow>().FirstOrDefault();
                _hasLooked = true;
            }

            return _arrow;
        }
    }
}
