namespace Millhaven.Game;

/// <summary>Gives an object an id that is the same in every run, made from its scene, its name and its place.</summary>
public sealed class GenerateIDSystem : ZkECSSystem
{
    private Filter _nameless = null!;
    private ComponentPool<SceneObjectRef> _objects = null!;
    private ComponentPool<GenerateID> _requests = null!;
    private ComponentPool<HasID> _ids = null!;

    /// <summary>The id of an object. Saved games depend on every detail of it.</summary>
    public static int GenerateID(SceneObject sceneObject)
    {
        var at = sceneObject.Transform.Position;
        var place = FormattableString.Invariant($"({Tenths(at.X):F2}, {Tenths(at.Y):F2}, {Tenths(at.Z):F2})");
        return Hash($"{sceneObject.Scene.Name} {sceneObject.Name} {place}");
    }

    /// <summary>A hash that, unlike the runtime's own, does not change from run to run.</summary>
    public static int Hash(string text)
    {
        const int Seed = 5381;
        const int LaneFactor = 33;
        const int OddLaneWeight = 1566083941;

        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < text.Length && text[i] != 0; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * LaneFactor) ^ text[i];
        return unchecked(lanes[0] + (lanes[1] * OddLaneWeight));
    }

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _nameless = world.With<GenerateID>().With<SceneObjectRef>().Without<HasID>();
        _objects = world.Pool<SceneObjectRef>();
        _requests = world.Pool<GenerateID>();
        _ids = world.Pool<HasID>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _nameless)
        {
            _ids.Add(entity).id = GenerateID(_objects.Get(entity).instance);
            _requests.Remove(entity);
        }
    }

    private static float Tenths(float coordinate)
    {
        // Minus zero would be written with its sign, and a rounding error around zero would then change the id.
        var rounded = (float)(Math.Round(coordinate * 10.0, MidpointRounding.ToEven) / 10);
        return rounded == 0 ? 0 : rounded;
    }
}
